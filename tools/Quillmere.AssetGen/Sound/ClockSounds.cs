using static Quillmere.AssetGen.Sound.Synth;

namespace Quillmere.AssetGen.Sound;

/// <summary>The trivia clock: a tick short enough to repeat three times a second, and the bell at time up.</summary>
public static class ClockSounds
{
    public static Clip Tick() =>
        new Clip(0.06)
            .Add(Tone(1900, 1700, 0.05, Wave.Sine, Pluck(0.0005, 0.008)), 0)
            .Add(BandPass(Noise(0.03, 501, Pluck(0.0005, 0.004)), _ => 3000, 2), 0, 0.8f)
            .Normalize(0.6f).FadeEdges(0.0005, 0.01);

    public static Clip EndingBell() =>
        new Clip(2.4)
            .Add(Bell(Note(84), 2.0, 0.9), 0)
            .Add(Bell(Note(72), 2.0, 1.1), 0, 0.5f)
            .Add(Bell(Note(84), 2.0, 0.9), 0.4, 0.9f)
            .Add(Bell(Note(72), 2.0, 1.1), 0.4, 0.45f)
            .Normalize().FadeEdges(0.001, 0.3);
}
