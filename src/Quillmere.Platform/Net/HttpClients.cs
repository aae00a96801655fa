using System.Net;

namespace Quillmere.Platform.Net;

/// <summary>The one way the services make HTTP clients, so all requests behave alike.</summary>
internal static class HttpClients
{
    /// <summary>
    /// No cookies and no default headers: the app sends nothing of its own. Time-outs are per
    /// request (a cancellation token), so the client's own limit is switched off. Redirects are not
    /// followed: the content server never sends one, so a redirect (to another host or scheme) is a
    /// failed request like any other error status.
    /// </summary>
    public static HttpClient Create() =>
        new(new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>An absolute http or https address, or null.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
}
