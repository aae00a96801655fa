/*
 * Checks the choices the desktop host makes from its surroundings: how many fingers the mouse and
 * touches stand for, whether a window can be opened, and whether real sound replaces the silent
 * backend. The probes and factories are passed in as delegates, so no display or sound device is
 * needed. The sound tests each build an engine in a temporary folder, which Dispose deletes after
 * the engine is gone.
 */
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Raylib.Audio;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Platform.Raylib.Input;

namespace Quillmere.Tests.Window;

public sealed class HostChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("quillmere-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    // left, right, shift, touch points → fingers
    [InlineData(false, false, false, 0, 0)]
    [InlineData(true, false, false, 0, 1)]
    [InlineData(true, false, true, 0, 2)]
    [InlineData(false, true, false, 0, 2)]
    [InlineData(false, false, true, 0, 0)] // Shift alone presses nothing
    [InlineData(true, false, false, 1, 1)] // the mouse reported as a touch too is not counted twice
    [InlineData(false, false, false, 3, 3)]
    [InlineData(true, false, true, 1, 2)]
    public void The_desktop_pointer_stands_for_fingers(bool left, bool right, bool shift, int touches, int expected)
    {
        // Left counts as one finger, right or left with Shift as two, and the larger of that and
        // the touch count wins: left with Shift and one touch gives 2, not 3.
        Assert.Equal(expected, FingerCount.From(left, right, shift, touches));
    }

    [Theory]
    // DISPLAY, reachable, Linux or BSD → a window can open
    [InlineData(":0", true, true, true)]
    [InlineData(":0", false, true, false)] // set, but nothing answers there
    [InlineData(null, true, true, false)]
    [InlineData("  ", true, true, false)]
    [InlineData(null, false, false, true)] // other desktops always have one
    public void A_window_is_only_asked_for_where_a_display_answers(string? display, bool reachable, bool unix, bool expected)
    {
        var asked = false;
        // Problem returns null when a window can open. The last delegate notes that it was called,
        // which shows whether a connection was tried.
        var problem = DisplayProbe.Problem(name => name == "DISPLAY" ? display : null, unix, () => { asked = true; return reachable; });
        Assert.Equal(expected, problem == null);
        // No connection attempt without a display name.
        if (string.IsNullOrWhiteSpace(display)) Assert.False(asked);
    }

    private Engine NewEngine() => new(EngineOptions.InFolder(_dir));

    [Fact]
    public void Without_an_audio_device_the_silent_backend_stays_and_one_line_is_logged()
    {
        using var engine = NewEngine();
        var silent = engine.Audio;
        // Takes away the lines logged while the engine started, so the check below sees what
        // Install itself logs.
        engine.Logger.TakeNewLines();
        var created = false;

        // The first delegate opens the device and the second makes the backend. When opening
        // returns false, the second must not run and the engine keeps its backend.
        Assert.False(AudioSetup.Install(engine, () => false, () => { created = true; return new SilentAudioBackend(() => 0); }));

        Assert.Same(silent, engine.Audio);
        Assert.False(created);
        Assert.Equal([AudioSetup.NoDeviceLine], engine.Logger.TakeNewLines());
    }

    [Fact]
    public void A_missing_sound_library_also_falls_back_to_silence()
    {
        using var engine = NewEngine();
        var silent = engine.Audio;
        Assert.False(AudioSetup.Install(engine, () => throw new DllNotFoundException("libraylib"), () => new SilentAudioBackend(() => 0)));
        Assert.Same(silent, engine.Audio);
        // The line may go on after the fixed text, so its start is compared, unlike the exact
        // match for a device that doesn't open.
        Assert.Contains(engine.Logger.TakeNewLines(), l => l.StartsWith(AudioSetup.NoDeviceLine, StringComparison.Ordinal));
    }

    [Fact]
    public void An_open_device_replaces_the_backend_and_keeps_the_listener_volume()
    {
        using var engine = NewEngine();
        // The volume is set before the install, so the new backend has to take it over; otherwise
        // a chosen volume would be lost when the device opens.
        AudioListener.Volume = 0.25f;
        var real = new SilentAudioBackend(() => 0);

        Assert.True(AudioSetup.Install(engine, () => true, () => real));

        Assert.Same(real, engine.Audio);
        Assert.Equal(0.25f, engine.Audio.ListenerVolume);
    }
}
