/*
 * Mixes each note into one shared clip that the helper methods change in place. Compose goes bar
 * by bar, turns the bar index into a start time in seconds and reads that bar's row from Bars and
 * Melody for the bass, chord, melody and drum helpers. The tables and patterns count in beats,
 * which the helpers convert to seconds. The gains only balance the parts, since the level is
 * normalised once at the end.
 */
namespace Quillmere.AssetGen.Sound;

/// <summary>
/// The menu music: 16 bars of a bouncy tune in C major. Every note is mixed as if the piece
/// repeated, so the tails of the last bar sound over the first and the loop has no seam.
/// </summary>
public static class MusicLoop
{
    /// <summary>
    /// The literal 60.0 keeps the division in floating point, as MusicBpm is an integer; at 120 BPM
    /// a beat is 0.5 s and a bar 2 s.
    /// </summary>
    private const double Beat = 60.0 / SoundSettings.MusicBpm;
    private const double Bar = Beat * 4;

    /// <summary>Bass root of each bar and its chord (three notes around middle C).</summary>
    private static readonly (int Root, int[] Chord)[] Bars =
    [
        (48, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
        (48, [60, 64, 67]), (43, [59, 62, 67]), (41, [60, 65, 69]), (43, [59, 62, 67]),
        (41, [60, 65, 69]), (43, [59, 62, 67]), (40, [59, 64, 67]), (45, [60, 64, 69]),
        (41, [60, 65, 69]), (43, [59, 62, 67]), (48, [60, 64, 67]), (43, [59, 62, 65]),
    ];

    /// <summary>The tune: per bar, (beat within the bar, MIDI note).</summary>
    private static readonly (double Beat, int Note)[][] Melody =
    [
        [(0, 76), (1, 79), (1.5, 81), (2, 79), (3, 76)],
        [(0, 74), (1, 79), (2, 74), (2.5, 71), (3, 74)],
        [(0, 72), (1, 76), (1.5, 79), (2, 81), (3, 84)],
        [(0, 81), (1, 79), (2, 77), (2.5, 76), (3, 74)],
        [(0, 76), (1, 79), (1.5, 81), (2, 79), (3, 84)],
        [(0, 83), (1, 81), (2, 79), (3, 74)],
        [(0, 77), (0.5, 76), (1, 77), (2, 81), (3, 84)],
        [(0, 83), (1, 79), (2, 74), (3, 71)],
        [(0, 81), (0.5, 84), (1, 81), (2, 77), (3, 72)],
        [(0, 79), (0.5, 83), (1, 79), (2, 74), (3, 71)],
        [(0, 76), (0.5, 79), (1, 83), (2, 79), (3, 76)],
        [(0, 72), (1, 76), (2, 81), (3, 79)],
        [(0, 77), (1, 81), (1.5, 84), (2, 81), (3, 77)],
        [(0, 79), (1, 83), (1.5, 86), (2, 83), (3, 79)],
        [(0, 84), (1, 79), (2, 76), (3, 72)],
        [(0, 74), (1, 79), (2, 83), (2.5, 81), (3, 79)],
    ];

    public static Clip Compose()
    {
        var clip = new Clip(Bar * SoundSettings.MusicBars);
        // Bars and Melody hold 16 rows each, so a larger MusicBars would index past their end.
        for (var bar = 0; bar < SoundSettings.MusicBars; bar++)
        {
            var start = bar * Bar;
            var (root, chord) = Bars[bar];
            AddBass(clip, start, root);
            AddChords(clip, start, chord);
            AddMelody(clip, start, Melody[bar], sparkle: bar >= 8);
            AddDrums(clip, start, bar);
        }
        // No edge fade here, unlike the effect clips: it would dip the volume where the loop
        // restarts.
        return clip.Normalize(0.8f);
    }

    /// <summary>
    /// Offsets are semitones above the root, so root 48 plays 48, 55, 48, 60, 55 at 0, 0.75, 1, 1.5
    /// and 1.75 s.
    /// </summary>
    private static void AddBass(Clip clip, double start, int root)
    {
        (double Beat, int Offset)[] pattern = [(0, 0), (1.5, 7), (2, 0), (3, 12), (3.5, 7)];
        foreach (var (beat, offset) in pattern)
            clip.AddWrapped(Instruments.Bass(root + offset, Beat * 0.9), start + beat * Beat, 0.55f);
    }

    /// <summary>
    /// Keys adds 0.3 s to the length it is given, so the held chord lasts 1.8 + 0.3 = 2.1 s and
    /// overlaps the next bar.
    /// </summary>
    private static void AddChords(Clip clip, double start, int[] chord)
    {
        // A soft held chord on the bar, and short stabs on the off-beats for bounce.
        foreach (var note in chord) clip.AddWrapped(Instruments.Keys(note, Bar * 0.9), start, 0.09f);
        foreach (var beat in new[] { 0.5, 1.5, 2.5, 3.5 })
            foreach (var note in chord)
                clip.AddWrapped(Instruments.Keys(note + 12, Beat * 0.25), start + beat * Beat, 0.06f);
    }

    private static void AddMelody(Clip clip, double start, (double Beat, int Note)[] notes, bool sparkle)
    {
        foreach (var (beat, note) in notes)
        {
            clip.AddWrapped(Instruments.Marimba(note, 0.7), start + beat * Beat, 0.32f);
            // From the ninth bar on, a faint bell doubles the tune an octave higher.
            if (sparkle) clip.AddWrapped(Synth.Bell(Synth.Note(note + 12), 0.8, 0.3), start + beat * Beat, 0.07f);
        }
    }

    private static void AddDrums(Clip clip, double start, int bar)
    {
        // Bars are 16 seeds apart and the shaker uses 16 per bar (1100 to 1115, then 1116 to
        // 1131), so its noise differs on every hit yet stays the same on a re-run.
        var seed = 1000 + bar * 16;
        clip.AddWrapped(Instruments.Kick(), start, 0.6f);
        clip.AddWrapped(Instruments.Kick(), start + 2 * Beat, 0.6f);
        if (bar % 2 == 1) clip.AddWrapped(Instruments.Kick(), start + 2.5 * Beat, 0.35f);
        clip.AddWrapped(Instruments.Snare(seed), start + Beat, 0.22f);
        clip.AddWrapped(Instruments.Snare(seed + 1), start + 3 * Beat, 0.22f);
        for (var eighth = 0; eighth < 8; eighth++)
            clip.AddWrapped(Instruments.HiHat(seed + 2 + eighth), start + eighth * Beat / 2, eighth % 2 == 1 ? 0.12f : 0.06f);
        for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            clip.AddWrapped(Instruments.Shaker(seed + 100 + sixteenth), start + sixteenth * Beat / 4, 0.03f);
        // Three extra sixteenths after the snare on beat 3 lead into the repeat; beat * 4 gives
        // 13, 14 and 15, a separate seed for each.
        if (bar == SoundSettings.MusicBars - 1)
            foreach (var beat in new[] { 3.25, 3.5, 3.75 })
                clip.AddWrapped(Instruments.Snare(seed + 50 + (int)(beat * 4)), start + beat * Beat, 0.18f);
    }
}
