using static Quillmere.AssetGen.Sound.Synth;

namespace Quillmere.AssetGen.Sound;

/// <summary>Happy sounds: sparkles, chimes and fanfares for found pairs, pieces home and good scores.</summary>
public static class RewardSounds
{
    /// <summary>A fairy-dust sparkle: many tiny high pings over a shimmer.</summary>
    public static Clip Dust()
    {
        int[] notes = [88, 91, 93, 96, 98, 100, 103];
        var random = new Random(303);
        var clip = new Clip(1.4);
        for (var i = 0; i < 30; i++)
        {
            var at = 0.9 * Math.Pow(random.NextDouble(), 1.4);
            var midi = notes[random.Next(notes.Length)];
            clip.Add(Tone(Note(midi), 0.3, Wave.Sine, Pluck(0.001, 0.05 + random.NextDouble() * 0.08)), at, (float)(0.25 + random.NextDouble() * 0.35));
        }
        clip.Add(HighPass(Noise(1.2, 304, t => 0.12 * Math.Sin(Math.PI * t / 1.2)), 6500), 0);
        return clip.Normalize(0.75f).FadeEdges();
    }

    /// <summary>The game-over fanfare: a brass pick-up into a held major chord, with a cymbal.</summary>
    public static Clip GameOver()
    {
        var clip = new Clip(2.8);
        (int Note, double At, double Length)[] tune = [(67, 0, 0.14), (72, 0.16, 0.14), (76, 0.32, 0.14), (79, 0.48, 0.28), (76, 0.8, 0.12), (79, 0.94, 1.3)];
        foreach (var (note, at, length) in tune) clip.Add(Instruments.Brass(note, length), at, 0.5f);
        foreach (var note in new[] { 60, 64, 67 }) clip.Add(Instruments.Brass(note, 1.3), 0.94, 0.22f);
        clip.Add(Bell(Note(84), 1.6, 0.8), 0.94, 0.3f);
        clip.Add(HighPass(Noise(1.5, 305, Pluck(0.002, 0.35)), 4000), 0.94, 0.35f);
        clip.Add(Instruments.Kick(), 0.94, 0.8f);
        return clip.Normalize().FadeEdges(0.002, 0.2);
    }

    /// <summary>A pair found: two bright chimes a fifth apart.</summary>
    public static Clip Match() =>
        new Clip(0.9)
            .Add(Bell(Note(88), 0.8, 0.35), 0)
            .Add(Bell(Note(95), 0.8, 0.4), 0.09)
            .Normalize(0.8f).FadeEdges();

    /// <summary>The memory game won: a running mallet arpeggio, a chord and a sparkle.</summary>
    public static Clip Win()
    {
        var clip = new Clip(2.4);
        int[] run = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < run.Length; i++) clip.Add(Instruments.Marimba(run[i], 0.5), i * 0.075, 0.8f);
        foreach (var note in new[] { 72, 76, 79, 84 }) clip.Add(Bell(Note(note), 1.8, 0.8), 0.55, 0.3f);
        clip.Add(Dust().Samples, 0.6, 0.5f);
        return clip.Normalize().FadeEdges(0.002, 0.2);
    }

    /// <summary>A piece put home; three variants so the praise does not repeat every move.</summary>
    public static Clip PuzzleCorrect(int variant)
    {
        var clip = new Clip(0.75);
        switch (variant)
        {
            case 0:
                clip.Add(Instruments.Marimba(79, 0.4), 0).Add(Instruments.Marimba(84, 0.5), 0.1);
                break;
            case 1:
                clip.Add(Instruments.Marimba(76, 0.35), 0).Add(Instruments.Marimba(79, 0.35), 0.07).Add(Instruments.Marimba(84, 0.4), 0.14)
                    .Add(Bell(Note(96), 0.5, 0.3), 0.14, 0.4f);
                break;
            default:
                clip.Add(Tone(Note(79), Note(91), 0.12, Wave.Sine, Pluck(0.003, 0.08)), 0, 0.6f).Add(Bell(Note(91), 0.6, 0.35), 0.1);
                break;
        }
        return clip.Normalize(0.8f).FadeEdges();
    }

    /// <summary>A new best trivia score: a drum roll into a bright fanfare.</summary>
    public static Clip HighScore()
    {
        var clip = new Clip(3.2);
        for (var i = 0; i < 14; i++) clip.Add(Instruments.Snare(400 + i), i * 0.055, 0.25f + i * 0.03f);
        (int Note, double At, double Length)[] tune = [(72, 0.8, 0.12), (72, 0.94, 0.12), (72, 1.08, 0.12), (79, 1.22, 0.3), (84, 1.54, 1.3)];
        foreach (var (note, at, length) in tune) clip.Add(Instruments.Brass(note, length), at, 0.5f);
        foreach (var note in new[] { 64, 67, 72 }) clip.Add(Instruments.Brass(note, 1.3), 1.54, 0.22f);
        clip.Add(Instruments.Kick(), 1.54, 0.8f);
        clip.Add(HighPass(Noise(1.5, 406, Pluck(0.002, 0.4)), 4000), 1.54, 0.35f);
        clip.Add(Dust().Samples, 1.6, 0.45f);
        return clip.Normalize().FadeEdges(0.002, 0.2);
    }
}
