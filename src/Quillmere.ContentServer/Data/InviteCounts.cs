using Quillmere.ContentServer.Configuration;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Invitation attempts per client address, counted in the database so that every instance on it counts together.
/// Two fixed windows, a minute and a day, each starting with the client's first attempt after the last one ran out.
/// An attempt always counts in the minute window, and in the day window only when the minute window let it through.
/// </summary>
public sealed class InviteCounts(IContentDatabase database)
{
    public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan PruneEvery = TimeSpan.FromHours(1);

    // One statement reads, resets and counts both windows, so attempts arriving at once on several instances cannot
    // read the same count. In the update, column names are the row's values before the attempt.
    private const string CountSql = """
        INSERT INTO invite_counts (client, minute_start, minute_used, day_start, day_used)
        VALUES (@client, @now, 1, @now, CASE WHEN 1 <= @perMinute THEN 1 ELSE 0 END)
        ON CONFLICT (client) DO UPDATE SET
            minute_start = CASE WHEN invite_counts.minute_start <= @now - @minute THEN @now ELSE invite_counts.minute_start END,
            minute_used = CASE WHEN invite_counts.minute_start <= @now - @minute THEN 1 ELSE invite_counts.minute_used + 1 END,
            day_start = CASE WHEN invite_counts.day_start <= @now - @day THEN @now ELSE invite_counts.day_start END,
            day_used = CASE WHEN invite_counts.day_start <= @now - @day THEN 0 ELSE invite_counts.day_used END
                + CASE WHEN (CASE WHEN invite_counts.minute_start <= @now - @minute THEN 1 ELSE invite_counts.minute_used + 1 END) <= @perMinute
                       THEN 1 ELSE 0 END
        RETURNING minute_start, minute_used, day_start, day_used
        """;

    private long _nextPruneAt;

    /// <returns>Null when the attempt may go on; otherwise how long until the window that refused it ends.</returns>
    public async Task<TimeSpan?> CountAttemptAsync(string client, DateTimeOffset now, InviteOptions limits, CancellationToken ct)
    {
        var nowMs = now.ToUnixTimeMilliseconds();
        await using var connection = await database.OpenAsync(ct);
        await PruneNowAndThenAsync(connection, nowMs, ct);

        long minuteStart, minuteUsed, dayStart, dayUsed;
        await using (var command = Command(connection, CountSql, null,
            ("@client", client), ("@now", nowMs), ("@minute", (long)Minute.TotalMilliseconds), ("@day", (long)Day.TotalMilliseconds),
            ("@perMinute", (long)limits.PerMinute)))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            await reader.ReadAsync(ct);
            (minuteStart, minuteUsed, dayStart, dayUsed) = (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3));
        }

        if (minuteUsed > limits.PerMinute)
            return TimeSpan.FromMilliseconds(minuteStart + (long)Minute.TotalMilliseconds - nowMs);
        if (dayUsed > limits.PerDay)
            return TimeSpan.FromMilliseconds(dayStart + (long)Day.TotalMilliseconds - nowMs);
        return null;
    }

    /// <summary>Counters whose day has passed say nothing any more; each instance clears them about once an hour.</summary>
    private async Task PruneNowAndThenAsync(System.Data.Common.DbConnection connection, long nowMs, CancellationToken ct)
    {
        var due = Interlocked.Read(ref _nextPruneAt);
        if (nowMs < due || Interlocked.CompareExchange(ref _nextPruneAt, nowMs + (long)PruneEvery.TotalMilliseconds, due) != due)
            return;
        await ExecuteAsync(connection, null, "DELETE FROM invite_counts WHERE day_start <= @cutoff", ct,
            ("@cutoff", nowMs - (long)Day.TotalMilliseconds));
    }
}
