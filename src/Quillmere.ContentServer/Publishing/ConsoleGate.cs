using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// In front of every /admin request: the console is off (404) until a publisher account exists, and its pages are
/// never cached, never framed and load nothing from another host.
/// </summary>
public sealed class ConsoleGate(RequestDelegate next, PublisherAccounts accounts)
{
    public const string ContentSecurityPolicy =
        "default-src 'self'; img-src 'self'; media-src 'self'; style-src 'self'; script-src 'self'; object-src 'none'; " +
        "base-uri 'none'; form-action 'self'; frame-ancestors 'none'";

    public async Task InvokeAsync(HttpContext context)
    {
        if (!await accounts.AnyAsync(context.RequestAborted))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(
                "The publisher's console is off until a publisher account exists: run the server program with add-publisher NAME.\n");
            return;
        }

        var headers = context.Response.Headers;
        headers.ContentSecurityPolicy = ContentSecurityPolicy;
        // As antiforgery sets them on every page with a form; set here for the others too.
        headers.CacheControl = "no-cache, no-store";
        headers.Pragma = "no-cache";
        headers.XContentTypeOptions = "nosniff";
        headers.XFrameOptions = "DENY";
        headers["Referrer-Policy"] = "same-origin";
        await next(context);
    }
}
