/*
 * Presses Escape as the back key in the headless menu and follows what it opens and closes. On the
 * bare menu it raises the quit question, and Yes leads to a quit request after
 * BackButtonEvent.QuitDelay. Over a game intro it raises the leave question instead.
 */
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class BackKeyTests
{
    /// <summary>
    /// Matches the whole log line, so a quit requested twice would count as 2.
    /// </summary>
    private static int Quits(IEnumerable<string> log) => log.Count(l => l == "Quit requested.");

    [Fact]
    public void The_back_key_asks_and_confirming_quits_once_after_two_seconds()
    {
        using var g = MainMenu.Start();
        g.Key("Escape");
        // The second press must leave the question open, neither toggling it nor quitting.
        g.Key("Escape");
        Assert.True(g.Shown(P.Quit));
        g.Tap(P.QuitYes);
        // Made right after the tap, so the delay is measured from the confirmation.
        var tapped = new GameClock(g);
        Assert.True(g.Shown(P.Loading));
        tapped.Before(BackButtonEvent.QuitDelay);
        Assert.False(g.Engine.QuitRequested);
        tapped.At(BackButtonEvent.QuitDelay);
        Assert.True(g.Engine.QuitRequested);
        Assert.True(g.Engine.BackKeyLeavesApp);
        Assert.Equal(1, Quits(g.NewLogLines()));
    }

    [Fact]
    public void Cancelling_hides_the_question_and_the_next_key_shows_it_again()
    {
        using var g = MainMenu.Start();
        g.Key("Escape");
        g.Tap("Quit/Window/btnNo");
        Assert.False(g.Shown(P.Quit));
        g.Key("Escape");
        Assert.True(g.Shown(P.Quit));
        Assert.False(g.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("TileTrivia", P.TriviaIntro)]
    [InlineData("TileMemory", P.MemoryIntro)]
    public void Over_a_game_intro_the_back_key_closes_help_and_asks_to_leave(string tile, string intro)
    {
        using var g = MainMenu.Start();
        g.TapTab(P.PlaytimeTab);
        g.Tap("PlaytimeUI/Tiles/" + tile);
        g.Tap(intro + "/BtnHelp");
        Assert.True(g.Shown(P.Help));
        // One press does both steps: it closes help and asks about leaving the intro.
        g.Key("Escape");
        Assert.False(g.Shown(P.Help));
        Assert.True(g.Shown(P.LeaveQuestion));
        Assert.False(g.Shown(P.Quit));

        g.Tap("QuitModal/Window/BtnYes");
        Assert.False(g.Shown(P.LeaveQuestion));
        Assert.False(g.Shown(intro));
        // Opening an intro stops the music, so leaving through the question has to start it again.
        Assert.True(g.Music().IsPlaying);
    }
}
