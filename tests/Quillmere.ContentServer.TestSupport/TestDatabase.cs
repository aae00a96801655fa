namespace Quillmere.ContentServer.TestSupport;

/// <summary>An empty database of one engine for one test, shared by every server instance the test starts on it.</summary>
public abstract class TestDatabase : IAsyncDisposable
{
    public static TestDatabase Create(string engine) => engine switch
    {
        Engines.Sqlite => new SqliteTestDatabase(),
        Engines.Postgres => PostgresTestDatabase.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(engine), engine, "no such engine"),
    };

    public abstract string ConnectionString { get; }

    /// <summary>The setting that points a server or the import verb at this database.</summary>
    public KeyValuePair<string, string> Setting => new("ConnectionStrings:Content", ConnectionString);

    /// <summary>True while some other connection has written media rows that it has not committed yet (or, once it has, until the next checkpoint on SQLite).</summary>
    public abstract bool HasUncommittedMedia();

    public abstract ValueTask DisposeAsync();
}
