using static Quillmere.AssetGen.Sound.Synth;

namespace Quillmere.AssetGen.Sound;

/// <summary>Short, soft sounds of buttons, pop-ups, card turns and the sent invitation.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft bloop: friendly, and quiet enough to hear a hundred times.</summary>
    public static Clip Tap() =>
        new Clip(0.09)
            .Add(Tone(1250, 650, 0.09, Wave.Sine, Pluck(0.001, 0.025)), 0)
            .Add(Tone(625, 420, 0.06, Wave.Triangle, Pluck(0.001, 0.015)), 0, 0.3f)
            .Normalize(0.6f).FadeEdges();

    /// <summary>Menu tab taps: one rising drop per tab, on the notes of a major chord.</summary>
    public static Clip MenuTap(int tab)
    {
        int[] notes = [72, 76, 79, 84];
        var hz = Note(notes[tab]);
        return new Clip(0.22)
            .Add(Tone(hz * 0.75, hz, 0.05, Wave.Sine, Pluck(0.001, 0.04)), 0, 0.7f)
            .Add(Instruments.Marimba(notes[tab], 0.22), 0.02)
            .Normalize(0.65f).FadeEdges();
    }

    /// <summary>A bubble that rises and pops: modals appearing.</summary>
    public static Clip Popup() =>
        new Clip(0.3)
            .Add(Tone(260, 1050, 0.13, Wave.Sine, t => Math.Min(1, t / 0.01) * (1 - t / 0.16)), 0)
            .Add(Tone(1400, 1900, 0.08, Wave.Sine, Pluck(0.001, 0.02)), 0.12, 0.6f)
            .Add(Instruments.Marimba(88, 0.16), 0.13, 0.35f)
            .Normalize(0.7f).FadeEdges();

    /// <summary>A card turning over: a paper swish with a light landing tap.</summary>
    public static Clip CardFlip()
    {
        var swish = BandPass(Noise(0.14, 101, t => Math.Sin(Math.PI * t / 0.14)), t => 900 * Math.Pow(4.5, t / 0.14), 1.6);
        return new Clip(0.22)
            .Add(swish, 0, 2.2f)
            .Add(Tone(190, 120, 0.08, Wave.Triangle, Pluck(0.001, 0.02)), 0.11, 0.5f)
            .Normalize(0.7f).FadeEdges();
    }

    /// <summary>The invitation flies off (a whoosh) and arrives (two chimes).</summary>
    public static Clip EmailSent()
    {
        var whoosh = BandPass(Noise(0.55, 202, t => Math.Pow(Math.Sin(Math.PI * t / 0.55), 2)), t => 500 * Math.Pow(10, t / 0.55), 1.2);
        return new Clip(1.7)
            .Add(whoosh, 0, 1.6f)
            .Add(Bell(Note(88), 1.2, 0.5), 0.45, 0.7f)
            .Add(Bell(Note(93), 1.2, 0.55), 0.62, 0.8f)
            .Normalize(0.8f).FadeEdges();
    }
}
