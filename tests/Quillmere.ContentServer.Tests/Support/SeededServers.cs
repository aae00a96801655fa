namespace Quillmere.ContentServer.Tests.Support;

/// <summary>A class's shared servers over the standard seed, one per engine, each started when a test first asks for it.</summary>
public sealed class SeededServers : IAsyncLifetime
{
    private readonly Dictionary<string, SeededServer> _servers = [];
    private readonly Lock _lock = new();

    public SeededServer For(string engine)
    {
        lock (_lock)
        {
            if (!_servers.TryGetValue(engine, out var server))
                _servers[engine] = server = new SeededServer(engine);
            return server;
        }
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var server in _servers.Values)
            await server.DisposeAsync();
    }
}
