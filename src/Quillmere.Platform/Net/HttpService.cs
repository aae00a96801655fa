using System.Globalization;
using System.Text;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Net;

/// <summary>
/// GET and form POST requests. The transfer runs on worker threads; the reply is delivered
/// through the main-thread queue, so app code sees it only on the main thread.
/// </summary>
public sealed class HttpService : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly MainThreadQueue _queue;
    private readonly Logger _log;
    private readonly TimeSpan _timeout;
    private readonly HttpClient _client = HttpClients.Create();
    private int _inFlight;
    private int _transferring;

    public HttpService(MainThreadQueue queue, Logger log, TimeSpan? timeout = null)
    {
        _queue = queue;
        _log = log;
        _timeout = timeout ?? DefaultTimeout;
    }

    /// <summary>Requests started whose reply has not yet been delivered on the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Requests whose reply is not yet queued for the main thread.</summary>
    public int Transferring => Volatile.Read(ref _transferring);

    public HttpRequest Get(string url) => Start(url, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>A POST of the fields as an application/x-www-form-urlencoded body, in the given order.</summary>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var body = fields.ToList();
        return Start(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(body) });
    }

    public void Dispose() => _client.Dispose();

    private HttpRequest Start(string url, Func<HttpRequestMessage> makeMessage)
    {
        var request = new HttpRequest(url);
        Interlocked.Increment(ref _inFlight);
        Interlocked.Increment(ref _transferring);
        if (HttpClients.WebAddress(url) is null)
        {
            _log.Write($"HTTP request refused: \"{url}\" is not an http or https address.");
            Deliver(request, HttpReply.Failed($"Unsupported address \"{url}\": only http and https are allowed."));
        }
        else
        {
            _ = Task.Run(async () => Deliver(request, await Transfer(url, makeMessage)));
        }
        return request;
    }

    private void Deliver(HttpRequest request, HttpReply reply)
    {
        _queue.Post(() =>
        {
            Interlocked.Decrement(ref _inFlight);
            request.Deliver(reply);
        });
        // Only after the post: whoever sees no transfer left finds every reply in the queue.
        Interlocked.Decrement(ref _transferring);
    }

    private async Task<HttpReply> Transfer(string url, Func<HttpRequestMessage> makeMessage)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        try
        {
            using var message = makeMessage();
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseContentRead, deadline.Token);
            var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode
                ? null
                : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return new HttpReply(status, body, EncodingOf(response), error);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpReply.Failed($"Request to {url} timed out after {_timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s.");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must still be delivered: the headless clock waits for it.
            return HttpReply.Failed($"Request to {url} failed: {e.Message}");
        }
    }

    private static Encoding EncodingOf(HttpResponseMessage response)
    {
        var charset = response.Content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
