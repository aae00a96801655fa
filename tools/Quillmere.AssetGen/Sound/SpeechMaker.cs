using System.Globalization;

namespace Quillmere.AssetGen.Sound;

/// <summary>
/// Speaks a line with festival or espeak-ng and finishes it with sox into a small mono OGG Vorbis file.
/// Every step is repeatable (fixed voices, sox -R), so a re-run gives the same bytes; lines may be spoken
/// from several threads at once, each in its own scratch files.
/// </summary>
public sealed class SpeechMaker(string workDir)
{
    /// <summary>Festival says a word in well over a tenth of a second; less means it dropped words.</summary>
    private const double ShortestSecondsPerWord = 0.12;

    private int _count;

    public void Speak(Voice voice, string text, string oggPath)
    {
        var raw = Scratch("espeak");
        ExternalTools.Run(ExternalTools.Espeak, "-v", voice.EspeakVoice, "-p", Invariant(voice.Pitch), "-s", Invariant(voice.Speed), "-w", raw, text);
        Finish(raw, oggPath, voice.ShiftCents, voice.BassDb, voice.Reverb);
    }

    /// <summary>Speaks with festival when it says the whole line without a complaint, else with the fallback; returns the engine used.</summary>
    public string Speak(NaturalVoice voice, string text, string oggPath)
    {
        var raw = Scratch("festival");
        var script = raw + ".txt";
        File.WriteAllText(script, text);
        if (FestivalSays(Setup(voice), script, raw, text))
        {
            Finish(raw, oggPath, voice.ShiftCents, 0, voice.Reverb);
            return ExternalTools.Text2Wave;
        }
        Speak(voice.Fallback, text, oggPath);
        return ExternalTools.Espeak;
    }

    /// <summary>The festival expression run before a line: choose the voice, then teach it the names.</summary>
    private static string Setup(NaturalVoice voice) =>
        $"(begin (voice_{voice.FestivalVoice})" +
        string.Concat(voice.Pronunciations.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $" (lex.add.entry '(\"{p.Key}\" nil ({p.Value})))")) + ")";

    private static bool FestivalSays(string setup, string script, string raw, string text)
    {
        try
        {
            var complaint = ExternalTools.Run(ExternalTools.Text2Wave, "-eval", setup, "-o", raw, script);
            if (complaint.Length > 0 || !File.Exists(raw)) return false;
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            return WavFile.Seconds(raw) >= words * ShortestSecondsPerWord;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private void Finish(string raw, string oggPath, int shiftCents, double bassDb, int reverb)
    {
        // -R keeps sox repeatable (fixed dither and stream serials), so a re-run gives the same bytes.
        List<string> arguments = ["-R", raw, "-C", Invariant(SoundSettings.VorbisQuality), oggPath, "highpass", "90"];
        if (shiftCents != 0) arguments.AddRange(["pitch", Invariant(shiftCents)]);
        if (bassDb != 0) arguments.AddRange(["bass", Invariant(bassDb), "250"]);
        arguments.AddRange([
            "equalizer", "3000", "1q", "2",
            // Trim silence at both ends, then leave room for the reverb tail.
            "silence", "1", "0.02", "0.3%", "reverse", "silence", "1", "0.02", "0.3%", "reverse",
            "pad", "0.04", "0.25",
            "reverb", Invariant(reverb), "50", "40", "100", "0", "-8",
            // Vorbis overshoots the input peak a little, hence -2 dB rather than -1.
            "norm", "-2",
            "rate", Invariant(SoundSettings.SampleRate), "channels", "1",
        ]);
        ExternalTools.Run(ExternalTools.Sox, [.. arguments]);
    }

    private string Scratch(string engine) => Path.Combine(workDir, $"speech_{engine}_{Interlocked.Increment(ref _count)}.wav");

    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
