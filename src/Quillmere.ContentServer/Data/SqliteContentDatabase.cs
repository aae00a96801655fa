using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillmere.ContentServer.Data;

/// <summary>SQLite behind the store: a pooled connection per operation, the file in WAL mode so readers never wait for an import.</summary>
public sealed class SqliteContentDatabase(string connectionString) : IContentDatabase
{
    public async Task<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        return connection;
    }

    public async Task EnsureSchemaAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using (var wal = connection.CreateCommand())
        {
            // The journal mode is stored in the file, so setting it once at start covers every later connection.
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            await wal.ExecuteNonQueryAsync(cancellationToken);
        }
        foreach (var statement in ContentSchema.Statements)
        {
            await using var command = connection.CreateCommand();
            command.CommandText = statement;
            await command.ExecuteNonQueryAsync(cancellationToken);
        }
    }
}
