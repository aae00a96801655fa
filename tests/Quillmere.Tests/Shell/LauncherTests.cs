/*
 * Opens and closes the mini games from the Playtime tab and checks what that does to the windows,
 * the music, the fade and the analytics events. A tile opens an intro, whose buttons lead to help
 * or to play; the puzzle has a selection window in between. Closing goes through
 * MiniGameController.HideCanvas or a close button, and the CloseClick event names the game whose
 * intro was open, or has an empty name.
 */
using Quillmere.Decorations;
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class LauncherTests
{
    [Theory]
    [InlineData(null, false, "0")]
    [InlineData(0, false, "0")]
    [InlineData(120, true, "120")]
    public void The_crown_shows_the_trivia_best_score(int? stored, bool shown, string text)
    {
        // Null leaves the key unwritten, which must look the same as a stored 0: no crown, and the
        // text 0.
        using var g = MainMenu.Start(s => { if (stored is { } v) s.Engine.Prefs.SetInt("earned_score", v); });
        g.TapTab(P.PlaytimeTab);
        Assert.Equal(shown, g.Shown("PlaytimeUI/Crown"));
        Assert.Equal(text, g.Get<Platform.UI.Text>("PlaytimeUI/Crown/Score").Content);
    }

    [Theory]
    [InlineData("TileMemory", P.MemoryIntro, "Memory Game")]
    [InlineData("TilePuzzle", P.PuzzleIntro, "Puzzle Game")]
    [InlineData("TileTrivia", P.TriviaIntro, "Trivia Game")]
    public void A_tile_opens_its_intro_with_a_fade_and_closing_brings_the_music_back(string tile, string intro, string name)
    {
        using var g = MainMenu.Start();
        // The menu starts with a fade of its own. Unless that is over, the overlay seen after the
        // tile tap would prove nothing.
        g.AfterStartFade();
        g.TapTab(P.PlaytimeTab);
        Assert.True(g.Music().IsPlaying);
        g.Tap("PlaytimeUI/Tiles/" + tile);
        Assert.True(g.Shown(intro));
        Assert.True(g.Shown("IntroBackdrop"));
        Assert.False(g.Music().IsPlaying);
        Assert.True(g.Shown("Fade/Overlay"));
        Assert.Equal([name], g.Values("PlayClick", "Game"));
        // The engine event holds the game's name as a value, the client event as the parameter's
        // key.
        Assert.Equal([name], g.Client("PlayClick_Game").Select(e => e.Params.Keys.Single()));

        g.Tap(intro + "/Card/BtnClose");
        Assert.False(g.Shown(intro));
        Assert.False(g.Shown("IntroBackdrop"));
        Assert.True(g.Music().IsPlaying);
        Assert.Equal([name], g.Values("CloseClick", "Game"));
    }

    [Fact]
    public void Closing_the_selection_while_the_music_plays_does_not_start_it_again()
    {
        // With 2 stored, the menu starts with the puzzle selection already open and the music
        // playing, without passing through the intro.
        using var g = MainMenu.Start(s => s.Engine.Prefs.SetInt("toShowScreen", 2));
        g.Wait(1);
        // Each start of the clip adds to the history, so an unchanged count shows that the music
        // went on. IsPlaying alone could not tell that from a restart.
        var starts = g.Engine.Audio.History.Count(n => n == "bgMusic");
        g.Tap("PuzzleGameSelectionUI/Card/BtnClose");
        Assert.True(g.Music().IsPlaying);
        Assert.Equal(starts, g.Engine.Audio.History.Count(n => n == "bgMusic"));
    }

    [Fact]
    public void Closing_the_selection_alone_reports_no_game_and_with_the_intro_reports_the_puzzle()
    {
        using var g = MainMenu.Start(s => s.Engine.Prefs.SetInt("toShowScreen", 2));
        var launcher = g.Get<MiniGameController>(P.Launcher);
        launcher.HideCanvas();
        Assert.False(g.Shown(P.PuzzleSelection));
        // The selection was open without the puzzle intro, so there is no game to name.
        Assert.Equal([""], g.Values("CloseClick", "Game"));
        Assert.Contains("Log Event: CloseClick/Game//1", g.NewLogLines());

        g.Tap("PlaytimeUI/Tiles/TilePuzzle");
        g.Tap("PuzzleGameUI/BtnPlay");
        Assert.True(g.Shown(P.PuzzleSelection));
        // The intro is still open behind the selection this time: one tap closes both, and the
        // event gets the puzzle's name.
        g.Tap("PuzzleGameSelectionUI/Card/BtnClose");
        Assert.False(g.Shown(P.PuzzleSelection));
        Assert.False(g.Shown(P.PuzzleIntro));
        Assert.Equal(["", "Puzzle Game"], g.Values("CloseClick", "Game"));
    }

    [Fact]
    public void Help_buttons_open_the_right_help_and_play_loads_the_game()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.PlaytimeTab);
        g.Tap("PlaytimeUI/Tiles/TilePuzzle");
        g.Tap("PuzzleGameUI/BtnHelp");
        Assert.True(g.Shown(P.HelpPuzzle));
        g.Tap("HelpPuzzle/Window/BtnOk");
        g.Tap("PuzzleGameUI/Card/BtnClose");

        g.Tap("PlaytimeUI/Tiles/TileTrivia");
        g.Tap("TriviaUI/BtnHelp");
        // The puzzle has a help window of its own; this one is checked by its text to be showing
        // the trivia rules.
        Assert.StartsWith("(1) The game shows you", g.Get<Platform.UI.Text>("Help/Title/Subtitle").Content);
        g.Tap("Help/Window/BtnClose");
        g.Tap("TriviaUI/BtnPlay");
        Assert.Equal("Trivia", g.Engine.Scenes.Current?.Name);
    }

    [Fact]
    public void Closing_with_nothing_open_still_fades_and_reports()
    {
        using var g = MainMenu.Start();
        g.AfterStartFade();
        g.Get<MiniGameController>(P.Launcher).HideCanvas();
        Assert.True(g.Shown("Fade/Overlay"));
        Assert.Equal([""], g.Values("CloseClick", "Game"));
        // A value near 0 means that the fade has only just begun; the small margin leaves room for
        // the first frame.
        Assert.InRange(g.Get<FadeInOut>("Fade").Progress, 0f, 0.02f);
    }
}
