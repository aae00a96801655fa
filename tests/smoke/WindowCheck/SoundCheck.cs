/*
 * Runs a fixed sequence of plays, volume changes and stops on a real sound device and checks after
 * each stage what the backend says is playing. Run returns 0 when every check passes and 1 for a
 * failed check, a missing clip or no device. Pump lets real time pass between the stages, and
 * Expect prints and counts each check.
 */
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Raylib.Audio;

namespace Quillmere.WindowCheck;

/// <summary>
/// Plays through the real audio device: overlapping one-shots of a short clip, a looping stream of a long
/// one, volume and stop. Prints what the backend reports; needs a sound device (a null one will do).
/// </summary>
public static class SoundCheck
{
    public static int Run(string assets)
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-sound-").FullName;
        using var engine = new Engine(EngineOptions.InFolder(dir, assets) with { Headless = false, DeterministicClock = false, EchoLog = true });
        if (!AudioSetup.InstallDevice(engine)) return 1;
        // Read after the install, because installing a device replaces the engine's backend; a
        // reference taken earlier would be the silent one.
        var audio = engine.Audio;
        var shortClip = engine.Assets.LoadClip("SFX/tap_button");
        var longClip = engine.Assets.LoadClip("SFX/bgMusic");
        if (shortClip == null || longClip == null) return Fail("clips missing");
        Console.WriteLine($"short '{shortClip.Name}' {shortClip.Length:0.00} s, long '{longClip.Name}' {longClip.Length:0.00} s (streamed: {longClip.IsLong})");

        var failures = 0;
        // ToList starts the three sounds once and keeps their handles. Without it, each later look
        // at shots would run Play again and check new sounds.
        var shots = Enumerable.Range(0, 3).Select(_ => audio.Play(shortClip, 0.8f, loop: false)).ToList();
        failures += Expect("three one-shots sound together", shots.All(audio.IsPlaying));
        var music = audio.Play(longClip, 0.5f, loop: true);
        audio.ListenerVolume = 0.7f;
        audio.SetVolume(music, 0.3f);
        failures += Expect("music plays", audio.IsPlaying(music));
        // Waits a little longer than the clip, so the one-shots have run out while the looping
        // music must still sound.
        Pump(engine, shortClip.Length + 0.3);
        failures += Expect("one-shots end on their own", shots.All(v => !audio.IsPlaying(v)));
        failures += Expect("music goes on", audio.IsPlaying(music));
        audio.Stop(music);
        failures += Expect("music stops", !audio.IsPlaying(music));
        var looped = audio.Play(shortClip, 1f, loop: true);
        // After two lengths and a bit, a clip that doesn't loop would have ended: one of 0.1 s is
        // checked after 0.4 s.
        Pump(engine, shortClip.Length * 2 + 0.2);
        failures += Expect("a looping short clip keeps sounding", audio.IsPlaying(looped));
        audio.Stop(looped);
        failures += Expect("and stops", !audio.IsPlaying(looped));
        Console.WriteLine($"played: {string.Join(", ", audio.History)}");
        Console.WriteLine($"{_checks - failures} passed, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Calls the backend's Update about every 16 ms, as a running game would each frame, until the
    /// wall clock has passed the given time.
    /// </summary>
    private static void Pump(Engine engine, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            engine.Audio.Update();
            Thread.Sleep(16);
        }
    }

    private static int _checks;

    /// <summary>
    /// Returns 1 for a failure so that the caller can add it up; _checks counts every call, and the
    /// difference is the number passed.
    /// </summary>
    private static int Expect(string what, bool ok)
    {
        _checks++;
        Console.WriteLine((ok ? "ok   " : "FAIL ") + what);
        return ok ? 0 : 1;
    }

    private static int Fail(string why)
    {
        Console.WriteLine("FAIL " + why);
        return 1;
    }
}
