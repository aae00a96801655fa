/*
 * Registers a named rate-limiting policy that gives each client address its own chained minute and
 * day windows, and answers refused requests with 429 in JSON. The limits come from the invitation
 * settings, and the framework calls RejectAsync when a lease is refused.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Per-client limits on invitations (a short and a daily window). The policy is attached to the invitation
/// endpoint rather than matched by path, so every spelling the router accepts ("/…/send-invite/", other case) counts.
/// </summary>
public static class InviteRateLimits
{
    public static void Add(IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        // Configuring through the options system delays reading the settings until
        // RateLimiterOptions is first resolved, so later overrides still count.
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ContentServerOptions>>((limiter, server) =>
        {
            var invites = server.Value.Invites;
            // The limiter is created once per client key and reused. The minute window is asked
            // first, so an attempt it refuses uses up nothing of the daily one.
            limiter.AddPolicy(ServerDefaults.InviteRateLimitPolicy, context => RateLimitPartition.Get(ClientKey(context), _ =>
                RateLimiter.CreateChained(Window(invites.PerMinute, TimeSpan.FromMinutes(1)), Window(invites.PerDay, TimeSpan.FromDays(1)))));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = RejectAsync;
        });
    }

    private static FixedWindowRateLimiter Window(int permits, TimeSpan window) => new(new FixedWindowRateLimiterOptions
    {
        PermitLimit = permits,
        Window = window,
        QueueLimit = 0,
        AutoReplenishment = true,
    });

    /// <summary>
    /// Connections without a remote address share the single "unknown" partition.
    /// </summary>
    private static string ClientKey(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static async ValueTask RejectAsync(OnRejectedContext rejected, CancellationToken ct)
    {
        var response = rejected.HttpContext.Response;
        // Seconds are rounded up, with a minimum of 1: 12.3 becomes "13", and 0 becomes "1" rather
        // than inviting an immediate retry.
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
            response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        await JsonDocumentResult.Error(StatusCodes.Status429TooManyRequests, "too many invitations from this address; try again later")
            .ExecuteAsync(rejected.HttpContext);
    }
}
