/*
 * Checks how keys and a gamepad move a focus ring over the controls, when that ring shows, and
 * what the back key and a pause do. The theories call ReadingOrder directly with plain positions,
 * while the other tests drive a whole in-memory game with key scripts and read the ring by the
 * name of the control under it. Each button adds its name to the test's presses list, so a key
 * that only moves or shows the ring can be told from one that presses. Changes to the scene reach
 * the ring when the next frame runs.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;
using Quillmere.Platform.UI;
using Quillmere.Tests.Services;
using Spot = Quillmere.Platform.Input.ReadingOrder.Spot;

namespace Quillmere.Tests.EngineCore;

public class KeyNavigationTests
{
    // A 3 × 2 grid of buttons "B0".."B5" (row by row, left to right), a small one "Top" above it, and a
    // modal "Modal" with "Yes" and "No" that is closed at first.
    private static TestGame Board(List<string> presses, Action<Scene>? extra = null) =>
        new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var grid = s.Create("Grid");
            grid.Stretch();
            Btn(grid, "Top", new(-600, 600), new(120, 80), presses);
            // Remainder and quotient by 3 give column and row: B4 is column 1, row 1, at (0,
            // -200).
            for (var i = 0; i < 6; i++) Btn(grid, "B" + i, new(-400 + i % 3 * 400, 200 - i / 3 * 400), new(300, 300), presses);
            var modal = s.Create("Modal");
            modal.Stretch();
            modal.Add<Image>().Color = new Color(0, 0, 0, 0.5f);
            Btn(modal, "Yes", new(-200, 0), new(200, 200), presses);
            // Closes the modal from inside its own click, so the ring loses the control it stands
            // on.
            Btn(modal, "No", new(200, 0), new(200, 200), presses, () => modal.SetActive(false));
            modal.SetActive(false);
            extra?.Invoke(s);
        })).Load("T");

    private static void Btn(ScreenObject parent, string name, Vector2 at, Vector2 size, List<string> presses, Action? then = null)
    {
        var o = new ScreenObject(name, parent) { AnchoredPosition = at, SizeDelta = size };
        o.Add<Image>();
        o.Add<Button>().OnClick.Add(() =>
        {
            presses.Add(name);
            then?.Invoke();
        });
    }

    /// <summary>
    /// Null while the ring is hidden, even if navigation still remembers a control.
    /// </summary>
    private static string? Ring(TestGame g) =>
        g.Engine.Input.Navigation is { RingShown: true, Current: { } c } ? c.Owner.Name : null;

    /// <summary>
    /// The first array holds x and y in pairs, the second half heights; in the result "|" parts
    /// rows and the numbers are places in the input. A centre at y 20 lies within the tall
    /// control's 100 and shares its row, while one at 150 lies above it and comes first, giving
    /// "1|0".
    /// </summary>
    [Theory]
    // Rows: a tall control shares its row with a small one beside its middle, not with one above it.
    [InlineData(new[] { 0f, 0, 100, 0, -100, 0 }, new[] { 100f, 100, 100 }, "2,0,1")]
    [InlineData(new[] { 0f, 0, 300, 20 }, new[] { 100f, 40 }, "0,1")]
    [InlineData(new[] { 0f, 0, 300, 150 }, new[] { 100f, 40 }, "1|0")]
    [InlineData(new[] { 0f, -500, 0f, 500, 200, 500 }, new[] { 10f, 10, 10 }, "1,2|0")]
    public void Controls_fall_into_rows_from_the_top_each_from_the_left(float[] xy, float[] halfHeights, string rows)
    {
        var spots = halfHeights.Select((h, i) => new Spot(new Vector2(xy[2 * i], xy[2 * i + 1]), h)).ToList();
        Assert.Equal(rows, string.Join("|", ReadingOrder.Rows(spots).Select(r => string.Join(",", r))));
    }

    /// <summary>
    /// Down from 6, at x 250, picks 2 at x 200 as the nearest in the row below. Down from 4 runs
    /// off the last row and wraps to the top one, where 6 stands alone.
    /// </summary>
    [Theory]
    // The 3 × 2 grid plus a narrow one at the top right: 6 is row 0; then 0 1 2; then 3 4 5.
    [InlineData(0, NavMove.Next, 1)]
    [InlineData(2, NavMove.Next, 3)]
    [InlineData(5, NavMove.Next, 6)]
    [InlineData(6, NavMove.Previous, 5)]
    [InlineData(1, NavMove.Down, 4)]
    [InlineData(4, NavMove.Down, 6)]
    [InlineData(6, NavMove.Down, 2)]
    [InlineData(0, NavMove.Up, 6)]
    [InlineData(3, NavMove.Up, 0)]
    public void Moves_go_on_in_reading_order_or_to_the_nearest_across_and_wrap(int from, NavMove move, int to)
    {
        var spots = Enumerable.Range(0, 6).Select(i => new Spot(new Vector2(i % 3 * 100, -(i / 3) * 100), 40))
            .Append(new Spot(new Vector2(250, 120), 20)).ToList();
        Assert.Equal(to, ReadingOrder.Step(spots, from, move));
    }

    [Fact]
    public void The_ring_shows_on_the_first_key_without_pressing_and_moves_and_presses_by_keys_or_gamepad()
    {
        var presses = new List<string>();
        using var g = Board(presses);
        Assert.Null(Ring(g));
        g.Key("Enter");
        Assert.Equal("Top", Ring(g));
        // The first key is spent on showing the ring, so Enter presses nothing here.
        Assert.Empty(presses);
        g.Key("Down");
        Assert.Equal("B0", Ring(g));
        // From B0 the moves lead to B1, B2 and down to B5, which Space and the gamepad each press
        // once. Shift+Tab steps back to B4 for the last press.
        g.Script("key Right\npad Right\npad Down\nkey Space\npad A\nkey Shift+Tab\nkey Enter");
        Assert.Equal(["B5", "B5", "B4"], presses);
        Assert.Equal("B4", Ring(g));
        Assert.Contains("\"focused\":true", g.Script("dump Grid/B4"));
    }

    [Fact]
    public void A_mouse_or_finger_press_hides_the_ring_and_keys_go_on_from_the_pressed_control()
    {
        var presses = new List<string>();
        using var g = Board(presses);
        g.Key("Tab");
        g.Tap("Grid/B4");
        Assert.Null(Ring(g));
        // The tap left its control remembered but the ring hidden, so this key only shows it on
        // B4; the next one moves.
        g.Key("Right");
        Assert.Equal("B4", Ring(g));
        g.Key("Right");
        Assert.Equal("B5", Ring(g));
    }

    [Fact]
    public void Only_what_a_tap_could_reach_is_in_the_ring_and_a_screen_closing_gives_the_ring_back()
    {
        var presses = new List<string>();
        using var g = Board(presses);
        g.Get<Button>("Grid/B1").Interactable = false;
        // The keys show the ring on Top, go down to B0, then right past the disabled B1 to B2.
        g.Script("key Down\nkey Down\nkey Right");
        Assert.Equal("B2", Ring(g));

        g.Obj("Modal").SetActive(true);
        g.Frames(1);
        Assert.Equal("Yes", Ring(g));
        // The ring stays within the modal: No, round to Yes, Up finds no other row, and Left wraps
        // to No.
        g.Script("key Right\nkey Right\nkey Up\nkey Left");
        Assert.Equal("No", Ring(g));
        g.Key("Enter");
        g.Frames(1);
        Assert.False(g.Shown("Modal"));
        Assert.Equal("B2", Ring(g));
        Assert.Equal(["No"], presses);
    }

    [Fact]
    public void A_control_that_goes_away_gives_the_ring_to_the_nearest_one_left()
    {
        var presses = new List<string>();
        using var g = Board(presses);
        g.Script("key Down\nkey Down\nkey Right");
        Assert.Equal("B1", Ring(g));
        g.Get<Button>("Grid/B1").Interactable = false;
        g.Frames(1);
        // B0 and B2 lie 400 to either side of B1, so either is accepted.
        Assert.Contains(Ring(g), new[] { "B0", "B2" });
        g.Obj("Grid").SetActive(false);
        g.Frames(1);
        Assert.Null(Ring(g));
        g.Obj("Grid").SetActive(true);
        g.Frames(1);
        Assert.NotNull(Ring(g));
    }

    [Fact]
    public void The_back_key_is_escape_or_the_gamepad_b_but_not_while_a_text_input_is_being_edited()
    {
        var seen = new List<bool>();
        var presses = new List<string>();
        using var g = Board(presses, s =>
        {
            var o = s.Create("Field");
            o.SizeDelta = new(400, 80);
            o.AnchoredPosition = new(0, -650);
            o.Add<Image>();
            o.Add<TextInput>();
            s.Create("Watcher").Add(new BackWatcher(seen));
        });
        g.Script("key Escape\npad B");
        g.Script("type Field hi");
        g.Script("key Space\nkey Escape");
        Assert.Equal("hi", g.Get<TextInput>("Field").Text);
        Assert.False(g.Get<TextInput>("Field").IsFocused);
        Assert.Empty(presses);
        // After the first entry come Escape and the gamepad's B, both seen as back, then the
        // frames of editing. The last Escape ends the edit and is not passed on as back.
        Assert.Equal([true, true, false, false, false], seen.Skip(1).Take(5));
    }

    [Fact]
    public void Tab_goes_round_the_fields_and_up_or_down_leave_the_field_for_the_control_there()
    {
        var presses = new List<string>();
        using var g = Board(presses, s =>
        {
            for (var i = 0; i < 2; i++)
            {
                var o = s.Create("Field" + i);
                o.SizeDelta = new(400, 80);
                // The fields stand at y 750 and 680, both above Top at 600, so going down leads
                // from Field0 over Field1 to Top.
                o.AnchoredPosition = new(600, 750 - i * 70);
                o.Add<Image>();
                o.Add<TextInput>();
            }
        });
        g.Script("type Field0 a");
        // Right and Space belong to the field being edited: the ring does not move on and no
        // button is pressed. The "b" typed next shows that Field1 still has the focus.
        g.Script("key Tab\nkey Right\nkey Space");
        g.Engine.Input.Frame.TypedCharacters.Add('b');
        g.Frames(1);
        Assert.Equal("b", g.Get<TextInput>("Field1").Text);
        g.Script("key Shift+Tab");
        Assert.True(g.Get<TextInput>("Field0").IsFocused);
        Assert.Empty(presses);

        g.Script("key Down\nkey Down");
        Assert.Null(g.Engine.Input.Focused);
        Assert.Equal("Top", Ring(g));
        g.Key("Enter");
        Assert.Equal(["Top"], presses);
    }

    [Fact]
    public void While_paused_no_time_passes_and_nothing_runs_then_the_game_goes_on_where_it_was()
    {
        Probe? probe = null;
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s => probe = s.Create("P").Add<Probe>())).Load("T");
        var log = new List<string>();
        probe!.StartSequence(probe.Steps(log));
        probe.InvokeRepeating(nameof(Probe.Tick), 0.5f, 0.5f);
        g.Wait(0.3);
        var voice = g.Engine.Audio.Play(new SoundClip("tone", MediaSamples.OggHalfSecond, ".ogg"), 1f, loop: false);
        var time = g.Engine.Scheduler.Time;

        g.Engine.Paused = true;
        // Five seconds would be far more than the tick, the sequence's next step and the sound
        // need, so anything still running would show.
        g.Wait(5);
        Assert.Equal(time, g.Engine.Scheduler.Time);
        Assert.Equal(["a"], log);
        Assert.Equal(0, probe.Ticks);
        Assert.True(g.Engine.Audio.IsPlaying(voice), "the sound holds where it was");

        g.Engine.Paused = false;
        // Game time is now 0.6 in all, past the first tick at 0.5 and short of the second at 1.0.
        // The sound has played 0.3 of its half second and ends within the next wait.
        g.Wait(0.3);
        Assert.Equal(1, probe.Ticks);
        Assert.True(g.Engine.Audio.IsPlaying(voice));
        g.Wait(0.3);
        Assert.False(g.Engine.Audio.IsPlaying(voice));
        Assert.Equal(["a"], log);
        Assert.Contains("Paused.", g.Engine.Logger.AllLines);
    }

    private sealed class BackWatcher(List<bool> seen) : Component
    {
        /// <summary>
        /// Read in OnUpdate, so each entry is what a component would see in that frame.
        /// </summary>
        protected internal override void OnUpdate() => seen.Add(Application.BackKeyPressed);
    }
}
