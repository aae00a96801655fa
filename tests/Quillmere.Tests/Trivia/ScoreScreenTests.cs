/*
 * Plays trivia games up to the end of their clock and checks the score screen that follows. TimeUp
 * brings a game to the time-up overlay with a chosen score and, if wanted, a stored best score;
 * the tests then run the same game onward and look at texts, sounds, events and stored
 * preferences. Game time advances only through calls such as RunUntil, SecondsUntil and Wait, so
 * the order of the checks is part of what they prove. Two tests go on past the score screen, one
 * by Replay and one by the menu button.
 */
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Shell;
using Quillmere.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

public class ScoreScreenTests
{
    /// <summary>Plays until the answers are up, gives the game a score and lets the clock run out.</summary>
    private static TriviaTable TimeUp(int score, int? best = null, Action<Quillmere.Platform.Core.Engine>? register = null)
    {
        // The best score has to be stored before the scene loads. With best left null nothing is
        // written, so the game starts without a stored best.
        var t = new TriviaTable(TriviaTable.Questions(3), register: register,
            beforeLoad: e => { if (best is { } b) e.Prefs.SetInt(PrefKeys.EarnedScore, b); });
        t.UntilAnswers();
        // The score is set directly instead of being earned by answers, so a case can use any
        // number.
        t.Controller.score = score;
        // Leaves a sliver of time on the clock, so the game ends by its own time-up path without
        // playing through the full minutes.
        t.Controller.slider!.Value = 0.01f;
        t.RunUntil(() => t.Shown(Paths.TimeUpOverlay));
        return t;
    }

    /// <summary>
    /// The cases sit on both sides of each limit. A good game needs at least half the best: with 7,
    /// a score of 3 gives 6 when doubled and fails, while 4 gives 8 and passes. Reaching the best
    /// counts as a new one, as 10 against 10 shows, but 0 against 0 is still a low score.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "Try again.", "You scored 4.", false, "low_score")]
    [InlineData(10, 5, "Good job!", "You scored 5.", true, "game over")]
    [InlineData(10, 10, "Whoah!", "Your new high score is 10.", true, "high_score")]
    [InlineData(7, 3, "Try again.", "You scored 3.", false, "low_score")]
    [InlineData(7, 4, "Good job!", "You scored 4.", true, "game over")]
    [InlineData(0, 0, "Try again.", "You scored 0.", false, "low_score")]
    [InlineData(0, 1, "Whoah!", "Your new high score is 1.", true, "high_score")]
    public void The_verdict_follows_the_best_score_with_confetti_for_a_good_game_and_a_new_best(
        int best, int score, string title, string message, bool confetti, string sound)
    {
        using var t = TimeUp(score, best);
        Assert.Equal("ending_bell", t.Sounds[^1]);
        Assert.False(t.Controller.IsInvoking(nameof(TriviaController.CheckGameOver)));

        // SecondsUntil runs the game until the condition holds, so each delay below is measured
        // from the moment the previous step appeared. Moving one of these lines changes what the
        // later ones measure.
        Assert.Equal(TriviaController.TimeUpTime, t.SecondsUntil(() => t.Shown(Paths.GameOver)), 3);
        Assert.False(t.Controller.hasStarted);
        Assert.False(t.Shown(Paths.TimeUpOverlay));
        Assert.False(t.Shown(Paths.Play));
        Assert.True(t.Shown(Paths.Crown));
        Assert.Equal(title, t.Text(Paths.Title));
        Assert.Equal(sound, t.Sounds[^1]);
        Assert.Equal(confetti, t.Shown("Confetti"));
        // The higher of the two scores is already stored when the screen appears, before the
        // message or the number is shown. With 10 and 4 the stored value stays 10.
        Assert.Equal(Math.Max(best, score), t.Engine.Prefs.GetInt(PrefKeys.EarnedScore));
        Assert.False(t.Shown(Paths.Replay));

        Assert.Equal(TriviaController.MessageDelay, t.SecondsUntil(() => t.Text(Paths.Message) != ""), 3);
        Assert.Equal(message, t.Text(Paths.Message));
        Assert.Equal(TriviaController.BestScoreDelay, t.SecondsUntil(() => t.Text(Paths.BestScore) != ""), 3);
        Assert.Equal(Math.Max(best, score).ToString(), t.Text(Paths.BestScore));
        Assert.Equal(TriviaController.ReplayDelay, t.SecondsUntil(() => t.Shown(Paths.Replay)), 3);
        if (confetti)
        {
            // Confetti falls from the verdict on, beside the score screen's steps, and stops after its own time.
            t.Game.Wait(TriviaController.ConfettiTime - TriviaController.MessageDelay - TriviaController.BestScoreDelay - TriviaController.ReplayDelay - 0.1);
            // The wait above ends 0.1 seconds before the confetti is due to stop, and the next one
            // goes 0.1 seconds past it, so the stop is pinned down to a window of 0.2 seconds.
            Assert.True(t.Shown("Confetti"));
            t.Game.Wait(0.2);
        }
        Assert.False(t.Shown("Confetti"));
    }

