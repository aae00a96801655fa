namespace Quillmere.AssetGen.Sound;

/// <summary>A mono buffer of samples at <see cref="SoundSettings.SampleRate"/> that sounds are mixed into.</summary>
public sealed class Clip
{
    public float[] Samples { get; }

    public Clip(double seconds) => Samples = new float[Frames(seconds)];

    public Clip(float[] samples) => Samples = samples;

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SoundSettings.SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SoundSettings.SampleRate);

    /// <summary>Adds <paramref name="sound"/> starting at <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public Clip Add(float[] sound, double atSeconds, float gain = 1f)
    {
        var start = Frames(atSeconds);
        for (var i = 0; i < sound.Length && start + i < Samples.Length; i++)
            if (start + i >= 0) Samples[start + i] += sound[i] * gain;
        return this;
    }

    /// <summary>
    /// Adds <paramref name="sound"/> as if the clip repeated forever: what runs past the end
    /// comes in again at the start, so a loop has no seam.
    /// </summary>
    public Clip AddWrapped(float[] sound, double atSeconds, float gain = 1f)
    {
        var start = Frames(atSeconds);
        for (var i = 0; i < sound.Length; i++)
            Samples[((start + i) % Samples.Length + Samples.Length) % Samples.Length] += sound[i] * gain;
        return this;
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peak"/>.</summary>
    public Clip Normalize(float peak = SoundSettings.PeakLevel)
    {
        var max = Peak();
        if (max > 0f)
            for (var i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return this;
    }

    /// <summary>Loudest absolute sample.</summary>
    public float Peak()
    {
        var max = 0f;
        foreach (var s in Samples) max = Math.Max(max, Math.Abs(s));
        return max;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public Clip FadeEdges(double inSeconds = 0.002, double outSeconds = 0.01)
    {
        var fadeIn = Math.Min(Frames(inSeconds), Length);
        var fadeOut = Math.Min(Frames(outSeconds), Length);
        for (var i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++) Samples[Length - 1 - i] *= (float)i / fadeOut;
        return this;
    }
}
