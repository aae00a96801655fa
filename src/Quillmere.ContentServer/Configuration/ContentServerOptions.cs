namespace Quillmere.ContentServer.Configuration;

/// <summary>The "ContentServer" configuration section. The database is chosen by the connection string "Content".</summary>
public sealed class ContentServerOptions
{
    /// <summary>Holds the SQLite database (when no connection string is set) and the outbox; relative paths are taken from the content root.</summary>
    public string DataFolder { get; set; } = ServerDefaults.DataFolder;

    /// <summary>Seed content imported at start when it has not been imported yet; may be absent.</summary>
    public string SeedFolder { get; set; } = ServerDefaults.SeedFolder;

    /// <summary>Base of the media URLs in the documents, e.g. "https://content.example.org"; empty: the address each request came to.</summary>
    public string PublicBaseUrl { get; set; } = "";

    /// <summary>Addresses of the proxies whose X-Forwarded-For and X-Forwarded-Proto are believed; nobody's by default.</summary>
    public List<string> KnownProxies { get; set; } = [];

    /// <summary>Networks of such proxies in CIDR form ("10.0.0.0/8").</summary>
    public List<string> KnownNetworks { get; set; } = [];

    public InviteOptions Invites { get; set; } = new();

    public SmtpOptions Smtp { get; set; } = new();
}
