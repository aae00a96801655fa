using Microsoft.Data.Sqlite;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>A SQLite file in a folder of its own, named by a connection string like a deployment would.</summary>
public sealed class SqliteTestDatabase : TestDatabase
{
    // A transaction's pages reach the WAL file before it commits once they no longer fit in the page cache.
    private const long UncommittedWalBytes = 1 << 20;
    private readonly string _folder = TempFolder.Create("quillmere-sqlite");

    private string File => Path.Combine(_folder, "content.db");

    public override string ConnectionString => new SqliteConnectionStringBuilder { DataSource = File, Pooling = true }.ToString();

    /// <summary>Empties the WAL file, so that what it holds afterwards is what a running transaction wrote.</summary>
    public async Task CheckpointAsync()
    {
        await using var connection = new SqliteConnection(ConnectionString);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        await command.ExecuteNonQueryAsync();
    }

    public override bool HasUncommittedMedia()
    {
        var wal = new FileInfo(File + "-wal");
        return wal.Exists && wal.Length > UncommittedWalBytes;
    }

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        TempFolder.Delete(_folder);
        return ValueTask.CompletedTask;
    }
}
