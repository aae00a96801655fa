using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

/// <summary>When a frame can look different, and when the game is at rest and the window may sleep.</summary>
public class FrameChangeTests
{
    private static TestGame Still() => new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
    {
        var pad = s.Create("Pad");
        pad.SizeDelta = new(600, 600);
        pad.Add<Button>();
        pad.Add<Image>();
        var label = s.Create("Label").Add<Text>();
        label.Content = "Score 100";
        var star = s.Create("Star");
        star.Add<Image>();
        star.AnchoredPosition = new Vector2(700, 500);
    })).Load("T");

    /// <summary>
    /// Runs frames and says, for each, whether it changed, whether the game was at rest after it, and in how
    /// many seconds something was due.
    /// </summary>
    private static (bool Changed, bool AtRest, double? Due)[] Watch(TestGame g, FrameChanges changes, int frames)
    {
        var seen = new (bool, bool, double?)[frames];
        for (var i = 0; i < frames; i++)
        {
            g.Frames(1);
            seen[i] = (changes.Update(g.Engine), changes.AtRest(g.Engine), g.Engine.NextChangeIn());
        }
        return seen;
    }

    [Fact]
    public void A_scene_at_rest_reports_no_change_and_nothing_due_for_a_second()
    {
        using var g = Still();
        var changes = new FrameChanges();
        Watch(g, changes, 2);
        Assert.All(Watch(g, changes, 60), f => Assert.Equal((false, true, null), f));
        Assert.Null(g.Engine.NextChangeIn());
    }

    [Theory]
    // the menu's still screens: nothing moves, only a repeating call is due now and then
    [InlineData("BtnCharacters")]
    [InlineData("BtnShare")]
    public void The_menus_still_screens_rest_until_their_next_timed_call(string tab)
    {
        using var g = Shell.MainMenu.Start();
        if (tab == "BtnShare") Shell.MainMenu.OpenShare(g);
        else Shell.MainMenu.TapTab(g, tab);
        g.Wait(4);
        var changes = new FrameChanges();
        Watch(g, changes, 2);
        Assert.All(Watch(g, changes, 60), f => Assert.Equal((false, true), (f.Changed, f.AtRest)));
    }

    public static TheoryData<string, Action<TestGame>> Changes => new()
    {
        { "a tween", g => Tweens.MoveLocalTo(g.Obj("Star"), new Vector3(0, 0, 0), 0.5f) },
        { "a text change", g => g.Get<Text>("Label").Content = "Score 99" },
        { "a picture's colour", g => g.Get<Image>("Star").Color = Color.Black },
        { "an object shown", g => g.Obj("Star").SetActive(false) },
        { "a press", g => Press(g, g.Obj("Pad").LayoutCentre) },
        { "a timed step", g => g.Get<Button>("Pad").StartSequence(ShowLater(g.Obj("Star"))) },
    };

    private static void Press(TestGame g, Vector2 at)
    {
        g.Engine.Input.Frame.Pointer = at;
        g.Engine.Input.Frame.TouchCount = 1;
    }

    private static System.Collections.IEnumerator ShowLater(ScreenObject star)
    {
        yield return Platform.Timing.Wait.Seconds(0.5f);
        star.LocalScale = new Vector3(2, 2, 1);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_seen_in_the_frame_it_happens_or_is_due(string what, Action<TestGame> change)
    {
        using var g = Still();
        var changes = new FrameChanges();
        Watch(g, changes, 3);
        change(g);
        var frames = Watch(g, changes, 40);
        Assert.True(frames.Any(f => f.Changed), $"{what}: some frame changed");
        // Before the change shows, a sleeping window would still wake for it: it is due at a known time.
        var first = Array.FindIndex(frames, f => f.Changed);
        Assert.All(frames[..first], f => Assert.True(!f.AtRest || f.Due is > 0, what));
        Watch(g, changes, 40);
        var after = Watch(g, changes, 1)[0];
        Assert.Equal((false, true), (after.Changed, after.AtRest));
    }
}
