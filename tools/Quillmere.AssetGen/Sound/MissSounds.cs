using static Quillmere.AssetGen.Sound.Synth;

namespace Quillmere.AssetGen.Sound;

/// <summary>Gentle, cheeky sounds for misses: never harsh, so a child is not put off trying again.</summary>
public static class MissSounds
{
    /// <summary>Memory score run out: a comic "wah-wah" that slides down.</summary>
    public static Clip MemoryFail()
    {
        var clip = new Clip(2.0);
        (int Note, double At, double Length)[] slide = [(67, 0, 0.3), (66, 0.32, 0.3), (65, 0.64, 0.3), (64, 0.96, 0.9)];
        foreach (var (note, at, length) in slide)
        {
            var wobble = note == 64 ? 0.02 : 0.006;
            clip.Add(LowPass(Tone(Note(note), Note(note) * (note == 64 ? 0.97 : 1), length, Wave.Saw, Hold(0.04, 0.12, length), 6, wobble), 1100), at, 0.6f);
        }
        return clip.Normalize(0.75f).FadeEdges(0.002, 0.1);
    }

    /// <summary>A piece that did not go home; three soft variants.</summary>
    public static Clip PuzzleWrong(int variant)
    {
        var clip = new Clip(0.45);
        switch (variant)
        {
            case 0:
                clip.Add(Tone(240, 150, 0.22, Wave.Triangle, Pluck(0.002, 0.06)), 0);
                break;
            case 1:
                clip.Add(Tone(330, 210, 0.4, Wave.Sine, Pluck(0.005, 0.12), 11, 0.05), 0);
                break;
            default:
                clip.Add(Instruments.Marimba(64, 0.3), 0).Add(Instruments.Marimba(60, 0.35), 0.12);
                break;
        }
        return clip.Normalize(0.6f).FadeEdges();
    }

    /// <summary>A low trivia score: three warm falling notes and a soft resolving chord.</summary>
    public static Clip LowScore()
    {
        var clip = new Clip(1.9);
        clip.Add(Instruments.Marimba(76, 0.5), 0).Add(Instruments.Marimba(74, 0.5), 0.22).Add(Instruments.Marimba(72, 0.6), 0.44);
        foreach (var note in new[] { 60, 64, 67 }) clip.Add(Instruments.Keys(note, 1.0), 0.7, 0.35f);
        return clip.Normalize(0.75f).FadeEdges(0.002, 0.2);
    }
}
