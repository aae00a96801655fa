/*
 * Joins a new database for the given engine, the standard seed and a factory, then starts the
 * server by asking for its client.
 */
namespace Quillmere.ContentServer.Tests.Support;

/// <summary>One server over the standard seed on a database of its own.</summary>
public sealed class SeededServer : IAsyncDisposable
{
    private readonly TestDatabase _database;

    public SeedFolder Seed { get; }
    public ContentServerFactory Factory { get; }
    public HttpClient Client { get; }
    public string Base { get; }

    public SeededServer(string engine)
    {
        _database = TestDatabase.Create(engine);
        Seed = SeedFolder.Standard();
        Factory = new ContentServerFactory(Seed.Root, database: _database);
        Client = Factory.Client();
        Base = Client.BaseAddress!.ToString().TrimEnd('/');
    }

    /// <summary>
    /// Runs from user to used: the client and server end before the database and seed folder they
    /// rely on are removed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Factory.DisposeAsync();
        await _database.DisposeAsync();
        Seed.Dispose();
    }
}
