namespace Quillmere.AssetGen.Sound;

/// <summary>Who speaks with which voice. The names are those of the drawn cast (Art/Cast.cs). Each character differs in voice, pitch and pace so children can tell them apart.</summary>
public static class VoiceCast
{
    /// <summary>The friendly storyteller of the trivia quiz and the reactions.</summary>
    public static readonly Voice Narrator = new("en-gb+f3", 55, 145, Reverb: 15);

    /// <summary>Skerrow the bird reads the puzzle questions and answers: bright but still clear.</summary>
    public static readonly Voice Skerrow = new("en+f2", 80, 150, ShiftCents: 250, Reverb: 15);

    /// <summary>
    /// Festival's letter rules say "Maelis" as "m'lus", "Pipgorn" as "pipgrn" and "Vexa" as "veeksa"; these are
    /// the names as the films say them (May-lis, Pip-gorn, Vex-a), in festival's syllables and stresses.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> FestivalNames = new Dictionary<string, string>
    {
        ["maelis"] = "((m ey) 1) ((l ih s) 0)",
        ["pipgorn"] = "((p ih p) 1) ((g ao r n) 0)",
        ["vexa"] = "((v eh k) 1) ((s ax) 0)",
    };

    /// <summary>The quiz's storyteller in festival's natural voice, with the espeak-ng narrator to fall back on.</summary>
    public static readonly NaturalVoice QuizNarrator = new(FestivalVoice, 0, 15, Narrator, FestivalNames);

    /// <summary>Skerrow asking the seed puzzles: festival's voice lifted a little towards a bird's, falling back on his espeak-ng voice.</summary>
    public static readonly NaturalVoice PuzzleSkerrow = new(FestivalVoice, 200, 15, Skerrow, FestivalNames);

    private const string FestivalVoice = "cmu_us_slt_arctic_hts";

    public static readonly IReadOnlyDictionary<string, Voice> Characters = new Dictionary<string, Voice>
    {
        ["Tavia"] = new("en-us+f4", 68, 165),
        ["Princess Maelis"] = new("en+f5", 60, 140, Reverb: 35),
        ["Pipgorn"] = new("en+m3", 40, 135, ShiftCents: -150, BassDb: 3),
        ["Dashel"] = new("en-us+m1", 58, 178, ShiftCents: 200),
        ["Oriel"] = new("en+Alicia", 62, 165, ShiftCents: 100),
        ["Fenwick"] = new("en+Jacky", 65, 170, ShiftCents: 350),
        ["Grimvald"] = new("en+m2", 30, 125, ShiftCents: -250, Reverb: 45, BassDb: 4),
        ["Vexa"] = new("en+Andrea", 40, 150, ShiftCents: -100, Reverb: 35),
        ["Skerrow"] = new("en+f2", 99, 185, ShiftCents: 500),
        ["Drelling"] = new("en+Annie", 90, 165, ShiftCents: 700),
    };
}
