using System.Text.Json.Nodes;
using Quillmere.ContentServer.TestSupport;

namespace Quillmere.Tests.Support;

/// <summary>The real content server over a seed that holds only an invitation text (also a class fixture).</summary>
public sealed class InvitationServer : IDisposable
{
    public const string Quote = "Come and sail with Tavia in Quillmere!";

    private readonly SeedFolder _seed = new();

    public InvitationServer()
    {
        _seed.Json("email_quote.json", new JsonObject { ["quote"] = Quote });
        Server = new ContentServerFactory(_seed.Root);
        Base = Server.BaseUrl;
    }

    public ContentServerFactory Server { get; }

    /// <summary>The server's base address, as the app is given it.</summary>
    public string Base { get; }

    public IReadOnlyList<string> Outbox() => Server.Outbox();

    public void Dispose()
    {
        Server.Dispose();
        _seed.Dispose();
    }
}
