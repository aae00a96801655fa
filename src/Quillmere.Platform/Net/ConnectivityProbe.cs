namespace Quillmere.Platform.Net;

/// <summary>
/// The blocking "is the server there" check: a plain GET that succeeds as soon as a
/// successful reply starts. It blocks the calling thread, so its time-out is short.
/// </summary>
public static class ConnectivityProbe
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private static readonly HttpClient Client = HttpClients.Create();

    /// <summary>
    /// True when the reply headers arrive with a success status (the body is left unread);
    /// false on any failure: bad address, no connection, refused or dropped connection,
    /// time-out, or an error status.
    /// </summary>
    public static bool CheckForInternetConnection(string url, TimeSpan? timeout = null)
    {
        if (HttpClients.WebAddress(url) is not { } address) return false;
        using var deadline = new CancellationTokenSource(timeout ?? DefaultTimeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            return response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            // Every failure means "not reachable"; the socket layer can surface raw socket errors
            // (a connection reset right after accept) besides HttpRequestException and time-outs.
            return false;
        }
    }
}
