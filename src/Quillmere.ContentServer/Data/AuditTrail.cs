using System.Data.Common;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>One change: when, by whom, what was done and to what.</summary>
public sealed record AuditEntry(DateTimeOffset At, string Publisher, string Action, string Detail);

/// <summary>
/// Who changed what and when. An entry is written in the transaction of the change it tells of, so the trail holds
/// exactly the changes that were made.
/// </summary>
public sealed class AuditTrail(IContentDatabase database)
{
    /// <summary>The author of changes made with the server's verbs on its own machine.</summary>
    public const string CommandLine = "(command line)";

    public static Task WriteAsync(DbConnection connection, DbTransaction transaction, DateTimeOffset at, string publisher, string action,
        string detail, CancellationToken ct) =>
        ExecuteAsync(connection, transaction,
            "INSERT INTO audit_trail (at, publisher, action, detail) VALUES (@at, @publisher, @action, @detail)", ct,
            ("@at", at.ToUnixTimeMilliseconds()), ("@publisher", publisher), ("@action", action), ("@detail", detail));

    /// <summary>The latest entries, newest first.</summary>
    public async Task<IReadOnlyList<AuditEntry>> LatestAsync(int count, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection,
            "SELECT at, publisher, action, detail FROM audit_trail ORDER BY at DESC LIMIT @count", parameters: ("@count", (long)count));
        await using var reader = await command.ExecuteReaderAsync(ct);
        var entries = new List<AuditEntry>();
        while (await reader.ReadAsync(ct))
            entries.Add(new AuditEntry(DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(0)), reader.GetString(1), reader.GetString(2),
                reader.GetString(3)));
        return entries;
    }
}
