using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Hosting;

/// <summary>Per-client limits on invitations (a short and a daily window); every other request is unlimited.</summary>
public static class InviteRateLimits
{
    public static void Add(IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ContentServerOptions>>((limiter, server) =>
        {
            var invites = server.Value.Invites;
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                Window(invites.PerMinute, TimeSpan.FromMinutes(1)),
                Window(invites.PerDay, TimeSpan.FromDays(1)));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = RejectAsync;
        });
    }

    private static PartitionedRateLimiter<HttpContext> Window(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context => IsInvite(context.Request)
            ? RateLimitPartition.GetFixedWindowLimiter(ClientKey(context), _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = permits,
                Window = window,
                QueueLimit = 0,
                AutoReplenishment = true,
            })
            : RateLimitPartition.GetNoLimiter(""));

    private static bool IsInvite(HttpRequest request) =>
        HttpMethods.IsPost(request.Method) && request.Path.Equals(ServerDefaults.InvitePath, StringComparison.OrdinalIgnoreCase);

    private static string ClientKey(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static async ValueTask RejectAsync(OnRejectedContext rejected, CancellationToken ct)
    {
        var response = rejected.HttpContext.Response;
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
            response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        await JsonDocumentResult.Error(StatusCodes.Status429TooManyRequests, "too many invitations from this address; try again later")
            .ExecuteAsync(rejected.HttpContext);
    }
}
