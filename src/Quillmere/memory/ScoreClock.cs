using System.Globalization;

namespace Quillmere.Memory;

/// <summary>
/// The memory game's score, which is also its clock: it starts at 5000 and runs down by 0.016 a run, a run every
/// 0.001 s, while the child is choosing, in 32-bit float arithmetic; at 0 or below the game is over. It shows as the
/// whole number rounded up.
/// </summary>
public static class ScoreClock
{
    public const float Start = 5000f;
    public const float Step = 0.016f;
    public const float Period = 0.001f;

    /// <summary>
    /// Whether the score has run out. The clock asks it before it looks at the pause, so a miss that takes the score to
    /// 0 ends the game on the next run even while its animation plays.
    /// </summary>
    public static bool HasRunOut(float point) => point <= 0;

    /// <summary>One run of the clock while the child is choosing (it stands still while a judged pair is animated).</summary>
    public static float Tick(float point) => point - Step;

    /// <summary>The whole number the score shows: rounded up, a negative one as such.</summary>
    public static int Whole(float point) => (int)MathF.Ceiling(point);

    /// <summary>The score's text; every score from 0 to the start is made once, so the running score allocates nothing.</summary>
    public static string Text(float point) => Texts[Whole(point)];

    private static readonly CounterTexts Texts = new(0, (int)Start, v => v.ToString(CultureInfo.InvariantCulture));
}
