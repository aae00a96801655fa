/*
 * Checks the menu's tab bar: which screen a tab shows, what it reports to analytics and how the
 * adult gate guards Share. A tap goes through TapTab and is reported, while
 * MainMenuUI.OnButtonClick switches by an object's name and reports nothing. The gate opens over
 * Share on a tap, lets a quick two-finger swipe up through and sends a refusal back to Home. Its
 * track must return to its start after each try, so several tests swipe more than once.
 */
using Quillmere.Platform.UI;
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class TabBarTests
{
    private const string Tavia = "CharactersUI/Pager/Pages/Page_0/Tavia/Portrait";

    [Fact]
    public void Tab_changes_report_once_and_silence_a_speaking_character()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Tap(Tavia);
        Assert.True(g.Voice().IsPlaying);

        // Tapping the tab that is already open neither stops the voice nor reports again, which is
        // why "Home Characters" stands only once in the list below.
        g.TapTab(P.CharactersTab);
        Assert.True(g.Voice().IsPlaying);

        g.TapTab(P.PlaytimeTab);
        Assert.False(g.Voice().IsPlaying);
        g.TapTab(P.HomeTab);

        Assert.Equal(["Home Characters", "Home Playtime", "Home Click"], g.Values("MenuClick", "Button"));
        // The client's event carries the label as the key of its only parameter, so the keys are
        // compared here.
        Assert.Equal(["Home Characters", "Home Playtime", "Home Click"],
            g.Client("MenuClick_Button").Select(e => e.Params.Keys.Single()));
        Assert.Equal("Home Click", g.Registry().MenuID);
        Assert.Contains("Log Event: MenuClick/Button/Home Playtime/1", g.NewLogLines());
        Assert.Equal("Common/menu_home_active", g.Obj(MainMenu.Tabs + P.HomeTab).Get<Image>()!.Picture?.ToString());
        Assert.Equal("Common/menu_playtime", g.Obj(MainMenu.Tabs + P.PlaytimeTab).Get<Image>()!.Picture?.ToString());
    }

    [Fact]
    public void Share_sits_behind_the_gate_and_refusing_goes_home()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.ShareTab);
        Assert.True(g.Shown(P.Share));
        Assert.True(g.Shown(P.AdultGate));
        // The tap on Share is reported at once, before the gate has been answered.
        Assert.Equal(["Home Share"], g.Values("MenuClick", "Button"));

        g.Tap("ConfirmAdultModal/Window/BtnNo");
        Assert.True(g.Shown(P.Home));
        Assert.False(g.Shown(P.Share));
        Assert.False(g.Shown(P.AdultGate));
        // Refusing goes through the Home tab itself: its toggle is on and a "Home Click" is
        // reported as for a tap.
        Assert.True(g.Get<Toggle>(MainMenu.Tabs + P.HomeTab).IsOn);
        Assert.Equal(["Home Share", "Home Click"], g.Values("MenuClick", "Button"));
    }

    [Theory]
    [InlineData(200, 0.2, 2, true)]   // a quick two-finger swipe up passes
    [InlineData(200, 0.2, 1, false)]  // one finger never moves the gate
    [InlineData(-200, 0.2, 2, false)] // downward does not count
    [InlineData(200, 0.6, 2, false)]  // too slow
    [InlineData(60, 0.1, 2, false)]   // too short
    public void The_gate_passes_only_a_quick_two_finger_upward_swipe(float dy, float seconds, int fingers, bool passes)
    {
        using var g = MainMenu.Start();
        g.TapTab(P.ShareTab);
        // Length and time both count: 200 passes in 0.2 s but not in 0.6 s, and 60 fails even in
        // 0.1 s.
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, dy, seconds, fingers);
        Assert.Equal(!passes, g.Shown(P.AdultGate));
        Assert.True(g.Shown(P.Share));
        if (passes) return;
        // The track is back in place for the next try.
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, 200, 0.2f, 2);
        Assert.False(g.Shown(P.AdultGate));
    }

    [Fact]
    public void The_gate_is_as_easy_on_every_visit_and_its_hint_is_whole_each_time()
    {
        using var g = MainMenu.Start();
        const string area = "ConfirmAdultModal/Window/SwipeArea";
        // Three visits in one game would show anything an earlier swipe left behind, such as a
        // shifted track.
        for (var visit = 1; visit <= 3; visit++)
        {
            g.TapTab(P.ShareTab);
            Assert.True(g.Shown(P.AdultGate));
            AssertTrackAtStart(g, visit);

            g.Drag(area, 0, 200, 0.6f, 2); // too slow: the gate stays, and its track goes back
            Assert.True(g.Shown(P.AdultGate));
            AssertTrackAtStart(g, visit);

            g.Drag(area, 0, 200, 0.2f, 2);
            Assert.False(g.Shown(P.AdultGate), $"visit {visit}: the quick swipe passes");
            g.TapTab(P.HomeTab);
        }
    }

    /// <summary>The track stands where the gate was built, and the hint lies whole inside the visible area.</summary>
    private static void AssertTrackAtStart(TestGame g, int visit)
    {
        var area = g.Obj("ConfirmAdultModal/Window/SwipeArea");
        Assert.Equal(System.Numerics.Vector2.Zero, g.Obj("ConfirmAdultModal/Window/SwipeArea/Track").AnchoredPosition);
        var hint = g.Obj("ConfirmAdultModal/Window/SwipeArea/Track/Hint");
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        // Fills the span with the hint's four corners in world space; each must lie inside the
        // area, or part of the hint would be cut off.
        hint.WorldCorners(hint.WorldMatrix, corners);
        foreach (var corner in corners)
            Assert.True(area.ContainsLayoutPoint(corner), $"visit {visit}: the hint's corner {corner} is inside the area");
    }

    [Theory]
    [InlineData(P.CharactersTab, P.Characters)]
    [InlineData(P.ShareTab, P.Share)]
    [InlineData(P.PlaytimeTab, P.Playtime)]
    [InlineData(P.HomeTab, P.Home)]
    [InlineData("Anything", P.Home)]
    public void The_switch_by_name_shows_the_named_tab_and_reports_nothing(string button, string screen)
    {
        using var g = MainMenu.Start();
        var ui = g.Get<MainMenuUI>("Panel");
        // Home is open from the start, so the Home rows first switch to Share; otherwise they
        // would pass without any switch.
        if (screen == P.Home) ui.OnButtonClick(g.Obj(MainMenu.Tabs + P.ShareTab));
        // A new object that is not part of the scene will do, because only its name is read. A
        // name that matches no tab, such as "Anything", leads to Home.
        ui.OnButtonClick(new Platform.Core.ScreenObject(button));
        Assert.True(g.Shown(screen));
        // Switching to Share by name shows the screen without raising the gate, unlike a tap on
        // its tab.
        Assert.False(g.Shown(P.AdultGate));
        Assert.Empty(g.Engine.Analytics.Events);
        Assert.Contains("I've just been clicked", g.NewLogLines());
    }
}
