using static Quillmere.AssetGen.Sound.Synth;

namespace Quillmere.AssetGen.Sound;

/// <summary>The few instrument voices shared by the effects and the music, so they sound like one family.</summary>
public static class Instruments
{
    /// <summary>Wooden mallet: FM with a quickly fading index.</summary>
    public static float[] Marimba(int midi, double seconds = 0.5) =>
        Fm(Note(midi), 4.0, 2.2, 0.03, seconds, Pluck(0.002, seconds * 0.3));

    /// <summary>Soft electric piano for chords.</summary>
    public static float[] Keys(int midi, double seconds) =>
        Fm(Note(midi), 1.0, 1.4, 0.4, seconds + 0.3, t => Math.Min(1, t / 0.005) * Math.Exp(-t / 0.9) * Math.Clamp((seconds + 0.3 - t) / 0.3, 0, 1));

    /// <summary>Warm brass-like lead: a filtered saw with a slow swell and light vibrato.</summary>
    public static float[] Brass(int midi, double seconds) =>
        LowPass(LowPass(Tone(Note(midi), Note(midi), seconds, Wave.Saw, Hold(0.03, 0.08, seconds), 5.5, 0.004), 2400), 3200);

    /// <summary>Round plucked bass.</summary>
    public static float[] Bass(int midi, double seconds) =>
        LowPass(Tone(Note(midi), seconds, Wave.Triangle, t => Math.Min(1, t / 0.004) * Math.Exp(-t / 0.35) * Math.Clamp((seconds - t) / 0.03, 0, 1)), 900);

    public static float[] Kick() =>
        Tone(140, 45, 0.22, Wave.Sine, Pluck(0.002, 0.07));

    public static float[] Snare(int seed) =>
        Add(BandPass(Noise(0.16, seed, Pluck(0.001, 0.04)), _ => 3200, 0.8), Tone(220, 180, 0.16, Wave.Triangle, Pluck(0.001, 0.03)), 0.4f);

    public static float[] HiHat(int seed, double decay = 0.025) =>
        HighPass(Noise(0.09, seed, Pluck(0.001, decay)), 6000);

    public static float[] Shaker(int seed) =>
        HighPass(Noise(0.08, seed, t => Math.Sin(Math.PI * Math.Min(1, t / 0.08))), 5000);

    /// <summary>Mixes two sounds sample by sample; the result is as long as the longer one.</summary>
    public static float[] Add(float[] a, float[] b, float gainB = 1f)
    {
        var output = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < output.Length; i++)
            output[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] * gainB : 0);
        return output;
    }
}
