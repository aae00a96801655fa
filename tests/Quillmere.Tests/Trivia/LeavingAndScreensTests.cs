/*
 * Covers the ways out of the quiz and the screens around play: the quit modal, the hand-off to the
 * main scene, the switch between play and game over, and the opening fade. Each test runs on a
 * table whose main scene is replaced by a probe, so leaving can be watched without loading the
 * real one. Taps and keys go through the game as a player's would, while the modal and screen
 * tests call the handler and TriviaUI directly.
 */
using Quillmere.Decorations;
using Quillmere.Platform.Animation;
using Quillmere.Scenes;
using Quillmere.Shell;
using Quillmere.Trivia;
using TriviaScreenUI = Quillmere.Models.Enum.TriviaScreenUI;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

public class LeavingAndScreensTests
{
    /// <summary>
    /// The app's scenes are registered first and the probe afterwards under the main scene's name,
    /// so that the probe is what loads. It notes the stored screen at the moment the scene is
    /// built, or -1 when none is stored.
    /// </summary>
    private static TriviaTable WithMainProbe(List<int>? handOffs = null) => new(TriviaTable.Questions(3), register: e =>
    {
        SceneCatalog.Register(e);
        e.Scenes.Register(SceneCatalog.Main, s =>
        {
            handOffs?.Add(e.Prefs.GetInt(PrefKeys.ToShowScreen, -1));
            s.Create("MainProbe");
        });
    });

    [Fact]
    public void The_close_button_asks_first_No_stays_and_Yes_hands_off_to_Playtime_after_the_loading_wait()
    {
        var handOffs = new List<int>();
        using var t = WithMainProbe(handOffs);
        t.UntilAnswers();
        t.Game.Tap(Paths.Close);
        Assert.True(t.Shown(Paths.QuitModal));
        Assert.True(t.Controller.isPaused);
        Assert.Equal("tap_button", t.Sounds[^1]);
        Assert.Single(t.Events("CloseClick"));
        t.Game.Tap(Paths.No);
        Assert.False(t.Shown(Paths.QuitModal));
        Assert.Equal(2, t.Sounds.Count(s => s == "tap_button"));
        Assert.Equal(2, t.Events("CloseClick").Count);

        // Opening and closing are repeated to show that an earlier No leaves the back key working.
        for (var i = 0; i < 3; i++)
        {
            t.Game.Key("Escape");
            Assert.True(t.Shown(Paths.QuitModal));
            t.Game.Tap(Paths.No);
        }
        t.Game.Key("Escape");
        t.Game.Tap(Paths.Yes);
        Assert.True(t.Shown(Paths.LeaveLoading));
        Assert.Equal("tap_button", t.Sounds[^1]);

        // Just before the delay ends the quiz is still the current scene and nothing is stored.
        // One frame later the main scene is up, and the probe's single entry shows that the
        // hand-off value was written before that scene was built.
        t.AllBut(MenuReturn.Delay);
        Assert.Equal(SceneCatalog.Trivia, t.Engine.Scenes.Current!.Name);
        Assert.False(t.Engine.Prefs.HasKey(PrefKeys.ToShowScreen));
        t.NextFrame();
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        Assert.Equal([HandOff.Playtime], handOffs);
    }

    [Fact]
    public void The_back_key_opens_the_quit_modal_except_while_the_game_shows_its_loading_overlay()
    {
        using var t = WithMainProbe();
        t.UntilAnswers();
        t.Game.Key("Escape");
        Assert.True(t.Shown(Paths.QuitModal));
        t.Game.Tap(Paths.No);
        // Called directly to bring up the loading state, in which the back key must leave the
        // modal closed.
        t.Controller.OnLoadMovies();
        t.Game.Key("Escape");
        Assert.False(t.Shown(Paths.QuitModal));
    }

    [Fact]
    public void Closing_the_quit_modal_pops_the_logo_and_the_close_button_by_flipping_activate()
    {
        // The flag is flipped at each close and not set to a fixed value: opening leaves it false,
        // the first close makes it true and the second false again. So its value does not tell
        // whether the modal is open. Opening and closing both log a CloseClick, which makes three.
        using var t = WithMainProbe();
        var logo = t.Game.Get<Animator>(Paths.Logo);
        var close = t.Game.Get<Animator>(Paths.Close);
        var handler = t.Game.Get<TriviaUIHandler>(Paths.Screens);
        handler.ShowModal(true);
        Assert.Equal((false, false), (logo.GetBool("activate"), close.GetBool("activate")));
        Assert.Single(t.Events("CloseClick"));
        handler.ShowModal(false);
        Assert.Equal((true, true), (logo.GetBool("activate"), close.GetBool("activate")));
        handler.ShowModal(false);
        Assert.Equal((false, false), (logo.GetBool("activate"), close.GetBool("activate")));
        Assert.Equal(3, t.Events("CloseClick").Count);
        Assert.Equal(1L, t.ClientEvents("CloseClick_Game")[0].Params["Trivia Game"]);
    }

    [Fact]
    public void The_screens_switch_by_name_and_only_one_shows()
    {
        using var t = WithMainProbe();
        var ui = t.Game.Get<TriviaUI>(Paths.Screens);
        var handler = t.Game.Get<TriviaUIHandler>(Paths.Screens);
        Assert.Equal((true, false), (t.Shown(Paths.Play), t.Shown(Paths.GameOver)));
        ui.ShowScreen(TriviaUI.PlayScreen);
        Assert.Equal((true, false, TriviaScreenUI.MainGameUI), (t.Shown(Paths.Play), t.Shown(Paths.GameOver), handler.ScreenShowing));
        ui.ShowScreen(TriviaUI.GameOverScreen);
        Assert.Equal((false, true, TriviaScreenUI.GameOverUI), (t.Shown(Paths.Play), t.Shown(Paths.GameOver), handler.ScreenShowing));
        // A name that is neither screen falls back to play; game over is showing beforehand, so
        // the change can be seen.
        ui.ShowScreen("anything else");
        Assert.Equal((true, false, TriviaScreenUI.MainGameUI), (t.Shown(Paths.Play), t.Shown(Paths.GameOver), handler.ScreenShowing));
        ui.ShowCrown(true);
        // Reads the crown's own flag, which does not depend on whether its parents are showing.
        Assert.True(t.Game.Obj(Paths.Crown).ActiveSelf);
        Assert.Same(handler, TriviaUIHandler.Instance);
    }

    [Fact]
    public void The_scene_starts_with_a_fade_from_black()
    {
        using var t = WithMainProbe();
        var fade = t.Game.Get<FadeInOut>("Fade");
        Assert.True(t.Shown("Fade/Overlay"));
        // Waits slightly longer than two seconds, by which time the overlay must be gone.
        t.Game.Wait(2.05);
        Assert.False(t.Shown("Fade/Overlay"));
        Assert.Same(fade, t.Controller.fadeOut);
    }
}
