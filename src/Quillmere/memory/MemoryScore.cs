using System.Globalization;

namespace Quillmere.Memory;

/// <summary>
/// What a missed pair costs, and the best-score rule: how a game's final score and the best kept so far give the
/// game-over screen's texts, the best to keep, and whether the game counts as won.
/// </summary>
public static class MemoryScore
{
    public const float MissPenalty = 400f;

    /// <summary>The preference that keeps the best score, as text; absent or empty before the first scored game.</summary>
    public const string BestScoreKey = "memoryBestScore";

    public const string BestTitle = "You got the best score";
    public const string ScoreTitle = "YOUR SCORE";
    public const string HighScoreMessage = "High Score";

    public static float AfterMiss(float point) => point - MissPenalty;

    /// <summary>
    /// The game-over screen's texts; <see cref="Message"/> and <see cref="HighScore"/> are null where the screen keeps
    /// what the scene gives it, <see cref="Keep"/> where no new best is kept. <see cref="StoredUnreadable"/> says that
    /// a stored best that is not a finite number was counted as none.
    /// </summary>
    public sealed record Outcome(string Title, string Score, string? Message, string? HighScore, string? Keep, bool Won, bool StoredUnreadable);

    /// <summary>
    /// The game over for a final score and the stored best (the empty text when there is none). A score equal to the
    /// best is a new best. The first scored game keeps the exact float, fraction included; a later new best, the whole
    /// number. Once a best is kept, every game counts as won; before, only one that ends above 0.
    /// </summary>
    public static Outcome GameOver(float point, string stored)
    {
        var readable = float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var best) && float.IsFinite(best);
        if (readable)
        {
            if (point >= best)
            {
                var whole = ScoreClock.Text(point);
                return new Outcome(BestTitle, whole, null, null, whole, true, false);
            }
            return new Outcome(ScoreTitle, point <= 0 ? "0" : ScoreClock.Text(point), HighScoreMessage, ScoreClock.Text(best), null, true, false);
        }
        var unreadable = stored.Length > 0;
        if (ScoreClock.Whole(point) <= 0) return new Outcome(ScoreTitle, "0", null, null, null, false, unreadable);
        return new Outcome(BestTitle, ScoreClock.Text(point), null, null, point.ToString(CultureInfo.InvariantCulture), true, unreadable);
    }
}
