namespace Quillmere.AssetGen.Sound;

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>Building blocks of every effect and instrument: oscillators, envelopes, noise and filters.</summary>
public static class Synth
{
    private const double Tau = Math.PI * 2;
    private static readonly int Rate = SoundSettings.SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// A tone whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// shaped by <paramref name="envelope"/> (a function of time in seconds).
    /// </summary>
    public static float[] Tone(double fromHz, double toHz, double seconds, Wave wave, Func<double, double> envelope, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var n = Clip.Frames(seconds);
        var output = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds);
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * Math.Sin(Tau * vibratoHz * t);
            var step = hz / Rate;
            output[i] = (float)(Oscillate(wave, phase, step) * envelope(t));
            phase += step;
            phase -= Math.Floor(phase);
        }
        return output;
    }

    public static float[] Tone(double hz, double seconds, Wave wave, Func<double, double> envelope) =>
        Tone(hz, hz, seconds, wave, envelope);

    /// <summary>Two-operator FM: a soft electric-piano or marimba colour when the index decays.</summary>
    public static float[] Fm(double hz, double ratio, double index, double indexDecay, double seconds, Func<double, double> envelope)
    {
        var n = Clip.Frames(seconds);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var mod = index * Math.Exp(-t / indexDecay) * Math.Sin(Tau * hz * ratio * t);
            output[i] = (float)(Math.Sin(Tau * hz * t + mod) * envelope(t));
        }
        return output;
    }

    /// <summary>A struck bell: inharmonic partials that die away, the higher ones sooner.</summary>
    public static float[] Bell(double hz, double seconds, double decay = 0.9)
    {
        double[] ratios = [1.0, 2.0, 2.76, 4.07, 5.4];
        double[] gains = [1.0, 0.45, 0.35, 0.18, 0.1];
        var n = Clip.Frames(seconds);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var s = 0.0;
            for (var p = 0; p < ratios.Length; p++)
                s += gains[p] * Math.Sin(Tau * hz * ratios[p] * t) * Math.Exp(-t * (1 + p * 0.8) / decay);
            output[i] = (float)(s * Math.Min(1, t / 0.002) * 0.5);
        }
        return output;
    }

    /// <summary>White noise from a fixed seed, so every run gives the same file.</summary>
    public static float[] Noise(double seconds, int seed, Func<double, double> envelope)
    {
        var random = new Random(seed);
        var n = Clip.Frames(seconds);
        var output = new float[n];
        for (var i = 0; i < n; i++)
            output[i] = (float)((random.NextDouble() * 2 - 1) * envelope((double)i / Rate));
        return output;
    }

    /// <summary>Band-pass (constant peak gain) whose centre may move with time: swishes and whooshes.</summary>
    public static float[] BandPass(float[] input, Func<double, double> centreHz, double q)
    {
        var output = new float[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var w = Tau * Math.Min(centreHz((double)i / Rate), Rate * 0.45) / Rate;
            var alpha = Math.Sin(w) / (2 * q);
            var a0 = 1 + alpha;
            var y = (alpha * input[i] - alpha * x2 + 2 * Math.Cos(w) * y1 - (1 - alpha) * y2) / a0;
            x2 = x1; x1 = input[i]; y2 = y1; y1 = y;
            output[i] = (float)y;
        }
        return output;
    }

    /// <summary>One-pole low-pass: takes the edge off bright waves.</summary>
    public static float[] LowPass(float[] input, double cutoffHz)
    {
        var a = Math.Exp(-Tau * cutoffHz / Rate);
        var output = new float[input.Length];
        double y = 0;
        for (var i = 0; i < input.Length; i++)
        {
            y = (1 - a) * input[i] + a * y;
            output[i] = (float)y;
        }
        return output;
    }

    /// <summary>One-pole high-pass: removes rumble and keeps only the airy part of noise.</summary>
    public static float[] HighPass(float[] input, double cutoffHz)
    {
        var low = LowPass(input, cutoffHz);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++) output[i] = input[i] - low[i];
        return output;
    }

    /// <summary>Percussive envelope: a quick rise, then an exponential fall with the given time constant.</summary>
    public static Func<double, double> Pluck(double attack, double decay) =>
        t => (t < attack ? t / attack : 1.0) * Math.Exp(-Math.Max(0, t - attack) / decay);

    /// <summary>Held envelope: rise, hold at full level, then a linear release ending at <paramref name="length"/>.</summary>
    public static Func<double, double> Hold(double attack, double release, double length) =>
        t => Math.Min(1.0, t / attack) * Math.Clamp((length - t) / release, 0.0, 1.0);

    private static double Oscillate(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => Math.Sin(Tau * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1.0, step),
        _ => 2 * phase - 1 - PolyBlep(phase, step),
    };

    /// <summary>Smooths the jumps of square and saw waves, which would otherwise alias into a harsh buzz.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step) { var x = phase / step; return x + x - x * x - 1; }
        if (phase > 1 - step) { var x = (phase - 1) / step; return x * x + x + x + 1; }
        return 0;
    }
}
