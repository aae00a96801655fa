using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Data.Sqlite;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// The real server on a loopback port (Kestrel, not the in-memory test host), with its own data folder. Extra
/// settings use the configuration keys a deployment would use. With no mail server set, invitations land in its
/// outbox. Every test project hosts the server in its own process through this; a test of what a deployment does
/// with a process (its exit, a kill, its memory) starts a <see cref="ServerProcess"/> instead.
/// </summary>
public sealed class ContentServerFactory : WebApplicationFactory<Program>
{
    private readonly IReadOnlyDictionary<string, string> _settings;
    private readonly bool _ownsDataFolder;

    public string DataFolder { get; }
    public string OutboxFolder => Path.Combine(DataFolder, "outbox");

    /// <param name="database">The database to serve from; without one, the SQLite file in the data folder (the default of a deployment).</param>
    /// <param name="port">A port of the caller's (an app given the address before the server is up), or a free one.</param>
    public ContentServerFactory(string? seedFolder, IReadOnlyDictionary<string, string>? settings = null, string? dataFolder = null,
        TestDatabase? database = null, int port = 0)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? TempFolder.Create("quillmere-data");
        var all = new Dictionary<string, string>
        {
            ["ContentServer:DataFolder"] = DataFolder,
            ["ContentServer:SeedFolder"] = seedFolder ?? Path.Combine(DataFolder, "no-seed-here"),
            // Most tests post a few invitations; the rate limit has its own test with small limits.
            ["ContentServer:Invites:PerMinute"] = "1000",
            ["ContentServer:Invites:PerDay"] = "1000",
        };
        if (database is not null)
            all[database.Setting.Key] = database.Setting.Value;
        foreach (var (key, value) in settings ?? new Dictionary<string, string>())
            all[key] = value;
        _settings = all;
        // A free port as a Kestrel endpoint, set before the host is built. UseKestrel(0) would instead rewrite the
        // server's addresses after the build, while the program's own thread may already be starting the server.
        UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
    }

    public HttpClient Client()
    {
        StartServer();
        return CreateClient();
    }

    public Uri BaseAddress
    {
        get
        {
            using var client = Client();
            return client.BaseAddress!;
        }
    }

    /// <summary>The base address as the app is given it (no trailing slash).</summary>
    public string BaseUrl => BaseAddress.ToString().TrimEnd('/');

    /// <summary>The invitations written so far, oldest first.</summary>
    public IReadOnlyList<string> Outbox() =>
        Directory.Exists(OutboxFolder) ? Directory.GetFiles(OutboxFolder, "*.eml").Order(StringComparer.Ordinal).ToList() : [];

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        foreach (var (key, value) in _settings)
            builder.UseSetting(key, value);
    }

    public override async ValueTask DisposeAsync()
    {
        await base.DisposeAsync();
        ReleaseDataFolder();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        ReleaseDataFolder();
    }

    private void ReleaseDataFolder()
    {
        SqliteConnection.ClearAllPools();
        if (_ownsDataFolder)
            TempFolder.Delete(DataFolder);
    }
}