    [Fact]
    public void Every_game_over_reports_one_win_when_the_score_is_saved_and_one_loss_when_the_screen_is_done()
    {
        using var t = TimeUp(score: 2);
        t.RunUntil(() => t.Shown(Paths.GameOver));
        // The first event comes with the saved score and says the game was won, and the second
        // comes with the replay button and says it was lost. Both are sent for the same game,
        // whatever the verdict, and they carry different game names.
        var won = Assert.Single(t.Events("GameOver"));
        Assert.Equal(("Trivia", 0, true), (won.Params["Game"], won.Params["TouchCount"], won.Params["DidHeWin"]));
        t.RunUntil(() => t.Shown(Paths.Replay));
        var both = t.Events("GameOver");
        Assert.Equal(2, both.Count);
        Assert.Equal(("Trivia Game", 0, false), (both[1].Params["Game"], both[1].Params["TouchCount"], both[1].Params["DidHeWin"]));
        // Single also proves that each client event has exactly one parameter, whose key is the
        // outcome.
        Assert.Equal(["Won", "Lost"], t.ClientEvents("Game Over_Trivia Game").Select(e => e.Params.Keys.Single()));
        // Ten more seconds on the finished screen must not add a third event.
        t.Game.Wait(10);
        Assert.Equal(2, t.Events("GameOver").Count);
    }

    [Fact]
    public void Replay_fades_loads_a_fresh_game_and_reports_it()
    {
        using var t = TimeUp(score: 1);
        // The old controller is kept for comparison, because t.Controller gives the one of the
        // newly loaded scene after the tap.
        var old = t.Controller;
        t.RunUntil(() => t.Shown(Paths.Replay));
        t.Game.Tap(Paths.Replay);
        Assert.Equal("tap_button", t.Sounds[^1]);
        Assert.NotSame(old, t.Controller);
        Assert.Single(t.Events("PlayClick"));
        Assert.True(t.Shown(Paths.Play));
        Assert.False(t.Shown(Paths.GameOver));
        Assert.True(t.Shown("Fade/Overlay"));
        // A maximum above 1 is the sign that the new game has set the slider to its length in
        // seconds. Reading the value earlier would catch the slider before that. The 180 below is
        // the default of 3 minutes times 60.
        t.RunUntil(() => t.Controller.slider!.MaxValue > 1);
        Assert.Equal((0, 180f), (t.Controller.score, t.Controller.slider!.Value));
    }

    [Fact]
    public void The_menu_button_of_the_score_screen_leaves_for_Playtime()
    {
        using var t = TimeUp(score: 1, register: e =>
        {
            // The catalog supplies the scene names the game needs, and Main is then registered
            // again as a scene with a single object, which is enough to see that it was reached.
            SceneCatalog.Register(e);
            e.Scenes.Register(SceneCatalog.Main, s => s.Create("MainProbe"));
        });
        t.RunUntil(() => t.Shown(Paths.Replay));
        t.Game.Tap(Paths.Home);
        Assert.True(t.Shown(Paths.LeaveLoading));
        t.Game.Wait(MenuReturn.Delay);
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        // The main scene learns which screen to open from this preference, so it must be set by
        // the time that scene is current.
        Assert.Equal(HandOff.Playtime, t.Engine.Prefs.GetInt(PrefKeys.ToShowScreen));
    }

    [Fact]
    public void After_the_best_score_is_cleared_one_right_answer_is_a_new_best()
    {
        // Against a best of 9, a score of 1 would be a low score, so the new-best verdict below
        // can only come from the reset.
        using var t = TimeUp(score: 1, best: 9);
        // The reset happens while the time-up overlay still shows, before the verdict is reached.
        // The verdict therefore has to use the stored best as it is then, not a value remembered
        // from the start of the game.
        t.Game.Get<TriviaUI>(Paths.Screens).ResetScore();
        t.RunUntil(() => t.Shown(Paths.GameOver));
        Assert.Equal("Whoah!", t.Text(Paths.Title));
        Assert.Equal(1, t.Engine.Prefs.GetInt(PrefKeys.EarnedScore));
    }
}
