/*
 * Plays games to the end with a content server behind them and checks the fetch that follows and
 * whether Next is offered. Finish solves a puzzle at a chosen clock value and stops once Again
 * shows; the tests then let the fetch end before they judge Next. Next needs a good enough badge
 * and a following puzzle that was there before the fetch.
 */
namespace Quillmere.Tests.Puzzle;

/// <summary>After each game the next puzzle is fetched, and Next shows only when the puzzle after this one is open.</summary>
public sealed class NextPuzzleTests : IDisposable
{
    private readonly FakeContentServer _server = ServedPuzzles.Serving(3);

    public void Dispose() => _server.Dispose();

    /// <summary>Plays the puzzle to the end of the game-over presentation, the clock having last shown <paramref name="shown"/>.</summary>
    private PuzzleTable Finish(int shown, int imageIndex = 0, Action<Support.TestGame>? before = null)
    {
        var t = new PuzzleTable(before, imageIndex, _server.BaseUrl);
        t.SolveWithClockAt(shown);
        // Again appears without waiting for the fetch, so Loading may still show when this
        // returns.
        t.RunUntil(() => t.Game.Shown("GameOverUI/btnReplay"));
        return t;
    }

    [Fact]
    public void The_first_game_of_a_fresh_install_fetches_after_id_0_and_a_good_badge_offers_Next_into_the_second_puzzle()
    {
        using var t = Finish(30);
        Assert.True(t.Game.Shown("GameOverUI/Loading"));
        t.Game.Frames(PuzzleTable.FetchFrames);
        Assert.Equal("/api/puzzles/next?current_id=0", _server.Targets[0]);
        Assert.False(t.Game.Shown("GameOverUI/Loading"));
        var stored = t.Game.Stored();
        Assert.Equal(3, stored.Count);
        Assert.Equal((1f, false, "0"), (stored[2].GetId(), stored[2].GetIsUnlock(), stored[2].GetBadge()));
        // The badge earned at 30 seconds opened the second puzzle, which the app already had; the
        // fetched one is third and still locked.
        Assert.True(t.Game.Shown("GameOverUI/btnNext"));

        t.Game.Tap("GameOverUI/btnNext");
        Assert.Equal(1, t.Engine.Prefs.GetInt("imageIndex"));
        Assert.Equal(Scenes.SceneCatalog.Puzzle, t.Engine.Scenes.Current!.Name);
        Assert.Equal(12, t.Controller.arrayPieces.Count);
    }

    [Fact]
    public void The_lowest_badge_offers_no_Next()
    {
        // The second puzzle is stored as open, so the badge alone keeps Next away.
        using var t = Finish(90, before: g => g.Store((true, "0"), (true, "0")));
        t.Game.Frames(PuzzleTable.FetchFrames);
        Assert.False(t.Game.Shown("GameOverUI/btnNext"));
        Assert.True(t.Game.Shown("GameOverUI/btnReplay"));
    }

    [Fact]
    public void The_last_puzzle_of_the_series_offers_no_Next_even_when_a_new_puzzle_came_and_Replay_plays_it_again()
    {
        using var t = Finish(20, imageIndex: 1, before: g => g.Store((true, "1"), (true, "0")));
        t.Game.Frames(PuzzleTable.FetchFrames);
        // The fetched puzzle now stands after the one played, and Next still stays hidden.
        Assert.Equal(3, t.Game.Stored().Count);
        Assert.False(t.Game.Shown("GameOverUI/btnNext"));

        t.Game.Tap("GameOverUI/btnReplay");
        Assert.Equal(Scenes.SceneCatalog.Puzzle, t.Engine.Scenes.Current!.Name);
        Assert.Equal(1, t.Controller.imageIndex);
        Assert.False(t.Controller.hasSolved);
    }

    [Fact]
    public void Without_the_server_the_game_over_still_ends_and_offers_Next_with_the_next_puzzle_the_app_carries()
    {
        // Stopped before the game starts, so the fetch finds no server. Dispose runs again after
        // the test, so the server has to accept a second call.
        _server.Dispose();
        using var t = Finish(30);
        t.Game.RunUntil(() => !t.Game.Shown("GameOverUI/Loading"), limit: 60);
        Assert.True(t.Game.Shown("GameOverUI/btnNext"));
        Assert.Equal([0f, 0f, 1f], t.Game.Stored().Select(q => q.GetId()));
    }

    [Fact]
    public void A_fetched_puzzle_plays_from_its_files_and_its_question_and_answer_are_spoken_from_them()
    {
        // The puzzle goes into the cache and its files into the data folder by hand, at index 2
        // behind the two stored ones, so playing it needs no download.
        using var t = new PuzzleTable(g =>
        {
            g.Store((true, "1"), (true, "1"));
            Quillmere.Puzzle.PuzzleCache.Append(g.CachePath(), new Models.Puzzles.Question(PuzzleForms.Record(id: 1, unlocked: true, row: "2", column: "3")
                .With("image_path", Path.Combine(g.Engine.Data.Root, "Picture 1.png"))
                .With("audio_path", Path.Combine(g.Engine.Data.Root, "question 1.ogg"))
                .With("answer_audio_path", Path.Combine(g.Engine.Data.Root, "answer 1.ogg"))));
            File.WriteAllBytes(Path.Combine(g.Engine.Data.Root, "Picture 1.png"), _server.Media["Picture 1.png"]);
            File.WriteAllBytes(Path.Combine(g.Engine.Data.Root, "question 1.ogg"), _server.Media["question 1.ogg"]);
            File.WriteAllBytes(Path.Combine(g.Engine.Data.Root, "answer 1.ogg"), _server.Media["answer 1.ogg"]);
        }, imageIndex: 2, baseUrl: _server.BaseUrl);
        Assert.Contains("question 1", t.Sounds);
        // 60 by 40 is the size FakeContentServer draws, which shows the picture came from the
        // file; 2 rows by 3 columns make the 6 pieces.
        Assert.Equal((60, 40), (t.Controller.sp1!.Width, t.Controller.sp1.Height));
        Assert.Equal(6, t.Controller.arrayPieces.Count);
        t.Solve();
        t.Game.Wait(Quillmere.Puzzle.PuzzleMatchingController.PictureAt);
        Assert.Contains("answer 1", t.Sounds);
    }
}
