using System.Globalization;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;
using Quillmere.ContentServer.Hosting;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>
/// Counts each invitation attempt against its client's windows before the form is read, and refuses it with 429 and
/// Retry-After once a window is full. The client is the connection's address, or the one a known proxy forwarded.
/// </summary>
public sealed class InviteLimitFilter(InviteCounts counts, InviteDays days, IOptions<ContentServerOptions> options) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var now = DateTimeOffset.UtcNow;
        var wait = await counts.CountAttemptAsync(ClientAddress.Of(http), now, options.Value.Invites, http.RequestAborted);
        if (wait is null)
            return await next(context);

        await days.CountAsync(InviteOutcome.RateLimited, now, http.RequestAborted);
        http.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.Value.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        return JsonDocumentResult.Error(StatusCodes.Status429TooManyRequests, "too many invitations from this address; try again later");
    }

}
