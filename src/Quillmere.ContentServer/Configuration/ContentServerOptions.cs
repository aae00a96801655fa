namespace Quillmere.ContentServer.Configuration;

/// <summary>The "ContentServer" configuration section.</summary>
public sealed class ContentServerOptions
{
    /// <summary>Holds the database, the media folder and the outbox; relative paths are taken from the content root.</summary>
    public string DataFolder { get; set; } = ServerDefaults.DataFolder;

    /// <summary>Seed content imported at start when it has not been imported yet; may be absent.</summary>
    public string SeedFolder { get; set; } = ServerDefaults.SeedFolder;

    /// <summary>Base of the media URLs in the documents, e.g. "https://content.example.org"; empty: the address each request came to.</summary>
    public string PublicBaseUrl { get; set; } = "";

    /// <summary>Overrides the database connection; empty: the SQLite file in the data folder.</summary>
    public string ConnectionString { get; set; } = "";

    public InviteOptions Invites { get; set; } = new();

    public SmtpOptions Smtp { get; set; } = new();
}
