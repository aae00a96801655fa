using Microsoft.AspNetCore.Server.Kestrel.Core;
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
    /// <summary>
    /// The server as every start makes it: built, with the settings that name its storage checked by preparing it (the
    /// folders, the tables). An unusable setting ends here with a <see cref="StartupSettingException"/>, before the host
    /// starts, so that the start fails with one line rather than the host's stack trace.
    /// </summary>
    public static async Task<WebApplication> PrepareAsync(string[] args, CancellationToken ct)
    {
        var app = Build(args);
        try
        {
            await StartupPreparation.CheckSettingsAndStorageAsync(app.Services, ct);
            return app;
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>The server without its storage prepared; <see cref="PrepareAsync"/> is what a start uses.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey]))
            builder.WebHost.UseUrls(ServerDefaults.ListenUrl);

        // A start that fails is reported by the program in one line (a busy address, say), not by the host's stack trace too.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);

        var services = builder.Services;
        services.Configure<ContentServerOptions>(builder.Configuration.GetSection(ServerDefaults.OptionsSection));
        services.AddSingleton(sp => ServerPaths.Resolve(Options(sp), sp.GetRequiredService<IWebHostEnvironment>().ContentRootPath));
        services.AddSingleton(sp => ContentDatabases.Open(
            sp.GetRequiredService<IConfiguration>().GetConnectionString(ServerDefaults.ConnectionStringName), sp.GetRequiredService<ServerPaths>()));
        services.AddSingleton<ContentStore>();
        services.AddSingleton<PlayableContent>();
        services.AddSingleton<InviteCounts>();
        services.AddSingleton<ContentImporter>();
        services.AddSingleton(CreateSender);
        services.AddHostedService<StartupPreparation>();
        services.AddHostedService<ContentAudit>();
        services.AddOptions<KestrelServerOptions>().Configure<IOptions<ContentServerOptions>>((kestrel, server) =>
            kestrel.Limits.MaxRequestBodySize = server.Value.Invites.MaxBodyBytes);
        services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<ContentServerOptions>>((forwarded, server) =>
            ProxyTrust.Configure(forwarded, server.Value));

        var app = builder.Build();
        // With no known proxy at all the middleware would believe every sender, so then it is left out.
        var forwarded = app.Services.GetRequiredService<IOptions<ForwardedHeadersOptions>>().Value;
        if (forwarded.KnownProxies.Count > 0 || forwarded.KnownIPNetworks.Count > 0)
            app.UseForwardedHeaders();
        app.UseMiddleware<DatabaseOutageMiddleware>();
        ContentEndpoints.Map(app);
        MediaEndpoints.Map(app);
        InviteEndpoints.Map(app);
        return app;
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

    private static ContentServerOptions Options(IServiceProvider sp) => sp.GetRequiredService<IOptions<ContentServerOptions>>().Value;
}
