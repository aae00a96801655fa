/*
 * Feeds pointer, touch and key state into the engine's input frame, runs frames, and checks what
 * buttons, toggles, text inputs and scroll areas make of it. Board builds an in-memory game with a
 * "Pad" that records its calls, and each test adds the controls it needs. Tests either use the
 * game's helpers for taps, drags, keys and scripts, or write to Input.Frame themselves and then
 * step. Written input has no effect until a frame runs, so each change of state is followed by
 * Frames or Wait before anything is asserted.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

public class InputTests
{
    /// <summary>
    /// The pad is created first, so whatever the extra callback adds lies above it and gets the tap
    /// where the two overlap.
    /// </summary>
    private static TestGame Board(Action<Scene> extra)
    {
        return new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            Box(s.Create("Pad"), new(600, 600)).Add<Probe>();
            extra(s);
        })).Load("T");
    }

    /// <summary>Gives an object a size and a place and a picture that takes taps.</summary>
    private static ScreenObject Box(ScreenObject o, Vector2 size, Vector2 at = default)
    {
        o.SizeDelta = size;
        o.AnchoredPosition = at;
        o.Add<Image>();
        return o;
    }

    /// <summary>A box that is a button.</summary>
    private static Button ClickBox(ScreenObject o, Vector2 size, Vector2 at, Action onClick)
    {
        var b = Box(o, size, at).Add<Button>();
        b.OnClick.Add(onClick);
        return b;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_drag_delivers_begin_steps_and_end_with_the_touch_count(int fingers)
    {
        using var g = Board(_ => { });
        g.Drag("Pad", 0, 300, 0.1f, fingers);
        // The probe also records its creation and start; these are dropped so that the first and
        // last entries left are the drag's own.
        var calls = g.Get<Probe>("Pad").Calls.Where(c => !c.StartsWith("create") && c is not ("enable" or "start")).ToList();
        Assert.Equal($"begin:{fingers}", calls.First());
        Assert.Equal($"end:{fingers}", calls.Last());
        Assert.True(calls.Count(c => c == $"drag:{fingers}") >= 5);
        Assert.DoesNotContain("click", calls);
    }

    /// <summary>
    /// Samples hold the number of fingers down after each event, in the order heard. In { 1, 0, 1,
    /// 0 } the count falls to zero twice, which makes two clicks although the frame's own state
    /// shows no finger at all.
    /// </summary>
    [Theory]
    // presses and releases heard between two frames (fingers after each), the frame's own state → clicks
    [InlineData(new[] { 1, 0 }, 0, 1)]        // a press and its release inside one frame is one tap
    [InlineData(new[] { 1, 0, 1, 0 }, 0, 2)]  // two quick taps are two
    [InlineData(new[] { 1 }, 1, 0)]           // pressed and still held: no click yet
    [InlineData(new int[0], 1, 0)]
    public void Presses_and_releases_heard_between_frames_each_count(int[] samples, int heldAtEnd, int clicks)
    {
        using var g = Board(_ => { });
        var at = g.Obj("Pad").LayoutCentre;
        var frame = g.Engine.Input.Frame;
        foreach (var fingers in samples) frame.PointerSamples.Add(new Platform.Input.PointerSample(at, fingers));
        frame.Pointer = at;
        frame.TouchCount = heldAtEnd;
        g.Frames(1);
        // The frame must use up its samples, or the next one would count the same taps again.
        Assert.Empty(frame.PointerSamples);
        frame.TouchCount = 0;
        g.Frames(1);
        // A finger still held after the first frame is lifted in the second, and that release adds
        // one click. For { 1 } held at the end this gives 0 + 1 = 1; for { 1, 0, 1, 0 } it gives 2
        // + 0 = 2.
        var expected = clicks + (heldAtEnd > 0 ? 1 : 0);
        Assert.Equal(expected, g.Get<Probe>("Pad").Calls.Count(c => c == "click"));
    }

    [Fact]
    public void A_tap_clicks_and_an_open_modal_above_takes_the_tap()
    {
        var clicks = 0;
        using var g = Board(s =>
        {
            ClickBox(s.Create("Btn"), new(200, 100), default, () => clicks++);
            var modal = s.Create("Modal");
            modal.Stretch();
            // The picture is half transparent but still takes taps: being seen through does not
            // let a press through.
            modal.Add<Image>().Color = new Color(0, 0, 0, 0.5f);
            modal.SetActive(false);
        });
        g.Tap("Btn");
        Assert.Equal(1, clicks);
        g.Obj("Modal").SetActive(true);
        g.Tap("Btn");
        Assert.Equal(1, clicks);
        var button = g.Get<Button>("Btn");
        // The button is disabled before the modal goes away, so in the next tap only Interactable
        // can be what stops the click.
        button.Interactable = false;
        g.Obj("Modal").SetActive(false);
        g.Tap("Btn");
        Assert.Equal(1, clicks);
        Assert.True(g.Get<Image>("Btn").PressTint.A < 1f, "a disabled control looks disabled");
        button.DimWhenNotInteractable = false;
        button.Interactable = false;
        Assert.Equal(Color.White, g.Get<Image>("Btn").PressTint);
    }

    [Fact]
    public void Text_labels_do_not_block_taps_and_a_clip_container_hides_what_lies_outside_it()
    {
        var clicks = 0;
        using var g = Board(s =>
        {
            var clip = s.Create("Window");
            clip.SizeDelta = new(200, 200);
            clip.AnchoredPosition = new(700, 0);
            clip.Add<ClipContainer>();
            // The window reaches 100 up from its centre and this button spans 350 to 450, so it is
            // clipped away whole. Its click adds 10 rather than 1, so a wrong hit would show as 11
            // in the count.
            ClickBox(new ScreenObject("Outside", clip), new(100, 100), new(0, 400), () => clicks += 10);
            var b = ClickBox(s.Create("Btn"), new(300, 100), new(0, -500), () => clicks++).Owner;
            new ScreenObject("Label", b).Add<Text>().Content = "Go";
        });
        // The tap is aimed at the label, but text does not take it, so it reaches the button
        // underneath.
        g.Tap("Btn/Label");
        Assert.Equal(1, clicks);
        g.Tap("Window/Outside");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_checkmark_shows_the_state_its_toggle_starts_in_and_follows_it()
    {
        using var g = Board(s =>
        {
            var o = Box(s.Create("Mute"), new(100, 100), new(-800, 600));
            var check = new ScreenObject("Check", o).Add<Image>();
            // The check lies on top of its toggle; without this it would be the first thing under
            // the finger.
            check.RaycastTarget = false;
            o.Add<Toggle>().Checkmark = check;
        });
        Assert.False(g.Shown("Mute/Check"));
        g.Tap("Mute");
        Assert.True(g.Shown("Mute/Check"));
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        using var g = Board(s =>
        {
            var group = s.Create("Group").Add<ToggleGroup>();
            for (var i = 0; i < 3; i++)
            {
                var t = Box(s.Create("T" + i), new(100, 100), new(-800 + i * 150, 600)).Add<Toggle>();
                t.Group = group;
                t.IsOn = i == 0;
            }
        });
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so the handler needs its own copy;
            // otherwise every entry would be noted with the final value 3.
            var n = i;
            g.Get<Toggle>("T" + i).OnValueChanged.Add(v => changes.Add($"{n}:{v}"));
        }
        g.Tap("T2");
        g.Tap("T2");
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => g.Get<Toggle>("T" + i).IsOn));
        // T0 is told it went off before T2 is told it went on. The second tap on T2 neither
        // switches it off nor reports anything, as the group must keep one on. The starting states
        // are missing because the handlers were added after they were set.
        Assert.Equal(["0:False", "2:True"], changes);
    }

    [Fact]
    public void Typing_goes_to_the_focused_input_with_backspace_tab_and_a_limit()
    {
        using var g = Board(s => TwoInputs(s, limit: 6));
        g.Script("type Input0 Tavia!!!");
        // Eight characters are typed against a limit of six, so the last two are dropped.
        // Backspace then removes the remaining "!".
        Assert.Equal("Tavia!", g.Get<TextInput>("Input0").Text);
        g.Key("Backspace");
        g.Key("Tab");
        g.Script("frames 1");
        // These characters are put straight into the frame without naming a field, so they land
        // wherever Tab has moved the focus.
        g.Engine.Input.Frame.TypedCharacters.AddRange("ok");
        g.Frames(1);
        Assert.Equal("Tavia", g.Get<TextInput>("Input0").Text);
        Assert.Equal("ok", g.Get<TextInput>("Input1").Text);
    }

    [Fact]
    public void Tab_and_Enter_reach_only_a_focused_input_and_are_then_taken_from_the_frame()
    {
        using var g = Board(s =>
        {
            TwoInputs(s);
            s.Create("Watcher").Add<KeyWatcher>();
        });
        var first = g.Get<TextInput>("Input0");
        var submitted = new List<string>();
        first.OnSubmit.Add(submitted.Add);
        var seen = g.Get<KeyWatcher>("Watcher").Seen;

        // With no input focused, Tab moves no focus and stays in the frame, where the watcher sees
        // it.
        g.Key("Tab");
        Assert.False(first.IsFocused || g.Get<TextInput>("Input1").IsFocused);
        Assert.Equal(["Tab"], seen);

        g.Script("type Input0 Pip");
        g.Key("Enter");
        Assert.Equal(["Pip"], submitted);
        Assert.False(first.IsFocused);
        // The focused input took this Enter, so the watcher's list has not grown. Submitting also
        // ended the focus, which is why the next Enter passes through to the watcher and submits
        // nothing.
        Assert.Equal(["Tab"], seen);

        g.Key("Enter");
        Assert.Equal(["Pip"], submitted);
        Assert.Equal(["Tab", "Enter"], seen);
    }

    /// <summary>"Input0" above "Input1".</summary>
    private static void TwoInputs(Scene s, int limit = 256)
    {
        for (var i = 0; i < 2; i++)
        {
            Box(s.Create("Input" + i), new(400, 80), new(0, 500 - i * 100)).Add<TextInput>().CharacterLimit = limit;
        }
    }

    /// <summary>Notes the keys still in the frame when the components run, as a focus ring would read them.</summary>
    private sealed class KeyWatcher : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnUpdate() =>
            Seen.AddRange(Engine.Current.Input.Frame.KeysPressed.Select(k => k.ToString()));
    }

    [Fact]
    public void A_press_on_empty_space_ends_the_editing_of_the_focused_input()
    {
        using var g = Board(s => Box(s.Create("Input"), new(400, 80), new(0, 500)).Add<TextInput>());
        var input = g.Get<TextInput>("Input");
        var ended = new List<string>();
        input.OnEndEdit.Add(ended.Add);
        g.Script("type Input Pip");
        Assert.True(input.IsFocused);
        // This point is clear of both the pad, which reaches 300 from the centre, and the input
        // near the top, so the press meets no control. Pressing is enough to end the edit; the
        // finger is never lifted.
        g.Engine.Input.Frame.Pointer = new Vector2(-900, -700);
        g.Engine.Input.Frame.TouchCount = 1;
        g.Frames(1);
        Assert.False(input.IsFocused);
        Assert.Equal(["Pip"], ended);
    }

    /// <summary>"View", a horizontal scroll area 1000 wide over "Content", three times as wide.</summary>
    private static TestGame Strip(ScrollMovement movement = ScrollMovement.Clamped, bool inertia = false) => Board(s =>
    {
        var view = Box(s.Create("View"), new(1000, 400), new(0, -500));
        var area = view.Add<ScrollArea>();
        area.Vertical = false;
        area.Inertia = inertia;
        area.Movement = movement;
        // Anchors and pivot sit on the left edge, so X is 0 at the start of the content and 1000 -
        // 3000 = -2000 when its far end meets the view's right edge.
        area.Content = new ScreenObject("Content", view)
        {
            AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), SizeDelta = new(3000, 400),
        };
    });

    /// <summary>A finger down on the view, then ten frames moving it right by 20 each; it is still down.</summary>
    private static void PullRight(TestGame g)
    {
        var start = g.Obj("View").LayoutCentre;
        g.Engine.Input.Frame.Pointer = start;
        g.Engine.Input.Frame.TouchCount = 1;
        // The press gets a frame of its own at the starting point, so that the later moves are
        // measured from there.
        g.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            g.Engine.Input.Frame.Pointer = start + new Vector2(20 * i, 0);
            g.Frames(1);
        }
    }

    /// <summary>
    /// The content starts at its first edge, so all of the 200 units pulled go past it. Clamped
    /// stays at 0, Elastic gives way by at least 100 but less than 200 and returns to 0, and
    /// Unrestricted follows the full 200 and stays there.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 0f, 0f)]
    [InlineData(ScrollMovement.Elastic, 100f, 0f)]
    [InlineData(ScrollMovement.Unrestricted, 200f, 200f)]
    public void Pulling_past_the_first_edge_depends_on_the_movement(ScrollMovement movement, float pulledAtLeast, float restsAt)
    {
        using var g = Strip(movement);
        var content = g.Obj("View/Content");
        g.Script("seed 1");
        PullRight(g);
        Assert.True(content.AnchoredPosition.X >= pulledAtLeast - 0.01f, $"pulled to {content.AnchoredPosition.X}");
        if (movement == ScrollMovement.Elastic) Assert.True(content.AnchoredPosition.X < 200f, "an elastic edge resists");
        g.Engine.Input.Frame.TouchCount = 0;
        g.Wait(1.5);
        Assert.Equal(restsAt, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_scroll_area_switched_off_in_the_middle_of_a_drag_springs_back_once_it_is_on_again()
    {
        using var g = Strip(ScrollMovement.Elastic);
        var area = g.Get<ScrollArea>("View");
        PullRight(g);
        Assert.True(area.IsDragging);
        area.Enabled = false;
        // The finger lifts while the area is off. Once on again, the area must still find that the
        // drag is over, or the content would stay where it was pulled.
        g.Engine.Input.Frame.TouchCount = 0;
        g.Frames(1);
        area.Enabled = true;
        g.Wait(1.5);
        Assert.False(area.IsDragging);
        Assert.Equal(0f, g.Obj("View/Content").AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_scroll_area_without_content_reports_its_start_position()
    {
        using var g = Board(s => s.Create("View").Add<ScrollArea>());
        var area = g.Get<ScrollArea>("View");
        Assert.Equal(new Vector2(0, 1), area.NormalizedPosition);
        // Without content there is nothing to move; setting the position and running a frame must
        // simply not throw.
        area.NormalizedPosition = new Vector2(1, 0);
        g.Frames(1);
    }

    [Fact]
    public void A_scroll_area_follows_a_drag_glides_and_stops_at_the_content_edge()
    {
        using var g = Strip(inertia: true);
        var content = g.Obj("View/Content");
        // The drag also moves 50 up or down, but the area scrolls only sideways, so Y must stay
        // exactly 0.
        g.Drag("View", -300, 50, 0.2f);
        var afterDrag = content.AnchoredPosition.X;
        Assert.InRange(afterDrag, -360f, -290f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        g.Wait(0.3);
        Assert.True(content.AnchoredPosition.X < afterDrag - 50);
        // A pull far longer than the content shows that the glide ends at -2000, with no speed
        // left and the normalized position at 1.
        g.Drag("View", -5000, 0, 0.2f);
        g.Wait(2);
        Assert.Equal(-2000f, content.AnchoredPosition.X, 2);
        Assert.Equal(Vector2.Zero, g.Get<ScrollArea>("View").Velocity);
        Assert.Equal(1f, g.Get<ScrollArea>("View").NormalizedPosition.X, 3);
    }
}
