using Microsoft.Extensions.DependencyInjection;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Console.Tests.Support;

/// <summary>The server over the standard seed on a database of its own, on loopback, with one publisher account.</summary>
public sealed class ConsoleServer : IAsyncDisposable
{
    public const string Name = "ana";
    public const string Password = "correct horse battery";

    private readonly TestDatabase _database;

    /// <summary>The test's own seed folder; null when the server imported the repository's content.</summary>
    public SeedFolder? Seed { get; }
    public ContentServerFactory Factory { get; }
    public HttpClient Client { get; }
    public Uri Address { get; }

    private ConsoleServer(TestDatabase database, SeedFolder? seed, ContentServerFactory factory)
    {
        _database = database;
        Seed = seed;
        Factory = factory;
        Client = factory.Client();
        Address = Client.BaseAddress!;
    }

    /// <param name="repositoryContent">Import the repository's own seed content instead of the small standard fixture.</param>
    public static async Task<ConsoleServer> StartAsync(string engine, bool withAccount = true, bool repositoryContent = false)
    {
        var database = TestDatabase.Create(engine);
        var seed = repositoryContent ? null : SeedFolder.Standard();
        var server = new ConsoleServer(database, seed, new ContentServerFactory(seed?.Root ?? ServerProcess.StandardSeed, database: database));
        if (withAccount)
            await server.AddAccountAsync(Name, Password);
        return server;
    }

    public T Service<T>() where T : notnull => Factory.Services.GetRequiredService<T>();

    public Task AddAccountAsync(string name, string password) =>
        Service<PublisherAccounts>().SetPasswordAsync(name, password, DateTimeOffset.UtcNow, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Factory.DisposeAsync();
        await _database.DisposeAsync();
        Seed?.Dispose();
    }
}
