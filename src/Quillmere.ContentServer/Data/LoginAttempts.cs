using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Failed log-ins per name and per client address, counted in the database so that every instance on it counts
/// together. An attempt is written before its password is checked and counts as a failure until it succeeds, so tries
/// arriving at once on several instances can never get past the limit together. A success takes its own rows and the
/// name's earlier failures away; a try refused by the limit leaves nothing behind.
/// </summary>
public sealed class LoginAttempts(IContentDatabase database)
{
    private static readonly TimeSpan PruneEvery = TimeSpan.FromMinutes(15);
    private long _nextPruneAt;

    public static string NameSubject(string name) => "name:" + name.ToLowerInvariant();

    public static string AddressSubject(string address) => "address:" + address;

    /// <summary>
    /// Registers a try for the name from the address. Null when the try may go on (its password is checked next);
    /// otherwise how long until the failures that refuse it fall out of the window.
    /// </summary>
    public async Task<(string? Attempt, TimeSpan? Wait)> BeginAsync(string name, string address, DateTimeOffset now, CancellationToken ct)
    {
        var nowMs = now.ToUnixTimeMilliseconds();
        var windowMs = (long)ServerDefaults.LoginWindow.TotalMilliseconds;
        var attempt = Guid.NewGuid().ToString("N");
        string[] subjects = [NameSubject(name), AddressSubject(address)];

        await using var connection = await database.OpenAsync(ct);
        await PruneNowAndThenAsync(connection, nowMs, windowMs, ct);
        foreach (var subject in subjects)
            await ExecuteAsync(connection, null, "INSERT INTO login_attempts (attempt, subject, at) VALUES (@attempt, @subject, @at)", ct,
                ("@attempt", attempt), ("@subject", subject), ("@at", nowMs));

        var others = subjects.ToDictionary(s => s, _ => new List<long>());
        await using (var command = Command(connection,
            "SELECT subject, at FROM login_attempts WHERE subject IN (@name, @address) AND at > @since AND attempt <> @attempt",
            parameters: [("@name", subjects[0]), ("@address", subjects[1]), ("@since", nowMs - windowMs), ("@attempt", attempt)]))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
                others[reader.GetString(0)].Add(reader.GetInt64(1));
        }

        // Locked while the window holds as many failures as are allowed: until the oldest of the latest of them leaves it.
        var until = others.Values.Where(times => times.Count >= ServerDefaults.MaxFailedLogins)
            .Select(times => times.OrderDescending().ElementAt(ServerDefaults.MaxFailedLogins - 1) + windowMs)
            .DefaultIfEmpty(0).Max();
        if (until == 0)
            return (attempt, null);
        await ForgetAsync(connection, attempt, null, ct);
        return (null, TimeSpan.FromMilliseconds(Math.Max(until - nowMs, 1000)));
    }

    /// <summary>The try's password was right: its rows and the name's earlier failures no longer count.</summary>
    public async Task SucceededAsync(string attempt, string name, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await ForgetAsync(connection, attempt, NameSubject(name), ct);
    }

    private static Task ForgetAsync(System.Data.Common.DbConnection connection, string attempt, string? subject, CancellationToken ct) =>
        ExecuteAsync(connection, null, "DELETE FROM login_attempts WHERE attempt = @attempt OR subject = @subject", ct,
            ("@attempt", attempt), ("@subject", subject));

    private async Task PruneNowAndThenAsync(System.Data.Common.DbConnection connection, long nowMs, long windowMs, CancellationToken ct)
    {
        var due = Interlocked.Read(ref _nextPruneAt);
        if (nowMs < due || Interlocked.CompareExchange(ref _nextPruneAt, nowMs + (long)PruneEvery.TotalMilliseconds, due) != due)
            return;
        await ExecuteAsync(connection, null, "DELETE FROM login_attempts WHERE at <= @cutoff", ct, ("@cutoff", nowMs - windowMs));
    }
}
