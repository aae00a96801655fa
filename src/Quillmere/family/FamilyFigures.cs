using Quillmere.Platform.Analytics;

namespace Quillmere.Family;

/// <summary>
/// What the parents' dashboard shows of one child's play, worked out from the analytics log: the minutes played on each
/// of the last days (oldest first, today last) and the quiz scores in the order they were made.
/// </summary>
public sealed record FamilyFigures(int ProfileId, IReadOnlyList<DateTime> Days, IReadOnlyList<double> MinutesPerDay,
    IReadOnlyList<(DateTime At, int Score)> QuizScores)
{
    public const int DayCount = 14;

    /// <summary>Recorded when a quiz ends, with the "Score" of that game.</summary>
    public const string QuizScoreEvent = "QuizScore";
    public const string ScoreParam = "Score";

    /// <summary>The events the figures are made from.</summary>
    public static readonly IReadOnlySet<string> EventNames = new HashSet<string> { PlayClock.EventName, QuizScoreEvent };

    /// <summary>The figures of every child in <paramref name="profileIds"/> from the log's events, as of <paramref name="today"/>.</summary>
    public static Dictionary<int, FamilyFigures> From(IEnumerable<AnalyticsEvent> events, IEnumerable<int> profileIds, DateTime today)
    {
        var first = today.Date.AddDays(-(DayCount - 1));
        var days = Enumerable.Range(0, DayCount).Select(i => first.AddDays(i)).ToList();
        var minutes = new Dictionary<int, double[]>();
        var scores = new Dictionary<int, List<(DateTime, int)>>();
        foreach (var id in profileIds)
        {
            minutes[id] = new double[DayCount];
            scores[id] = [];
        }
        foreach (var e in events)
        {
            if (e.At is not { } at || e.Profile is not { } id || !minutes.ContainsKey(id)) continue;
            if (e.Name == PlayClock.EventName && Number(e, PlayClock.SecondsParam) is { } seconds and > 0)
            {
                var day = (at.Date - first).Days;
                if (day is >= 0 and < DayCount) minutes[id][day] += seconds / 60;
            }
            else if (e.Name == QuizScoreEvent && Number(e, ScoreParam) is { } score)
                scores[id].Add((at, (int)score));
        }
        return minutes.Keys.ToDictionary(id => id, id => new FamilyFigures(id, days, minutes[id], scores[id]));
    }

    private static double? Number(AnalyticsEvent e, string key) => e.Params.GetValueOrDefault(key) switch
    {
        double d when double.IsFinite(d) => d,
        int i => i,
        long l => l,
        _ => null,
    };
}
