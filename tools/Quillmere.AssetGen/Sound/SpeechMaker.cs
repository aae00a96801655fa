using System.Globalization;

namespace Quillmere.AssetGen.Sound;

/// <summary>Speaks a line with espeak-ng and finishes it with sox into a small mono OGG Vorbis file.</summary>
public sealed class SpeechMaker(string workDir)
{
    private int _count;

    public void Speak(Voice voice, string text, string oggPath)
    {
        var raw = Path.Combine(workDir, $"speech_{_count++}.wav");
        ExternalTools.Run(ExternalTools.Espeak, "-v", voice.EspeakVoice, "-p", Invariant(voice.Pitch), "-s", Invariant(voice.Speed), "-w", raw, text);

        // -R keeps sox repeatable (fixed dither and stream serials), so a re-run gives the same bytes.
        List<string> arguments = ["-R", raw, "-C", Invariant(SoundSettings.VorbisQuality), oggPath, "highpass", "90"];
        if (voice.ShiftCents != 0) arguments.AddRange(["pitch", Invariant(voice.ShiftCents)]);
        if (voice.BassDb != 0) arguments.AddRange(["bass", Invariant(voice.BassDb), "250"]);
        arguments.AddRange([
            "equalizer", "3000", "1q", "2",
            // Trim silence at both ends, then leave room for the reverb tail.
            "silence", "1", "0.02", "0.3%", "reverse", "silence", "1", "0.02", "0.3%", "reverse",
            "pad", "0.04", "0.25",
            "reverb", Invariant(voice.Reverb), "50", "40", "100", "0", "-8",
            // Vorbis overshoots the input peak a little, hence -2 dB rather than -1.
            "norm", "-2",
            "rate", Invariant(SoundSettings.SampleRate), "channels", "1",
        ]);
        ExternalTools.Run(ExternalTools.Sox, [.. arguments]);
    }

    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
