/*
 * Checks the window decisions that need no open window: where it opens, how its place is stored,
 * which keys switch fullscreen, how a held direction repeats and how many pixels a window unit
 * gets. Each test feeds plain values to one class and compares the answer. Time is passed in as a
 * number, so the repeat test never waits, and the storage test works on a preferences file in a
 * temporary folder.
 */
using Quillmere.Platform.Input;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Platform.Raylib.Input;
using Quillmere.Platform.Storage;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Window;

public class DesktopWindowTests
{
    private static readonly WindowRect Wide = new(0, 0, 1920, 1080);
    private static readonly WindowRect RightOfIt = new(1920, 0, 1280, 1024);
    private static readonly WindowRect Small = new(0, 0, 800, 600);

    /// <summary>
    /// Each row holds the stored place, the monitors, the pixels per window unit and the expected
    /// place. Positions are in monitor pixels, sizes in window units. At 1.5 the monitor is 720
    /// units high; nine tenths of that is 648, and the default's 4:3 shape makes the width 864.
    /// That covers 1296 × 972 pixels, so centring gives x (1920 - 1296) / 2 = 312 and y (1080 -
    /// 972) / 2 = 54.
    /// </summary>
    public static TheoryData<WindowRect?, WindowRect[], float, WindowRect> Places => new()
    {
        // Stored place still on a monitor: kept, on either monitor.
        { new WindowRect(100, 80, 1200, 900), [Wide], 1f, new WindowRect(100, 80, 1200, 900) },
        { new WindowRect(2000, 50, 1024, 768), [Wide, RightOfIt], 1f, new WindowRect(2000, 50, 1024, 768) },
        // Nothing stored, its monitor unplugged, partly off the screen, too small: the default, centred on the first.
        { null, [Wide], 1f, new WindowRect(448, 156, 1024, 768) },
        { new WindowRect(2000, 50, 1024, 768), [Wide], 1f, new WindowRect(448, 156, 1024, 768) },
        { new WindowRect(1500, 80, 1024, 768), [Wide], 1f, new WindowRect(448, 156, 1024, 768) },
        { new WindowRect(100, 80, 200, 100), [Wide], 1f, new WindowRect(448, 156, 1024, 768) },
        // A screen smaller than the default window: shrunk to nine tenths of it.
        { null, [Small], 1f, new WindowRect(40, 30, 720, 540) },
        // A desktop at 150 %: 1200 × 900 window units are 1800 × 1350 pixels, too tall for the monitor.
        { new WindowRect(0, 0, 1200, 900), [Wide], 1.5f, new WindowRect(312, 54, 864, 648) },
        // No monitor reported at all: the plain default.
        { null, [], 1f, new WindowRect(0, 0, 1024, 768) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_window_opens_where_it_was_unless_that_place_no_longer_fits_a_monitor(
        WindowRect? stored, WindowRect[] monitors, float unitScale, WindowRect expected)
    {
        Assert.Equal(expected, WindowPlacement.Choose(stored, monitors, unitScale));
    }

    [Fact]
    public void The_place_is_stored_under_the_windows_own_keys_and_a_part_missing_counts_as_none()
    {
        using var dir = new TempDir();
        var prefs = new PreferencesStore(dir.File("prefs.json"), new Platform.Diagnostics.Logger(null, null));
        prefs.SetInt("toShowScreen", 2);
        Assert.Null(WindowPlacement.Read(prefs));

        WindowPlacement.Write(prefs, new WindowRect(-5, 10, 800, 600), fullscreen: true);
        // Read hands back the stored numbers as they are, even a negative x; fitting them to a
        // monitor is the job of Choose.
        Assert.Equal(new WindowRect(-5, 10, 800, 600), WindowPlacement.Read(prefs));
        Assert.True(WindowPlacement.ReadFullscreen(prefs));
        var ints = System.Text.Json.Nodes.JsonNode.Parse(prefs.ToJson())!["ints"]!.AsObject().Select(p => p.Key);
        Assert.Equal(["toShowScreen", "window.fullscreen", "window.height", "window.width", "window.x", "window.y"], ints.Order());
        Assert.Equal(2, prefs.GetInt("toShowScreen"));

        // With one of the four numbers gone, Read gives null for the whole place instead of a
        // rectangle with a made-up height.
        prefs.DeleteKey(WindowPlacement.HeightKey);
        Assert.Null(WindowPlacement.Read(prefs));
    }

    [Theory]
    // pressed, held → toggles, Enter left for the game
    [InlineData(new[] { Key.F11 }, new Key[0], true, false)]
    [InlineData(new[] { Key.Enter }, new[] { Key.Alt }, true, false)]
    [InlineData(new[] { Key.Enter }, new Key[0], false, true)]
    [InlineData(new[] { Key.Enter }, new[] { Key.Control }, false, true)]
    [InlineData(new[] { Key.Alt }, new[] { Key.Alt }, false, false)]
    public void F11_and_alt_enter_switch_fullscreen_and_that_enter_presses_nothing(Key[] pressed, Key[] held, bool toggles, bool enterLeft)
    {
        var frame = new InputFrame();
        frame.KeysPressed.UnionWith(pressed);
        // A key that goes down in this frame is also held in it, so the pressed keys join KeysDown
        // as well.
        frame.KeysDown.UnionWith(held.Concat(pressed));
        Assert.Equal(toggles, FullscreenKeys.Take(frame));
        // Take removes Enter from KeysPressed when Alt turns it into a switch, so the game doesn't
        // act on it too. Enter alone or with Control stays.
        Assert.Equal(enterLeft, frame.KeysPressed.Contains(Key.Enter));
    }

    [Fact]
    public void A_held_direction_presses_once_then_repeats_at_a_steady_pace_until_let_go()
    {
        var repeat = new HeldRepeat(firstDelay: 0.4, period: 0.1);
        var presses = new List<double>();
        for (var frame = 0; frame <= 60; frame++)
        {
            var t = frame / 60.0;
            // From frame 45, at t = 0.75, held is false. Those updates end the hold, so the call
            // at 2.0 counts as a new press and starts the first delay again.
            if (repeat.Update(held: t < 0.75, t)) presses.Add(Math.Round(t, 2));
        }
        Assert.Equal([0, 0.4, 0.5, 0.6, 0.7], presses);
        Assert.True(repeat.Update(true, 2.0));
        // A stall longer than several periods gives one press, not a burst.
        Assert.True(repeat.Update(true, 2.4));
        // The press at 2.4 puts the next one a period later, at 2.5, so 2.45 is still too early.
        Assert.False(repeat.Update(true, 2.45));
    }

    [Theory]
    // framebuffer width, window width, content scale → pixels per window unit
    [InlineData(1024, 1024, 1f, 1f)]
    [InlineData(2048, 1024, 2f, 2f)]
    [InlineData(1024, 1024, 1.5f, 1.5f)]
    [InlineData(2048, 1024, 1f, 2f)]
    [InlineData(0, 0, 0f, 1f)]
    [InlineData(1024, 1024, float.NaN, 1f)]
    [InlineData(100000, 10, 1f, 4f)]
    public void A_high_density_display_draws_text_and_curves_for_its_real_pixels(int render, int screen, float scale, float expected)
    {
        // The larger of framebuffer ratio and content scale wins, kept between 1 and 4: a ratio of
        // 1 with scale 1.5 gives 1.5, and 100000 / 10 is cut to 4. A zero window width or a NaN
        // scale ends at 1.
        Assert.Equal(expected, RaylibRenderer.PixelDensity(render, screen, scale));
    }
}
