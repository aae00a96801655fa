using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Runs before the server takes requests: creates the folders and tables and imports the seed folder
/// when its content is new. A bad seed never stops the start.
/// </summary>
public sealed class StartupPreparation(
    ServerPaths paths,
    IContentDatabase database,
    ContentImporter importer,
    IOptions<ContentServerOptions> options,
    ILogger<StartupPreparation> logger) : IHostedService
{
    public async Task StartAsync(CancellationToken ct)
    {
        await PrepareStorageAsync(paths, database, ct);
        logger.LogInformation("Data folder {Folder}", paths.DataFolder);

        try
        {
            importer.Log(await importer.ImportAsync(paths.SeedFolder, skipIfImported: true, ct));
        }
        catch (Exception e)
        {
            // A damaged seed folder must not keep the server down; it serves what the database already holds.
            logger.LogError(e, "Seed import from {Folder} failed; serving the content already imported", paths.SeedFolder);
        }

        var publicBase = options.Value.PublicBaseUrl;
        if (!string.IsNullOrWhiteSpace(publicBase) && !MediaUrls.IsUsableBase(publicBase))
            logger.LogError("PublicBaseUrl \"{PublicBase}\" is no absolute http(s) address; media URLs use each request's address", publicBase);

        var smtp = options.Value.Smtp;
        if (smtp.IsConfigured)
            logger.LogInformation("Invitations go to SMTP server {Host}:{Port} ({Security})", smtp.Host, smtp.Port, smtp.Security);
        else
            logger.LogInformation("No SMTP server configured; invitations are written to {Outbox}", paths.OutboxFolder);
    }

    public Task StopAsync(CancellationToken ct) => Task.CompletedTask;

    public static async Task PrepareStorageAsync(ServerPaths paths, IContentDatabase database, CancellationToken ct)
    {
        paths.EnsureCreated();
        await database.EnsureSchemaAsync(ct);
    }
}
