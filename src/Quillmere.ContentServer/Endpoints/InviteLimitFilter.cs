using System.Globalization;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>
/// Counts each invitation attempt against its client's windows before the form is read, and refuses it with 429 and
/// Retry-After once a window is full. The client is the connection's address, or the one a known proxy forwarded.
/// </summary>
public sealed class InviteLimitFilter(InviteCounts counts, IOptions<ContentServerOptions> options) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var wait = await counts.CountAttemptAsync(ClientKey(http), DateTimeOffset.UtcNow, options.Value.Invites, http.RequestAborted);
        if (wait is null)
            return await next(context);

        http.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.Value.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        return JsonDocumentResult.Error(StatusCodes.Status429TooManyRequests, "too many invitations from this address; try again later");
    }

    private static string ClientKey(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } address
            ? (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString()
            : "unknown";
}
