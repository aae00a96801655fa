using System.Globalization;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>What became of an invitation attempt, as the console's chart counts it.</summary>
public enum InviteOutcome
{
    Sent,
    RateLimited,
    BadAddress,
    BadForm,
    DeliveryFailed,
}

/// <summary>One day's invitation counts by outcome.</summary>
public sealed record InviteDay(DateOnly Day, IReadOnlyDictionary<InviteOutcome, long> Counts)
{
    public long this[InviteOutcome outcome] => Counts.GetValueOrDefault(outcome);
}

/// <summary>Invitations per day (UTC) and outcome, counted in the database by every instance, one statement per attempt.</summary>
public sealed class InviteDays(IContentDatabase database)
{
    private const string DayFormat = "yyyy-MM-dd";

    public async Task CountAsync(InviteOutcome outcome, DateTimeOffset now, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await ExecuteAsync(connection, null,
            "INSERT INTO invite_days (day, outcome, count) VALUES (@day, @outcome, 1) " +
            "ON CONFLICT (day, outcome) DO UPDATE SET count = invite_days.count + 1",
            ct, ("@day", Day(DateOnly.FromDateTime(now.UtcDateTime))), ("@outcome", outcome.ToString()));
    }

    /// <summary>The <paramref name="days"/> days up to <paramref name="today"/>, oldest first, days without invitations included.</summary>
    public async Task<IReadOnlyList<InviteDay>> LastDaysAsync(DateOnly today, int days, CancellationToken ct)
    {
        var first = today.AddDays(1 - days);
        var counts = Enumerable.Range(0, days).ToDictionary(i => first.AddDays(i), _ => new Dictionary<InviteOutcome, long>());
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT day, outcome, count FROM invite_days WHERE day >= @first AND day <= @last",
            parameters: [("@first", Day(first)), ("@last", Day(today))]);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            if (DateOnly.TryParseExact(reader.GetString(0), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                && counts.TryGetValue(day, out var byOutcome) && Enum.TryParse<InviteOutcome>(reader.GetString(1), out var outcome))
                byOutcome[outcome] = reader.GetInt64(2);
        }
        return counts.OrderBy(c => c.Key).Select(c => new InviteDay(c.Key, c.Value)).ToList();
    }

    private static string Day(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);
}
