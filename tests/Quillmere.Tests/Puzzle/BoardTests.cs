using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Puzzle;

/// <summary>The board: how the picture is cut, the scramble, taps and swaps, the home rule and each move's sounds and sparkle.</summary>
public class BoardTests
{
    [Fact]
    public void The_first_built_in_puzzle_is_cut_column_by_column_into_six_pieces_named_by_index()
    {
        using var t = new PuzzleTable(toPlay: false);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], t.Pieces.Select(p => p.Name));
        // Two columns of 700 and three rows of 350 over the board centred at (0, −95); pivots at the lower left.
        Assert.Equal(new Vector2(0, -95 - 525), t.Home(3));
        Assert.Equal(new Vector2(-700, -95 + 175), t.Home(2));
        Assert.Equal(new Vector2(700, 350), t.Piece(3).Size);
        // Piece 3 shows the right half of the picture's bottom third, and only that.
        var picture = PictureOf(t, 3);
        Assert.Equal(new Vector2(700, 350), picture.Owner.Size);
        Assert.Same(t.Controller.sp1, picture.Picture);
        Assert.Equal(new UvRect(0.5f, 2f / 3, 1, 1), picture.Source);
        Assert.Equal("puzzle/puzzleimage1", t.Controller.sp1?.ResourcePath);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_every_piece_home_the_pieces_draw_the_whole_picture_each_its_own_cell_and_no_more(int index)
    {
        using var t = new PuzzleTable(imageIndex: index);
        PutHome(t, [.. Enumerable.Range(0, t.Pieces.Count)]);
        var drawn = new RecordingRenderer();
        DrawWalker.Draw(t.Engine, drawn);

        var cells = t.Pieces.Select((_, n) => drawn.Drawn(PictureOf(t, n))).ToList();
        Assert.All(cells, c => Assert.Same(t.Controller.sp1, c.Picture));
        var min = cells.Select(c => c.Min).Aggregate(Vector2.Min);
        var max = cells.Select(c => c.Max).Aggregate(Vector2.Max);
        var board = max - min;
        Assert.Equal(new Vector2(t.Controller.picWidth, t.Controller.picHeight), board, Near);
        for (var n = 0; n < cells.Count; n++)
        {
            var (lo, hi) = (cells[n].Min, cells[n].Max);
            // Where the cell lies on the board is where it lies in the picture, whose fractions run from its top-left corner.
            Assert.Equal(new UvRect((lo.X - min.X) / board.X, (max.Y - hi.Y) / board.Y, (hi.X - min.X) / board.X, (max.Y - lo.Y) / board.Y),
                cells[n].Part, NearPart);
            var piece = t.Piece(n);
            var (pieceMin, pieceSize) = piece.LocalRect;
            Assert.Equal(Vector2.Transform(pieceMin, piece.WorldMatrix), lo, Near);
            Assert.Equal(Vector2.Transform(pieceMin + pieceSize, piece.WorldMatrix), hi, Near);
        }
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 12)]
    public void The_scramble_moves_every_piece_onto_another_pieces_home(int index, int count)
    {
        for (var seed = 1; seed <= 5; seed++)
        {
            using var t = new PuzzleTable(imageIndex: index, seed: seed, toPlay: false);
            Assert.Equal(count, t.Pieces.Count);
            Assert.All(Enumerable.Range(0, count), n => Assert.False(t.IsAtHome(n)));
            Assert.Equal(Enumerable.Range(0, count), Enumerable.Range(0, count).Select(t.StandingOn).Order());
            Assert.All(t.Pieces, p => Assert.Equal(0f, p.Position.Z));
        }
    }

    [Fact]
    public void With_an_odd_count_the_unpaired_piece_stays_home_locked_and_counted_so_the_board_can_be_solved()
    {
        using var t = new PuzzleTable(g => g.Store(f => f.With("row", "3").With("column", "3"), (true, "0"), (false, "0"), (true, "0")), imageIndex: 2);
        Assert.Equal(9, t.Pieces.Count);
        var home = Enumerable.Range(0, 9).Where(t.IsAtHome).ToList();
        var kept = Assert.Single(home);
        Assert.True(t.IsLocked(kept));
        Assert.Null(t.Piece(kept).Get<Shadow>());
        Assert.Equal(1, t.Controller.countMatch);

        t.Solve();
        Assert.True(t.Controller.hasSolved);
        Assert.Equal(9, t.Controller.countMatch);
    }

    [Fact]
    public void A_piece_is_home_only_on_its_own_cell_not_on_another_cell_in_the_same_direction_from_the_centre()
    {
        using var t = new PuzzleTable();
        // Pieces 3, 4 and 5 form the right column, whose lower two cells lie straight below the board's centre.
        PutHome(t, [0, 1, 2, 4]);
        Swap(t, 3, 5);
        t.Game.NewLogLines();
        t.Tap(3);
        t.Tap(4);
        Assert.Equal(["NOT MATCH FIRST", "NOT MATCH SECOND", "Match counter: 0"],
            t.Game.NewLogLines().Where(l => l.Contains("MATCH") || l.StartsWith("Match counter")));
        Assert.False(t.IsLocked(3));
        Assert.Contains(t.Sounds[^1], new[] { "wrong_1", "wrong_2", "wrong_3" });
    }

    [Fact]
    public void Both_pieces_home_lock_flat_play_a_correct_sound_and_sparkle_once()
    {
        using var t = new PuzzleTable();
        PutHome(t, [0, 1, 2, 3]);
        Swap(t, 4, 5);
        t.Tap(4);
        Assert.Equal(0.8f, PictureOf(t, 4).Color.A);
        Assert.Equal("Card flip", t.Sounds[^1]);
        t.Tap(5);
        Assert.Equal([1f, 1f], new[] { PictureOf(t, 4).Color.A, PictureOf(t, 5).Color.A });
        Assert.Equal([t.Piece(4), t.Piece(5)], t.Piece(4).Parent!.Children.TakeLast(2));
        Assert.True(t.IsLocked(4) && t.IsLocked(5));
        Assert.Null(t.Piece(4).Get<Shadow>());
        Assert.Contains(t.Sounds[^1], new[] { "correct_1", "correct_2", "correct_3" });
        Assert.Equal("dust effect", t.Sounds[^2]);
        Assert.Equal(2, t.Engine.Scenes.Current!.Roots.Count(r => r.Name == "Star_Particle"));
        Assert.Equal(0, t.Controller.matchCounter);

        // Loose pieces show their light edges; a landed one settles with a shine, and its edges go.
        Assert.True(t.Piece(4).Child("Edges")!.ActiveSelf);
        t.Game.Frames(61);
        Assert.False(t.Piece(4).Child("Edges")!.ActiveSelf);
        t.Game.Frames(6);
        Assert.True(t.Piece(4).Child("Shine")!.ActiveSelf);
        Assert.InRange(t.Game.Get<Image>(t.Piece(4).Path + "/Shine").Color.A, 0.1f, 0.6f);
        Assert.InRange(t.Piece(4).Child("Cell")!.LocalScale.X, 1.001f, 1.08f);
        t.Game.Frames(40);
        Assert.False(t.Piece(4).Child("Shine")!.ActiveSelf);
        Assert.Equal(1f, t.Piece(4).Child("Cell")!.LocalScale.X);

        // The sparkle lasts 2.5 s from the tap.
        t.Game.Frames(149 - 107);
        Assert.Equal(2, t.Engine.Scenes.Current!.Roots.Count(r => r.Name == "Star_Particle"));
        t.Game.Frames(1);
        Assert.Single(t.Engine.Scenes.Current!.Roots, r => r.Name == "Star_Particle");
        Assert.True(t.IsAtHome(4) && t.IsAtHome(5));
    }

    [Fact]
    public void One_piece_home_plays_a_correct_sound_without_sparkle_and_none_home_a_wrong_sound_with_a_shake()
    {
        using var t = new PuzzleTable();
        PutHome(t, [0, 1, 2]);
        Rotate(t, 3, 4, 5);
        t.Tap(3);
        t.Tap(t.StandingOn(3));
        Assert.Contains(t.Sounds[^1], new[] { "correct_1", "correct_2", "correct_3" });
        Assert.DoesNotContain("dust effect", t.Sounds);
        Assert.Single(t.Engine.Scenes.Current!.Roots, r => r.Name == "Star_Particle");
        t.RunUntil(() => t.Controller.secondClick == null);

        PutHome(t, [4, 5]);
        Swap(t, 0, 1);
        Swap(t, 2, 3);
        t.Tap(0);
        t.Tap(2);
        Assert.Contains(t.Sounds[^1], new[] { "wrong_1", "wrong_2", "wrong_3" });
        var rest = t.Home(3);
        t.Game.Frames(60);
        Assert.True(Vector2.Distance(PuzzleTable.At(t.Piece(0)), rest) < 0.01f);
        var wobble = 0f;
        for (var f = 0; f < 29; f++)
        {
            t.Game.Frames(1);
            wobble = Math.Max(wobble, Vector2.Distance(PuzzleTable.At(t.Piece(0)), rest));
        }
        Assert.InRange(wobble, 0.01f, 4f);
        t.Game.Frames(1);
        Assert.Equal(rest, PuzzleTable.At(t.Piece(0)));
    }

    [Fact]
    public void A_wrong_move_wobbles_the_pieces_pictures_wide_and_flushes_them_red_for_the_half_second_of_the_shake()
    {
        using var t = new PuzzleTable();
        PutHome(t, [4, 5]);
        Swap(t, 0, 1);
        Swap(t, 2, 3);
        t.Tap(0);
        t.Tap(2);
        t.Game.Frames(61);
        var (widest, reddest) = (0f, 1f);
        for (var f = 0; f < 29; f++)
        {
            t.Game.Frames(1);
            widest = Math.Max(widest, Math.Abs(t.Piece(0).Child("Cell")!.AnchoredPosition.X));
            reddest = Math.Min(reddest, PictureOf(t, 0).Color.G);
        }
        Assert.InRange(widest, 15f, 40f);
        Assert.InRange(reddest, 0.5f, 0.8f);
        t.Game.Frames(2);
        Assert.Equal(Vector2.Zero, t.Piece(0).Child("Cell")!.AnchoredPosition);
        Assert.Equal(Color.White, PictureOf(t, 0).Color);
        Assert.True(t.Piece(0).Child("Edges")!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_blocks_taps_for_1_7_s_with_STOP_CLICKING_and_a_second_tap_on_the_same_piece_logs_SAME(bool home)
    {
        using var t = new PuzzleTable();
        PutHome(t, [0, 1, 2, 3]);
        Swap(t, 4, 5);
        if (!home) Swap(t, 0, 1);
        t.Game.NewLogLines();
        var (a, b) = home ? (4, 5) : (0, 4);
        t.Tap(a);
        t.Tap(a);
        Assert.Contains("SAME", t.Game.NewLogLines());
        Assert.Same(t.Piece(a), t.Controller.firstClick);
        t.Tap(b);
        // The move ends 1 s after the tap, then 0.7 s at home or a 0.5 s shake and 0.2 s: 102 frames. A tap takes two.
        t.Game.Frames(99);
        t.Tap(2);
        Assert.Contains("STOP CLICKING!!!!", t.Game.NewLogLines());
        Assert.NotNull(t.Controller.firstClick);
        t.Game.Frames(1);
        Assert.Null(t.Controller.firstClick);
        Assert.Null(t.Controller.secondClick);
        t.Tap(2);
        Assert.Same(t.Piece(2), t.Controller.firstClick);
    }

    [Theory]
    [InlineData("Who climbs to the top of the pirate ship", "Who climbs to the top of the pirate ship?")]
    [InlineData("Where? In the harbour", "Where? In the harbour")]
    [InlineData("Who is it?", "Who is it?")]
    public void The_question_gets_a_question_mark_unless_it_holds_one(string question, string shown)
    {
        using var t = new PuzzleTable(g => g.Store(f => f.With("question", question), (true, "0"), (false, "0"), (true, "0")),
            imageIndex: 2, toPlay: false);
        Assert.Equal(shown, t.Text("Welcome Screen/Obj/Container/Question"));
    }

    private static Image PictureOf(PuzzleTable t, int n) => t.Piece(n).Child("Cell/Picture")!.Get<Image>()!;

    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f);

    private static readonly IEqualityComparer<UvRect> NearPart = EqualityComparer<UvRect>.Create((a, b) =>
        Math.Abs(a.U0 - b.U0) + Math.Abs(a.V0 - b.V0) + Math.Abs(a.U1 - b.U1) + Math.Abs(a.V1 - b.V1) < 1e-4f);

    /// <summary>Puts these pieces on their own homes, unlocked (the test then arranges the rest).</summary>
    private static void PutHome(PuzzleTable t, int[] pieces)
    {
        foreach (var n in pieces) t.Piece(n).Position = new Vector3(t.Home(n), 0);
    }

    private static void Swap(PuzzleTable t, int a, int b)
    {
        t.Piece(a).Position = new Vector3(t.Home(b), 0);
        t.Piece(b).Position = new Vector3(t.Home(a), 0);
    }

    /// <summary>a on b's home, b on c's, c on a's: any swap of two of them brings exactly one home.</summary>
    private static void Rotate(PuzzleTable t, int a, int b, int c)
    {
        t.Piece(a).Position = new Vector3(t.Home(b), 0);
        t.Piece(b).Position = new Vector3(t.Home(c), 0);
        t.Piece(c).Position = new Vector3(t.Home(a), 0);
    }
}
