using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Endpoints;
using Quillmere.ContentServer.Import;
using Quillmere.ContentServer.Mail;

namespace Quillmere.ContentServer.Hosting;

/// <summary>Builds the server: services, limits and endpoints. Settings are read when services are first made, so test hosts can override them.</summary>
public static class ServerApp
{
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey]))
            builder.WebHost.UseUrls(ServerDefaults.ListenUrl);

        var services = builder.Services;
        services.Configure<ContentServerOptions>(builder.Configuration.GetSection(ServerDefaults.OptionsSection));
        services.AddSingleton(sp => ServerPaths.Resolve(Options(sp), sp.GetRequiredService<IWebHostEnvironment>().ContentRootPath));
        services.AddSingleton<IContentDatabase>(sp => new SqliteContentDatabase(ConnectionString(Options(sp), sp.GetRequiredService<ServerPaths>())));
        services.AddSingleton<ContentStore>();
        services.AddSingleton<ContentImporter>();
        services.AddSingleton(CreateSender);
        services.AddOptions<KestrelServerOptions>().Configure<IOptions<ContentServerOptions>>((kestrel, server) =>
            kestrel.Limits.MaxRequestBodySize = server.Value.Invites.MaxBodyBytes);
        InviteRateLimits.Add(services);

        var app = builder.Build();
        app.UseRateLimiter();
        ContentEndpoints.Map(app);
        MediaEndpoints.Map(app);
        InviteEndpoints.Map(app);
        return app;
    }

    /// <summary>Creates the folders and tables and imports the seed folder when its content is new. Never stops the start.</summary>
    public static async Task PrepareAsync(WebApplication app, CancellationToken ct)
    {
        var paths = app.Services.GetRequiredService<ServerPaths>();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ServerApp));
        paths.EnsureCreated();
        await app.Services.GetRequiredService<IContentDatabase>().EnsureSchemaAsync(ct);
        logger.LogInformation("Data folder {Folder}", paths.DataFolder);

        var importer = app.Services.GetRequiredService<ContentImporter>();
        try
        {
            importer.Log(await importer.ImportAsync(paths.SeedFolder, skipIfImported: true, ct));
        }
        catch (Exception e)
        {
            // A damaged seed folder must not keep the server down; it serves what the database already holds.
            logger.LogError(e, "Seed import from {Folder} failed; serving the content already imported", paths.SeedFolder);
        }

        var smtp = Options(app.Services).Smtp;
        if (smtp.IsConfigured)
            logger.LogInformation("Invitations go to SMTP server {Host}:{Port} ({Security})", smtp.Host, smtp.Port, smtp.Security);
        else
            logger.LogInformation("No SMTP server configured; invitations are written to {Outbox}", paths.OutboxFolder);
    }

    private static IInviteSender CreateSender(IServiceProvider sp)
    {
        var options = Options(sp);
        var loggers = sp.GetRequiredService<ILoggerFactory>();
        if (!options.Smtp.IsConfigured)
            return new OutboxInviteSender(sp.GetRequiredService<ServerPaths>().OutboxFolder, loggers.CreateLogger<OutboxInviteSender>());

        var password = SmtpPasswordReader.Read();
        if (!string.IsNullOrEmpty(options.Smtp.UserName) && password is null)
            loggers.CreateLogger(typeof(ServerApp)).LogWarning("SMTP user name set but no password in {Variable} or {FileVariable}",
                ServerDefaults.SmtpPasswordVariable, ServerDefaults.SmtpPasswordFileVariable);
        return new SmtpInviteSender(options.Smtp, password, loggers.CreateLogger<SmtpInviteSender>());
    }

    private static string ConnectionString(ContentServerOptions options, ServerPaths paths) =>
        string.IsNullOrWhiteSpace(options.ConnectionString)
            ? new SqliteConnectionStringBuilder { DataSource = paths.DatabaseFile, Pooling = true }.ToString()
            : options.ConnectionString;

    private static ContentServerOptions Options(IServiceProvider sp) => sp.GetRequiredService<IOptions<ContentServerOptions>>().Value;
}
