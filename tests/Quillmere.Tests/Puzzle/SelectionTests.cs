/*
 * Opens the menu with the puzzle selection showing and checks its cards against a stored series
 * and a fake content server. A test's setup stores the series and preferences first; loading the
 * menu then reads them, fetches a further puzzle if the series ends in an unlocked fetched one,
 * and builds a card per puzzle. The server's Targets record which requests were made. xUnit
 * creates a new instance for each test, so no server or game is shared between tests.
 */
using Quillmere.Platform.UI;
using Quillmere.Puzzle;
using Quillmere.Scenes;
using Quillmere.Shell;
using Quillmere.Widgets;

namespace Quillmere.Tests.Puzzle;

/// <summary>The puzzle selection in the menu: its cards, locks and badges, the first-play help and the fetch on opening.</summary>
public sealed class SelectionTests : IDisposable
{
    private const string Cards = "PuzzleGameSelectionUI/Selection/Container/";
    private readonly FakeContentServer _server = ServedPuzzles.Serving(5);
    /// <summary>
    /// Kept in a field so that Dispose can release the game even when a check fails; it stays null
    /// if the test fails before making one.
    /// </summary>
    private TestGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
    }

    /// <summary>The menu started with the selection open, as after leaving a puzzle.</summary>
    private TestGame Open(Action<TestGame>? before = null, int? scenes = null)
    {
        // Any value for scenes swaps the puzzle scene for a bare probe, so a test can start a
        // puzzle without loading the real one; the number itself is not read. The probe is
        // registered after the catalog so that it takes the place of the catalog's entry.
        _game = new TestGame(baseUrl: _server.BaseUrl, register: scenes == null ? null : e =>
        {
            SceneCatalog.Register(e);
            e.Scenes.Register(SceneCatalog.Puzzle, s => s.Create("PuzzleProbe"));
        });
        // The setup has to run before the load, since the menu reads the stored series and the
        // preferences as it opens.
        before?.Invoke(_game);
        _game.Engine.Prefs.SetInt(PrefKeys.ToShowScreen, HandOff.PuzzleSelection);
        _game.Load(SceneCatalog.Main);
        // Enough frames for one whole fetch, a frame for each of its four requests, so the cards
        // are in place when the test goes on.
        _game.Frames(PuzzleTable.FetchFrames);
        return _game;
    }

    /// <summary>The menu with the selection open at its second card, as a tap on its right arrow shows it.</summary>
    private TestGame OpenAtSecondCard(Action<TestGame>? before = null)
    {
        var g = Open(before, scenes: 1);
        g.Tap("PuzzleGameSelectionUI/Selection/arrowRight");
        var pager = g.Get<ScrollRectScript>("PuzzleGameSelectionUI/Selection");
        // The glide must have begun by now, or the wait below would end at once with the first
        // card still in view.
        Assert.True(pager.IsGliding);
        g.RunUntil(() => !pager.IsGliding, limit: 120);
        return g;
    }

    /// <summary>
    /// Names come in child order, so comparing them also checks that the cards follow the series.
    /// </summary>
    private string[] CardNames(TestGame g) => g.Obj(Cards).Children.Select(c => c.Name).ToArray();

    [Fact]
    public void A_fresh_install_shows_two_cards_the_second_locked_and_asks_the_server_nothing()
    {
        var g = Open();
        Assert.Equal(["Puzzle_0", "Puzzle_1"], CardNames(g));
        Assert.False(g.Shown(Cards + "Puzzle_0/LOCKED"));
        Assert.True(g.Shown(Cards + "Puzzle_0/ACHIEVEMENTS/Comment"));
        Assert.False(g.Shown(Cards + "Puzzle_0/ACHIEVEMENTS/with_badge"));
        Assert.True(g.Shown(Cards + "Puzzle_1/LOCKED"));
        Assert.True(g.Shown(Cards + "Puzzle_1/ACHIEVEMENTS/Comment"));
        // The built-in series ends in a locked puzzle, so there is no need to fetch another yet.
        Assert.Empty(_server.Targets);
        Assert.False(g.Shown("ModalLoading"));
        Assert.Equal(2, g.Stored().Count);
        Assert.Equal((2, 1), (g.Engine.Prefs.GetInt("puzzleCount"), g.Engine.Prefs.GetInt("allowedToPlay")));
        Assert.True(g.Shown("PuzzleGameSelectionUI/Selection/arrowRight"));
        Assert.False(g.Shown("PuzzleGameSelectionUI/Selection/arrowLeft"));
    }

    [Fact]
    public void Each_card_shows_its_badge_the_markers_from_the_lowest_up_to_it_and_a_comment_for_no_badge_or_the_lowest()
    {
        // The last puzzle is locked, so opening the screen fetches nothing.
        var g = Open(g => g.Store((true, "2"), (true, "4"), (true, "1"), (true, "3"), (true, "0"), (false, "0")));
        Assert.Equal(["Puzzle_0", "Puzzle_1", "Puzzle_2", "Puzzle_3", "Puzzle_4", "Puzzle_5"], CardNames(g));
        Assert.Empty(_server.Targets);
        foreach (var (card, badge) in new[] { (0, 2), (1, 4), (2, 1), (3, 3), (4, 0), (5, 0) })
        {
            var p = Cards + "Puzzle_" + card + "/ACHIEVEMENTS";
            Assert.Equal(card == 5, g.Shown(Cards + "Puzzle_" + card + "/LOCKED"));
            Assert.Equal(badge != 0, g.Shown(p + "/with_badge"));
            for (var k = 1; k <= 4; k++)
            {
                // For badge 2 the markers 2, 3 and 4 light up. Badge 0 has to be ruled out
                // separately, because every k is at least 0.
                Assert.Equal(badge != 0 && k >= badge, g.Shown($"{p}/{k}/Active"));
                // ActiveSelf looks at the badge's own switch, so with badge 0 each of the four
                // must be off even though their parent is hidden too.
                Assert.Equal(k == badge, g.Obj($"{p}/with_badge/{k}").ActiveSelf);
            }
            Assert.Equal(badge is 0 or 4, g.Shown(p + "/Comment"));
        }
    }

    [Fact]
    public void Cards_of_fetched_puzzles_show_their_own_pictures_and_a_missing_one_shows_the_picture_missing_tile()
    {
        var g = Open(g =>
        {
            // The two built-ins take places 0 and 1, so series[3] is the second fetched puzzle.
            // Its picture is deleted after storing and before the menu loads, which leaves a
            // record pointing at no file.
            var series = g.Store((true, "1"), (true, "1"), (true, "0"), (false, "0"));
            File.Delete(series[3].GetImagePath());
        });
        var picture = g.Get<Image>(Cards + "Puzzle_2/Image").Picture!;
        // Store writes its pictures at 40 by 30, so this size shows that the card uses the
        // puzzle's own file.
        Assert.Equal((40, 30), (picture.Width, picture.Height));
        Assert.Same(picture, g.Get<Image>(Cards + "Puzzle_2/LOCKED").Picture);
        Assert.Equal(PuzzleResources.PictureMissing, g.Get<Image>(Cards + "Puzzle_3/Image").Picture?.ResourcePath);
        Assert.Equal("puzzle/lock", g.Get<Image>(Cards + "Puzzle_3/LOCKED/Padlock").Picture?.ResourcePath);
    }

    [Fact]
    public void A_series_that_ends_in_an_unlocked_fetched_puzzle_is_grown_before_the_cards_appear()
    {
        var g = Open(g => g.Store((true, "1"), (true, "2"), (true, "3"), (true, "0")));
        // The last of the four stored puzzles is fetched puzzle 2, so the menu asks for the one
        // after it. The document comes first, as it names the picture, question and answer to
        // fetch next. The new puzzle becomes the fifth card, locked.
        Assert.Equal(["/api/puzzles/next?current_id=2", "/media/Picture%203.png", "/media/question%203.ogg", "/media/answer%203.ogg"], _server.Targets);
        Assert.Equal(5, CardNames(g).Length);
        Assert.True(g.Shown(Cards + "Puzzle_4/LOCKED"));
        Assert.Equal(5, g.Stored().Count);
        Assert.False(g.Shown("ModalLoading"));
    }

    [Fact]
    public void While_the_next_puzzle_is_fetched_the_loading_overlay_covers_the_selection_and_no_card_is_built()
    {
        // Stopping the server first makes the fetch fail, while its address is still handed to the
        // game. The class's Dispose stops it a second time, so the fake must accept that.
        _server.Dispose();
        var g = new TestGame(baseUrl: _server.BaseUrl);
        _game = g;
        g.Store((true, "1"), (true, "2"), (true, "0"));
        g.Engine.Prefs.SetInt(PrefKeys.ToShowScreen, HandOff.PuzzleSelection);
        // Open is not used here because it would run the frames of the fetch, and the overlay
        // could be gone before the first check.
        g.Engine.LoadSceneNow(SceneCatalog.Main);
        Assert.True(g.Shown("ModalLoading"));
        Assert.False(g.Exists(Cards + "Puzzle_2"));
        // Without a server the next puzzle comes from the content the app carries.
        g.RunUntil(() => !g.Shown("ModalLoading"), limit: 60);
        // Three stored puzzles and the one taken from the app's own content make four cards.
        Assert.Equal(4, CardNames(g).Length);
    }

    [Fact]
    public void A_locked_card_shows_the_unlock_notice_and_never_the_puzzle()
    {
        // On a fresh install the second card is the locked one, and it must be scrolled into view
        // before it can be tapped.
        var g = OpenAtSecondCard();
        g.Tap(Cards + "Puzzle_1/LOCKED");
        Assert.True(g.Shown("UnlockLevel"));
        // A scene change would need a moment to happen, so two frames pass before checking that
        // the menu is still there.
        g.Frames(2);
        Assert.Equal(SceneCatalog.Main, g.Engine.Scenes.Current!.Name);
        Assert.False(g.Engine.Prefs.HasKey("imageIndex"));
    }

    [Fact]
    public void The_first_tap_on_a_card_opens_the_first_play_help_whose_hint_shows_from_3_s_to_11_2_s_and_whose_buttons_play_that_card()
    {
        var g = OpenAtSecondCard(g => g.Store((true, "0"), (true, "0")));
        g.Tap(Cards + "Puzzle_1/Image");
        Assert.True(g.Shown("HelpPuzzleFirstTime"));
        // Opening the help sets this to 1, the value the next test stores beforehand to skip the
        // help.
        Assert.Equal(1, g.Engine.Prefs.GetInt("IsFirstTime"));
        const string skip = "HelpPuzzleFirstTime/Window/SkipText";
        // The hint's times count from the tap's release, the second of its two frames.
        g.HappensAfter(PuzzleUI.SkipTextDelay, () => g.Shown(skip), "the hint");
        g.HappensAfter(PuzzleUI.SkipTextTime, () => !g.Shown(skip), "the hint's end");

        g.Tap("HelpPuzzleFirstTime/Window/btnTextStartPlaying");
        Assert.Equal(SceneCatalog.Puzzle, g.Engine.Scenes.Current!.Name);
        // The help's button has to remember which card was tapped: Puzzle_1 gives index 1, which
        // tells the puzzle scene what to load.
        Assert.Equal(1, g.Engine.Prefs.GetInt("imageIndex"));
    }

    [Fact]
    public void After_the_first_play_help_a_tap_on_a_card_plays_it_at_once()
    {
        var g = Open(g => g.Engine.Prefs.SetInt("IsFirstTime", 1), scenes: 1);
        g.Tap(Cards + "Puzzle_0/Image");
        Assert.Equal(SceneCatalog.Puzzle, g.Engine.Scenes.Current!.Name);
        Assert.Equal(0, g.Engine.Prefs.GetInt("imageIndex"));
        // The log names the card's picture, whose built-in names count from 1 while the cards
        // count from 0.
        Assert.Contains("You clicked here puzzle/puzzleimage1", g.NewLogLines());
    }

    [Fact]
    public void The_help_button_opens_the_puzzle_help()
    {
        var g = Open();
        // This button opens HelpPuzzle, a different window from the first-play
        // HelpPuzzleFirstTime, and its OK button closes it again.
        g.Tap("PuzzleGameSelectionUI/Selection/btnHelp");
        Assert.True(g.Shown("HelpPuzzle"));
        g.Tap("HelpPuzzle/Window/BtnOk");
        Assert.False(g.Shown("HelpPuzzle"));
    }
}
