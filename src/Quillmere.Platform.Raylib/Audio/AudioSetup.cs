using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.Raylib.Audio;

/// <summary>Puts a real sound backend in place of the engine's silent one when an audio device opens.</summary>
public static class AudioSetup
{
    public const string NoDeviceLine = "No audio device could be opened; sound is off and clips only keep their length.";

    /// <summary>
    /// True when <paramref name="openDevice"/> succeeded and the engine now plays through the created backend
    /// (at the listener volume set so far); otherwise one log line and the silent backend stays, so the game
    /// flow is the same.
    /// </summary>
    /// <summary>Installs the audio device's backend, or keeps the silent one.</summary>
    public static bool InstallDevice(Engine engine) =>
        Install(engine, RaylibAudioBackend.OpenDevice, () => new RaylibAudioBackend(() => engine.Scheduler.UnscaledTime, engine.Logger));

    public static bool Install(Engine engine, Func<bool> openDevice, Func<AudioBackend> createBackend)
    {
        bool opened;
        try { opened = openDevice(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            engine.Logger.Write($"{NoDeviceLine} ({e.Message})");
            return false;
        }
        if (!opened)
        {
            engine.Logger.Write(NoDeviceLine);
            return false;
        }
        var backend = createBackend();
        backend.ListenerVolume = engine.Audio.ListenerVolume;
        engine.Audio = backend;
        return true;
    }
}
