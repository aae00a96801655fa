using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using C = Quillmere.Puzzle.PuzzleMatchingController;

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
        // Index 2 is the top of the left column: the board's bottom edge is at -95 - 525 = -620,
        // and two rows of 350 above it give 80, which is -95 + 175.
        Assert.Equal(new Vector2(-700, -95 + 175), t.Home(2));
        Assert.Equal(new Vector2(700, 350), t.Piece(3).Size);
        // Piece 3 shows the right half of the picture's bottom third, and only that.
        var picture = PictureOf(t, 3);
        Assert.Equal(new Vector2(700, 350), picture.Owner.Size);
        Assert.Same(t.Controller.sp1, picture.Picture);
        // V runs downwards from the top of the picture, so the bottom third is 2/3 to 1 although
        // its piece has the lowest Y on the board.
        Assert.Equal(new UvRect(0.5f, 2f / 3, 1, 1), picture.Source);
        Assert.Equal("puzzle/puzzleimage1", t.Controller.sp1?.ResourcePath);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_every_piece_home_the_pieces_draw_the_whole_picture_each_its_own_cell_and_no_more(int index)
    {
        using var t = new PuzzleTable(imageIndex: index);
        // The scramble is undone first, because only with every piece on its own cell must the
        // place on the board agree with the part of the picture shown.
        PutHome(t, [.. Enumerable.Range(0, t.Pieces.Count)]);
        var drawn = new RecordingRenderer();
        DrawWalker.Draw(t.Engine, drawn);

        var cells = t.Pieces.Select((_, n) => drawn.Drawn(PictureOf(t, n))).ToList();
        Assert.All(cells, c => Assert.Same(t.Controller.sp1, c.Picture));
        // The board's rectangle is taken from what was drawn, as the bounds around all cells, so a
        // gap or overhang at the edge shows up as a wrong size.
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
            // The drawn cell must also fill its piece's own rectangle exactly, taken to the world
            // through the piece's matrix, so the picture and the area of the piece cannot drift
            // apart.
            Assert.Equal(Vector2.Transform(pieceMin, piece.WorldMatrix), lo, Near);
            Assert.Equal(Vector2.Transform(pieceMin + pieceSize, piece.WorldMatrix), hi, Near);
        }
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 12)]
    public void The_scramble_moves_every_piece_onto_another_pieces_home(int index, int count)
    {
        // The seed decides the arrangement, so several are tried; the rule has to hold for each,
        // not for one lucky shuffle.
        for (var seed = 1; seed <= 5; seed++)
        {
            using var t = new PuzzleTable(imageIndex: index, seed: seed, toPlay: false);
            Assert.Equal(count, t.Pieces.Count);
            Assert.All(Enumerable.Range(0, count), n => Assert.False(t.IsAtHome(n)));
            // Sorted, the results must be 0 to count - 1 with none missing or repeated: the
            // scramble is a permutation, with no two pieces on one home.
            Assert.Equal(Enumerable.Range(0, count), Enumerable.Range(0, count).Select(t.StandingOn).Order());
            Assert.All(t.Pieces, p => Assert.Equal(0f, p.Position.Z));
        }
    }

    [Fact]
    public void With_an_odd_count_the_unpaired_piece_stays_home_locked_and_counted_so_the_board_can_be_solved()
    {
        // The stored puzzle at index 2 is given 3 rows and 3 columns. Nine pieces cannot all be
        // paired for trading places, so one is left over.
        using var t = new PuzzleTable(g => g.Store(f => f.With("row", "3").With("column", "3"), (true, "0"), (false, "0"), (true, "0")), imageIndex: 2);
        Assert.Equal(9, t.Pieces.Count);
        var home = Enumerable.Range(0, 9).Where(t.IsAtHome).ToList();
        var kept = Assert.Single(home);
        Assert.True(t.IsLocked(kept));
        Assert.Null(t.Piece(kept).Get<Shadow>());
        // The left-over piece is counted from the start, since no move will ever bring it home;
        // without that the count would end at 8 and never reach the 9 checked below.
        Assert.Equal(1, t.Controller.countMatch);

        t.Solve();
        Assert.True(t.Controller.hasSolved);
        Assert.Equal(9, t.Controller.countMatch);
    }

    /// <summary>
    /// A move by how many of its pieces land home: both, the first only, none, and none although the first goes to a
    /// cell that lies the same way from the board's centre as its own.
    /// </summary>
    [Theory]
    [InlineData("both", true, true)]
    [InlineData("one", true, false)]
    [InlineData("none", false, false)]
    [InlineData("same direction", false, false)]
    public void A_move_locks_the_pieces_that_land_home_plays_a_correct_sound_for_any_a_wrong_one_for_none_and_sparkles_for_both(
        string move, bool firstHome, bool secondHome)
    {
        using var t = new PuzzleTable();
        var (a, b) = Arrange(t, move);
        t.Game.NewLogLines();
        t.Tap(a);
        t.Tap(b);

        var home = (firstHome ? 1 : 0) + (secondHome ? 1 : 0);
        Assert.Equal([(firstHome ? "" : "NOT ") + "MATCH FIRST", (secondHome ? "" : "NOT ") + "MATCH SECOND", "Match counter: " + home],
            t.Game.NewLogLines().Where(l => l.Contains("MATCH") || l.StartsWith("Match counter")));
        Assert.Equal((firstHome, secondHome), (t.IsLocked(a), t.IsLocked(b)));
        Assert.StartsWith(home > 0 ? "correct_" : "wrong_", t.Sounds[^1]);
        Assert.Equal(home == 2, t.Sounds.Contains("dust effect"));
        Assert.Equal(home == 2 ? 2 : 1, t.Engine.Scenes.Current!.Roots.Count(r => r.Name == "Star_Particle"));
    }

    [Fact]
    public void Both_pieces_home_lock_flat_settle_with_a_shine_and_sparkle_for_2_5_s()
    {
        using var t = new PuzzleTable();
        var (a, b) = Arrange(t, "both");
        t.Tap(a);
        Assert.Equal(0.8f, PictureOf(t, a).Color.A);
        Assert.Equal("Card flip", t.Sounds[^1]);
        t.Tap(b);
        var tapped = t.Game.Now();
        Assert.Equal([1f, 1f], new[] { PictureOf(t, a).Color.A, PictureOf(t, b).Color.A });
        Assert.Equal([t.Piece(a), t.Piece(b)], t.Piece(a).Parent!.Children.TakeLast(2));
        Assert.Null(t.Piece(a).Get<Shadow>());
        Assert.Equal(0, t.Controller.matchCounter);

        // Loose pieces show their light edges; a landed one settles with a shine, and its edges go.
        Assert.True(t.Piece(a).Child("Edges")!.ActiveSelf);
        t.Game.Wait(C.MoveTime + t.Game.Frame());
        Assert.False(t.Piece(a).Child("Edges")!.ActiveSelf);
        t.Game.Wait(PieceHighlight.ShineTime / 5);
        Assert.True(t.Piece(a).Child("Shine")!.ActiveSelf);
        Assert.InRange(t.Game.Get<Image>(t.Piece(a).Path + "/Shine").Color.A, 0.1f, 0.6f);
        Assert.InRange(t.Piece(a).Child("Cell")!.LocalScale.X, 1.001f, 1.08f);
        t.Game.Wait(PieceHighlight.ShineTime);
        Assert.False(t.Piece(a).Child("Shine")!.ActiveSelf);
        Assert.Equal(1f, t.Piece(a).Child("Cell")!.LocalScale.X);

        t.Game.WaitTill(tapped + C.SparkleTime - t.Game.Frame());
        Assert.Equal(2, t.Engine.Scenes.Current!.Roots.Count(r => r.Name == "Star_Particle"));
        t.Game.Wait(t.Game.Frame());
        Assert.Single(t.Engine.Scenes.Current!.Roots, r => r.Name == "Star_Particle");
        Assert.True(t.IsAtHome(a) && t.IsAtHome(b));
    }

    [Fact]
    public void A_wrong_move_shakes_the_pieces_a_little_and_wobbles_their_pictures_wide_and_red_for_the_half_second_of_the_shake()
    {
        using var t = new PuzzleTable();
        var (a, b) = Arrange(t, "none");
        t.Tap(a);
        t.Tap(b);
        var rest = t.Home(3);
        t.Game.Wait(C.MoveTime);
        Assert.True(Vector2.Distance(PuzzleTable.At(t.Piece(a)), rest) < 0.01f);
        var (wobble, widest, reddest) = (0f, 0f, 1f);
        t.Game.Watch(C.ShakeTime - t.Game.Frame(), () =>
        {
            wobble = Math.Max(wobble, Vector2.Distance(PuzzleTable.At(t.Piece(a)), rest));
            widest = Math.Max(widest, Math.Abs(t.Piece(a).Child("Cell")!.AnchoredPosition.X));
            reddest = Math.Min(reddest, PictureOf(t, a).Color.G);
        });
        Assert.InRange(wobble, 0.01f, 4f);
        Assert.InRange(widest, 15f, 40f);
        Assert.InRange(reddest, 0.5f, 0.8f);
        t.Game.Wait(t.Game.Frame());
        Assert.Equal(rest, PuzzleTable.At(t.Piece(a)));
        t.Game.Wait(2 * t.Game.Frame());
        Assert.Equal(Vector2.Zero, t.Piece(a).Child("Cell")!.AnchoredPosition);
        Assert.Equal(Color.White, PictureOf(t, a).Color);
        Assert.True(t.Piece(a).Child("Edges")!.ActiveSelf);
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
        // The move ends 1 s after the tap, then 0.7 s at home or a 0.5 s shake and 0.2 s. A tap takes two frames and
        // is answered on the second: this one is answered on the last frame before the move is over.
        t.Game.Wait(C.MoveTime + (home ? C.HomeRest : C.ShakeTime + C.ShakeRest) - 3 * t.Game.Frame());
        t.Tap(2);
        Assert.Contains("STOP CLICKING!!!!", t.Game.NewLogLines());
        Assert.NotNull(t.Controller.firstClick);
        t.Game.Wait(t.Game.Frame());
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
        // The rule is whether the text holds a question mark anywhere, not whether it ends with
        // one, so a mark in the middle also keeps a second from being added.
        using var t = new PuzzleTable(g => g.Store(f => f.With("question", question), (true, "0"), (false, "0"), (true, "0")),
            imageIndex: 2, toPlay: false);
        Assert.Equal(shown, t.Text("Welcome Screen/Obj/Container/Question"));
    }

    private static Image PictureOf(PuzzleTable t, int n) => t.Piece(n).Child("Cell/Picture")!.Get<Image>()!;

    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f);

    /// <summary>
    /// The four differences are added up, so the limit covers the whole rectangle; 1e-4 of a board
    /// 1400 wide is 0.14 units.
    /// </summary>
    private static readonly IEqualityComparer<UvRect> NearPart = EqualityComparer<UvRect>.Create((a, b) =>
        Math.Abs(a.U0 - b.U0) + Math.Abs(a.V0 - b.V0) + Math.Abs(a.U1 - b.U1) + Math.Abs(a.V1 - b.V1) < 1e-4f);

    /// <summary>A board one move from the end of a move's test, and the move's two pieces.</summary>
    private static (int First, int Second) Arrange(PuzzleTable t, string move)
    {
        switch (move)
        {
            case "both":
                PutHome(t, [0, 1, 2, 3]);
                Swap(t, 4, 5);
                return (4, 5);
            case "one":
                PutHome(t, [0, 1, 2]);
                Rotate(t, 3, 4, 5);
                return (3, t.StandingOn(3));
            case "none":
                // Piece 0 goes to piece 3's home, piece 2 to piece 1's.
                PutHome(t, [4, 5]);
                Swap(t, 0, 1);
                Swap(t, 2, 3);
                return (0, 2);
            default:
                // Pieces 3, 4 and 5 form the right column, whose lower two cells lie straight below the board's centre:
                // piece 3 goes to piece 4's cell, the same way from the centre as its own.
                PutHome(t, [0, 1, 2, 4]);
                Swap(t, 3, 5);
                return (3, 4);
        }
    }

    /// <summary>Puts these pieces on their own homes, unlocked (the test then arranges the rest).</summary>
    private static void PutHome(PuzzleTable t, int[] pieces)
    {
        // Only the position changes: the lock and the match count stay as they were, so a test
        // that checks them must still make a move.
        foreach (var n in pieces) t.Piece(n).Position = new Vector3(t.Home(n), 0);
    }

    private static void Swap(PuzzleTable t, int a, int b)
    {
        // Both targets are homes and not current positions, so the result does not depend on where
        // the two pieces stood before.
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
