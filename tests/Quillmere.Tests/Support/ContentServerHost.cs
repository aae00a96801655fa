using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Quillmere.ContentServer.Hosting;

namespace Quillmere.Tests.Support;

/// <summary>
/// The real content server, as it is built for a deployment, on a loopback port (a free one unless given) with its
/// own folder. Its seed holds only an invitation text unless another seed folder is given; with no mail server set,
/// the invitations land in its outbox.
/// </summary>
public sealed class ContentServerHost : IDisposable
{
    public const string Quote = "Come and sail with Tavia in Quillmere!";

    private readonly WebApplication _app;

    /// <summary>The invitation seed on a free port (also as a class fixture).</summary>
    public ContentServerHost() : this(null, 0) { }

    /// <summary>A server over another seed folder, on the given port.</summary>
    public static ContentServerHost Serving(string seedFolder, int port) => new(seedFolder, port);

    private ContentServerHost(string? seedFolder, int port)
    {
        Folder = Path.Combine(Path.GetTempPath(), "quillmere-server-" + Guid.NewGuid().ToString("N"));
        var seed = seedFolder ?? Path.Combine(Folder, "seed");
        if (seedFolder == null)
        {
            Directory.CreateDirectory(seed);
            File.WriteAllText(Path.Combine(seed, "email_quote.json"), new JsonObject { ["quote"] = Quote }.ToJsonString());
        }
        _app = ServerApp.PrepareAsync(
        [
            $"--urls=http://127.0.0.1:{port}",
            "--ContentServer:DataFolder=" + Path.Combine(Folder, "data"),
            "--ContentServer:SeedFolder=" + seed,
            "--ContentServer:Invites:PerMinute=1000",
            "--ContentServer:Invites:PerDay=1000",
            "--Logging:LogLevel:Default=Warning",
        ], CancellationToken.None).GetAwaiter().GetResult();
        _app.StartAsync().GetAwaiter().GetResult();
        Base = _app.Urls.First().TrimEnd('/');
    }

    public string Folder { get; }

    /// <summary>The server's base address, as the app is given it.</summary>
    public string Base { get; }

    /// <summary>The invitations written so far, oldest first.</summary>
    public IReadOnlyList<string> Outbox()
    {
        var outbox = Path.Combine(Folder, "data", "outbox");
        return Directory.Exists(outbox) ? Directory.GetFiles(outbox, "*.eml").Order(StringComparer.Ordinal).ToList() : [];
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
