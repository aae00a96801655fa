using System.Data.Common;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Runs before the server takes requests, once the program has prepared the database (<see cref="CheckSettingsAndStorageAsync"/>):
/// imports the seed folder when its content is new and reports the setup. A bad seed never stops the start; an
/// unusable database stops it earlier.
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
        logger.LogInformation("Content in the {Database}; data folder {Folder}", database.Description, paths.DataFolder);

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

    /// <summary>
    /// Checks the settings that name the storage (the data folder, the connection string) by creating the folders
    /// and the tables, and turns what fails into a <see cref="StartupSettingException"/>.
    /// </summary>
    public static async Task CheckSettingsAndStorageAsync(IServiceProvider services, CancellationToken ct)
    {
        var paths = services.GetRequiredService<ServerPaths>();
        var database = services.GetRequiredService<IContentDatabase>();
        try
        {
            paths.EnsureCreated();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupSettingException(ServerDefaults.DataFolderSetting, $"cannot create {paths.DataFolder}: {e.Message}", e);
        }

        try
        {
            await database.EnsureSchemaAsync(ct);
        }
        catch (Exception e) when (e is DbException or TimeoutException or IOException)
        {
            throw new StartupSettingException(database.Setting, $"cannot open the {database.Description}: {Reason(e)}", e);
        }
    }

    /// <summary>The driver's message and, when it wraps a socket or I/O failure, that failure's too ("Connection refused").</summary>
    private static string Reason(Exception e)
    {
        var inner = e.GetBaseException();
        return inner == e || e.Message.Contains(inner.Message, StringComparison.Ordinal) ? e.Message : $"{e.Message} ({inner.Message})";
    }
}
