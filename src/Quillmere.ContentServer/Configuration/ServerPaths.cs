namespace Quillmere.ContentServer.Configuration;

/// <summary>The server's folders and files, resolved against the content root.</summary>
/// <param name="LegacyMediaFolder">Where servers before media bytes moved into the database kept them; read once, never written.</param>
public sealed record ServerPaths(string DataFolder, string LegacyMediaFolder, string OutboxFolder, string DatabaseFile, string SeedFolder)
{
    public static ServerPaths Resolve(ContentServerOptions options, string contentRoot)
    {
        var data = Path.GetFullPath(options.DataFolder, contentRoot);
        return new ServerPaths(
            data,
            Path.Combine(data, ServerDefaults.MediaFolderName),
            Path.Combine(data, ServerDefaults.OutboxFolderName),
            Path.Combine(data, ServerDefaults.DatabaseFileName),
            Path.GetFullPath(options.SeedFolder, contentRoot));
    }

    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(OutboxFolder);
    }
}
