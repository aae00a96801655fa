using System.Data.Common;
using Microsoft.Data.Sqlite;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// SQLite behind the store: a pooled connection per operation, the file in WAL mode so readers never wait for an import.
/// </summary>
/// <param name="legacyMediaFolder">Where servers before media bytes moved into the database kept the files.</param>
public sealed class SqliteContentDatabase(string connectionString, string setting, string legacyMediaFolder) : IContentDatabase
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int CannotOpen = 14;

    public string Setting => setting;

    public string Description => $"SQLite database {new SqliteConnectionStringBuilder(connectionString).DataSource}";

    public async Task<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        return connection;
    }

    public Task<bool> ExistsAsync(CancellationToken cancellationToken) =>
        Task.FromResult(File.Exists(new SqliteConnectionStringBuilder(connectionString).DataSource));

    public async Task PingAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        // A read of the schema, so a file that is locked or gone fails here rather than on the next request.
        await ExecuteAsync(connection, null, "SELECT COUNT(*) FROM sqlite_master", cancellationToken);
    }

    public async Task EnsureSchemaAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        // The journal mode is stored in the file, so setting it once at start covers every later connection.
        await ExecuteAsync(connection, null, "PRAGMA journal_mode=WAL;", cancellationToken);

        await using var transaction = await BeginImportAsync(connection, cancellationToken);
        var legacy = await HasLegacyMediaTableAsync(connection, transaction, cancellationToken);
        if (legacy)
            await ExecuteAsync(connection, transaction, "ALTER TABLE media RENAME TO legacy_media", cancellationToken);
        foreach (var statement in ContentSchema.Statements("BLOB"))
            await ExecuteAsync(connection, transaction, statement, cancellationToken);
        if (legacy)
            await MoveLegacyMediaAsync(connection, transaction, cancellationToken);
        await transaction.CommitAsync(cancellationToken);
    }

    public Task<DbTransaction> BeginImportAsync(DbConnection connection, CancellationToken cancellationToken) =>
        // BEGIN IMMEDIATE takes the write lock at once, so a second import waits instead of failing half way.
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    public Task<DbTransaction> BeginSnapshotAsync(DbConnection connection, CancellationToken cancellationToken) =>
        // A deferred transaction that only reads holds one WAL snapshot and takes no write lock.
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: true));

    public bool IsOutage(Exception exception) => exception is SqliteException { SqliteErrorCode: Busy or Locked or CannotOpen };

    private static async Task<bool> HasLegacyMediaTableAsync(DbConnection connection, DbTransaction transaction, CancellationToken ct)
    {
        await using var command = Command(connection,
            "SELECT (SELECT COUNT(*) FROM pragma_table_info('media')) > 0 AND " +
            "(SELECT COUNT(*) FROM pragma_table_info('media') WHERE name = 'content') = 0", transaction);
        return Convert.ToBoolean(await command.ExecuteScalarAsync(ct));
    }

    /// <summary>Brings the files of a data folder from before media bytes moved into the database in, once.</summary>
    private async Task MoveLegacyMediaAsync(DbConnection connection, DbTransaction transaction, CancellationToken ct)
    {
        var rows = new List<(string Name, string ContentType)>();
        await using (var command = Command(connection, "SELECT name, content_type FROM legacy_media", transaction))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
                rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        // A name whose file is gone was never served; it is dropped, and an import that names it again is told it is absent.
        foreach (var (name, contentType) in rows)
        {
            var file = new FileInfo(Path.Combine(legacyMediaFolder, name));
            if (file.Exists)
                await ContentStore.UpsertMediaAsync(connection, transaction,
                    MediaRecord.Of(name, contentType, await File.ReadAllBytesAsync(file.FullName, ct), file.LastWriteTimeUtc), ct);
        }
        await ExecuteAsync(connection, transaction, "DROP TABLE legacy_media", ct);
    }
}
