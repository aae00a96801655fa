/*
 * Drives the main menu through its screen registry and checks which screens show, what the
 * preferences hold and which actions and sounds run. A test starts a game with MainMenu.Start,
 * whose optional callback plants preferences before the menu reads them, and may go on with
 * MainMenu.Restart, which keeps those preferences. Screens are named by the scene's path constants
 * and looked up in the running game. The registry is also reached through the static
 * UIHandler.Instance, which follows whichever engine ran last.
 */
using Quillmere.Models;
using Quillmere.Scenes;
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;
using ScreenUI = Quillmere.Models.Enum.ScreenUI;

namespace Quillmere.Tests.Shell;

public class ScreenRegistryTests
{
    /// <summary>The registry's modals and the back key's quit question: all hidden at the start.</summary>
    private static readonly string[] ModalScreens = [.. P.Modals, P.Quit];

    [Fact]
    public void A_first_start_shows_home_only_and_starts_the_counters()
    {
        using var g = MainMenu.Start();
        // Comparing the filtered list with the whole one makes a failure name the tab screen that
        // is missing.
        Assert.Equal(P.TabScreens, P.TabScreens.Where(g.Exists));
        Assert.Equal([P.Home], P.TabScreens.Where(g.Shown));
        Assert.DoesNotContain(ModalScreens, g.Shown);
        Assert.False(g.Engine.Prefs.HasKey("toShowScreen"));
        Assert.Equal(Config.AppVersion, g.Engine.Prefs.GetString("appVersion"));
        Assert.Equal(1, g.Pref("canShowReview"));
        Assert.Equal(1, g.Pref("reviewCtr"));
        Assert.Equal(ScreenUI.MainMenuUI, g.Registry().CurrentScreen);
        Assert.Equal("", g.Registry().MenuID);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_hand_off_opens_playtime_once_and_resets(int value, bool selection)
    {
        // Value 1 opens Playtime alone and value 2 opens the puzzle selection as well. This game
        // is handed to Restart below, so it stands in no using of its own.
        var g = MainMenu.Start(s => s.Engine.Prefs.SetInt("toShowScreen", value));
        Assert.True(g.Shown(P.Playtime));
        Assert.False(g.Shown(P.Home));
        Assert.Equal(selection, g.Shown(P.PuzzleSelection));
        Assert.Equal("Common/menu_home", g.Obj(MainMenu.Tabs + P.HomeTab).Get<Platform.UI.Image>()!.Picture?.ToString());
        Assert.Equal("Common/menu_playtime_active", g.Obj(MainMenu.Tabs + P.PlaytimeTab).Get<Platform.UI.Image>()!.Picture?.ToString());
        // The hand-off is used up here: the 0 written back is why the restart at the end opens
        // Home again.
        Assert.Equal(0, g.Pref("toShowScreen"));
        Assert.Equal("", g.Registry().MenuID);
        // Opening Playtime this way counts as no tap, so the Home tap below is the first one
        // reported.
        Assert.Empty(g.Engine.Analytics.Events);

        // The tab bar follows, so Home is one tap away.
        if (selection) g.Get<MiniGameController>(P.Launcher).HideCanvas();
        g.TapTab(P.HomeTab);
        Assert.True(g.Shown(P.Home));
        Assert.Equal(["Home Click"], g.Values("MenuClick", "Button"));

        using var next = MainMenu.Restart(g);
        Assert.True(next.Shown(P.Home));
        Assert.False(next.Shown(P.Playtime));
    }

    [Fact]
    public void An_unknown_hand_off_value_is_ignored_and_stays()
    {
        // Only 1 and 2 have a meaning here; 3 is neither acted on nor set back to 0.
        using var g = MainMenu.Start(s => s.Engine.Prefs.SetInt("toShowScreen", 3));
        Assert.True(g.Shown(P.Home));
        Assert.Equal(3, g.Pref("toShowScreen"));
    }

    [Fact]
    public void The_review_counter_counts_starts_and_an_update_restarts_it()
    {
        var g = MainMenu.Start();
        var counts = new List<int> { g.Pref("reviewCtr") };
        var diagnostics = new List<bool> { g.NewLogLines().Contains("Rate PLUGIN DISABLED. Not compatible with ARM64") };
        for (var i = 0; i < 4; i++)
        {
            g = MainMenu.Restart(g);
            counts.Add(g.Pref("reviewCtr"));
            diagnostics.Add(g.NewLogLines().Contains("Rate PLUGIN DISABLED. Not compatible with ARM64"));
        }
        Assert.Equal([1, 2, 3, 4, 5], counts);
        // The line first comes on the fourth start, when the counter reaches 4, and again at 5:
        // the condition is a threshold, not a single hit.
        Assert.Equal([false, false, false, true, true], diagnostics);
        g.Dispose();

        // The stored version differs from the running one, so the 9 is dropped. The counter ends
        // at 2, where a fresh install ends its first start at 1.
        using var updated = MainMenu.Start(s =>
        {
            s.Engine.Prefs.SetString("appVersion", "1.2.0");
            s.Engine.Prefs.SetInt("reviewCtr", 9);
        });
        Assert.Equal(2, updated.Pref("reviewCtr"));
        Assert.Equal(1, updated.Pref("canShowReview"));
        Assert.Equal("1.3.33", updated.Engine.Prefs.GetString("appVersion"));
    }

    [Fact]
    public void Showing_the_current_tab_changes_nothing_and_help_fills_its_texts()
    {
        using var g = MainMenu.Start();
        var registry = g.Registry();
        registry.ShowCanvas(ScreenUI.MainMenuUI);
        Assert.Equal([P.Home], P.TabScreens.Where(g.Shown));

        registry.HelpModal("puzzle");
        Assert.True(g.Shown(P.Help));
        Assert.Equal("HELP", g.Get<Platform.UI.Text>("Help/Title").Content);
        Assert.Equal("", g.Get<Platform.UI.Text>("Help/Title/Subtitle").Content);
        // The modal is still open from the puzzle help, so this call has to replace the empty
        // subtitle in place.
        registry.HelpModal("trivia");
        Assert.StartsWith("(1) The game shows you a question", g.Get<Platform.UI.Text>("Help/Title/Subtitle").Content);
        Assert.Equal(3, g.Get<Platform.UI.Text>("Help/Title/Subtitle").Content.Split('\n').Length);

        registry.HelpPuzzleModal("first_time_player");
        Assert.True(g.Shown(P.HelpPuzzleFirstTime));
        Assert.False(g.Shown(P.HelpPuzzle));
    }

    [Fact]
    public void The_refuse_control_runs_the_stored_action_once_per_press_and_nothing_once_cleared()
    {
        using var g = MainMenu.Start();
        var runs = 0;
        // The stored action only counts and does not close the modal, so the second tap reaches
        // the same button.
        g.Registry().ShowConfirmAdultModal(true, () => runs++);
        g.Tap("ConfirmAdultModal/Window/BtnNo");
        g.Tap("ConfirmAdultModal/Window/BtnNo");
        Assert.Equal(2, runs);
        g.Registry().ShowConfirmAdultModal(false, null);
        // The modal is hidden by now, so the handler is called directly; with the action cleared
        // it must cope with null and leave the count at 2.
        g.Get<AdultModal>(P.AdultGate).NoPressed();
        Assert.Equal(2, runs);
        Assert.False(g.Shown(P.AdultGate));
    }

    [Fact]
    public void Every_control_has_its_tap_sound()
    {
        using var g = MainMenu.Start();
        var controls = g.Engine.Scenes.Current!.AllObjects().Where(o => o.Get<Platform.UI.Selectable>() != null).ToList();
        // Without this floor the next check would also pass on an empty list of controls.
        Assert.True(controls.Count > 40);
        Assert.Empty(controls.Where(o => o.Get<Quillmere.Widgets.TapSound>() == null).Select(o => o.Path));
        g.Tap(MainMenu.Gear);
        g.TapTab(P.CharactersTab);
        Assert.Contains("tap_button", g.Engine.Audio.History);
        Assert.Contains("2_characters", g.Engine.Audio.History);
    }

    [Fact]
    public void Instance_is_the_registry_of_the_loaded_scene_of_the_engine_that_ran_last()
    {
        using var a = MainMenu.Start();
        var first = UIHandler.Instance;
        Assert.Same(a.Registry(), first);
        // The memory scene has no registry, so Instance must turn null instead of keeping the one
        // from the scene that was left. The frame after each load lets the change take effect.
        a.Engine.Scenes.Load(SceneCatalog.Memory);
        a.Frames(1);
        Assert.Null(UIHandler.Instance);
        a.Engine.Scenes.Load(SceneCatalog.Main);
        a.Frames(1);
        var again = UIHandler.Instance;
        Assert.NotSame(first, again);
        Assert.Same(a.Registry(), again);

        using var b = MainMenu.Start();
        Assert.Same(b.Registry(), UIHandler.Instance);
        // Both engines are alive here; one frame of the first is enough to bring its registry back
        // as Instance.
        a.Frames(1);
        Assert.Same(again, UIHandler.Instance);
    }
}
