using System.Globalization;

namespace Quillmere.Trivia;

/// <summary>
/// The score screen's verdict on a game's score against the best score kept so far: a new best, a low score
/// (none, or further below the best than half of it), or a good one; the two good verdicts celebrate with confetti.
/// </summary>
public static class TriviaScore
{
    public const string NewBestTitle = "Whoah!";
    public const string NewBestMessage = "Your new high score is ";
    public const string LowTitle = "Try again.";
    public const string GoodTitle = "Good job!";
    public const string ScoredMessage = "You scored ";

    public enum Verdict { NewBest, Low, Good }

    public static Verdict Of(int score, int best) =>
        score >= best && score >= 1 ? Verdict.NewBest
        : score < 1 || score < best - best / 2 ? Verdict.Low
        : Verdict.Good;

    public static string Title(Verdict verdict) => verdict switch
    {
        Verdict.NewBest => NewBestTitle,
        Verdict.Low => LowTitle,
        _ => GoodTitle,
    };

    /// <summary>The line under the title: "Your new high score is 10." or "You scored 4.".</summary>
    public static string Message(Verdict verdict, int score) =>
        (verdict == Verdict.NewBest ? NewBestMessage : ScoredMessage) + score.ToString(CultureInfo.InvariantCulture) + ".";

    public static bool HasConfetti(Verdict verdict) => verdict != Verdict.Low;
}
