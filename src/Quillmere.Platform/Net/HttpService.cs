using System.Globalization;
using System.Text;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Net;

/// <summary>
/// GET and form POST requests, downloads to files and the "is the server there" probe. The transfer runs
/// on worker threads; the reply is delivered through the main-thread queue, so app code sees it only on the
/// main thread. Every transfer is bounded in time and size, so a slow or hostile server cannot hold a
/// request for ever or fill the memory or the disk.
/// </summary>
public sealed class HttpService : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan DefaultDownloadTimeout = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The largest reply body kept in memory; documents are far smaller.</summary>
    public const long DefaultMaxReplyBytes = 8L * 1024 * 1024;

    /// <summary>Where a download collects its bytes until it is whole.</summary>
    public const string PartSuffix = ".part";

    private const int CopyBufferBytes = 81920;

    private readonly MainThreadQueue _queue;
    private readonly Logger _log;
    private readonly TimeSpan _timeout;
    private readonly TimeSpan _downloadTimeout;
    private readonly HttpClient _client = HttpClients.Create();
    private int _inFlight;
    private int _transferring;

    public HttpService(MainThreadQueue queue, Logger log, TimeSpan? timeout = null, TimeSpan? downloadTimeout = null)
    {
        _queue = queue;
        _log = log;
        _timeout = timeout ?? DefaultTimeout;
        _downloadTimeout = downloadTimeout ?? DefaultDownloadTimeout;
    }

    /// <summary>Requests started whose reply has not yet been delivered on the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Requests whose reply is not yet queued for the main thread.</summary>
    public int Transferring => Volatile.Read(ref _transferring);

    /// <summary>A GET whose body is kept in memory; a body over <paramref name="maxBytes"/> fails the request.</summary>
    public HttpRequest Get(string url, long maxBytes = DefaultMaxReplyBytes) =>
        Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), _timeout, (r, t) => ReadBody(r, maxBytes, t));

    /// <summary>A POST of the fields as an application/x-www-form-urlencoded body, in the given order.</summary>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var body = fields.ToList();
        return Start(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(body) },
            _timeout, (r, t) => ReadBody(r, DefaultMaxReplyBytes, t));
    }

    /// <summary>
    /// A GET whose body becomes the file at <paramref name="path"/>. The bytes go to a ".part" file beside it,
    /// renamed into place only when the transfer succeeded whole, so a file at the path is always complete.
    /// An error status, a cut connection, a time-out or a body over <paramref name="maxBytes"/> writes nothing
    /// and leaves an earlier file as it was. <paramref name="check"/>, when given, judges the whole ".part" file on
    /// the worker before the rename (the reason it is refused, or null): a refused file is deleted and the download
    /// fails with that reason. The reply's <see cref="HttpRequest.Bytes"/> stay empty.
    /// </summary>
    public HttpRequest Download(string url, string path, long maxBytes, TimeSpan? timeout = null, Func<string, string?>? check = null) =>
        Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), timeout ?? _downloadTimeout, async (response, token) =>
        {
            if (response.IsSuccessStatusCode) await SaveBody(response.Content, path, maxBytes, check, token);
            return [];
        });

    /// <summary>
    /// A local file brought into place as a download is (content packaged with the app, when no server answers): on
    /// a worker, into a ".part" file, judged by <paramref name="check"/>, renamed, and delivered on the main thread.
    /// Headless runs wait for it as for any transfer, so they repeat exactly.
    /// </summary>
    public HttpRequest Copy(string sourcePath, string path, long maxBytes, Func<string, string?>? check = null)
    {
        var request = new HttpRequest(sourcePath);
        Interlocked.Increment(ref _inFlight);
        Interlocked.Increment(ref _transferring);
        _ = Task.Run(async () =>
        {
            HttpReply reply;
            try
            {
                await using var source = new FileStream(sourcePath, FileMode.Open, FileAccess.Read, FileShare.Read);
                using var content = new StreamContent(source);
                await SaveBody(content, path, maxBytes, check, CancellationToken.None);
                reply = new HttpReply(200, [], Encoding.UTF8, null);
            }
            catch (Exception e)
            {
                reply = HttpReply.Failed($"Copy of {sourcePath} failed: {e.Message}");
            }
            Deliver(request, reply);
        });
        return request;
    }

    /// <summary>
    /// Whether the server answers: a plain GET that succeeds as soon as the headers of a success reply arrive.
    /// The body is left unread. It never blocks the caller: a sequence waits for it like any request.
    /// </summary>
    public HttpRequest Probe(string url, TimeSpan? timeout = null) =>
        Start(url, () => new HttpRequestMessage(HttpMethod.Get, url), timeout ?? ProbeTimeout, (_, _) => Task.FromResult<byte[]>([]));

    public void Dispose() => _client.Dispose();

    private delegate Task<byte[]> BodyReader(HttpResponseMessage response, CancellationToken token);

    private HttpRequest Start(string url, Func<HttpRequestMessage> makeMessage, TimeSpan timeout, BodyReader readBody)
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
            _ = Task.Run(async () => Deliver(request, await Transfer(url, makeMessage, timeout, readBody)));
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

    private async Task<HttpReply> Transfer(string url, Func<HttpRequestMessage> makeMessage, TimeSpan timeout, BodyReader readBody)
    {
        using var deadline = new CancellationTokenSource(timeout);
        var status = 0;
        try
        {
            using var message = makeMessage();
            // Headers first, so that the body is read under the same deadline and size limit.
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            status = (int)response.StatusCode;
            var body = await readBody(response, deadline.Token);
            var error = response.IsSuccessStatusCode
                ? null
                : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return new HttpReply(status, body, EncodingOf(response), error);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpReply.Failed($"Request to {url} timed out after {timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s.", status);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must still be delivered: the headless clock waits for it.
            return HttpReply.Failed($"Request to {url} failed: {e.Message}", status);
        }
    }

    private static async Task<byte[]> ReadBody(HttpResponseMessage response, long maxBytes, CancellationToken token)
    {
        CheckDeclaredLength(response.Content, maxBytes);
        using var memory = new MemoryStream();
        await CopyAtMost(response.Content, memory, maxBytes, token);
        return memory.ToArray();
    }

    private static async Task SaveBody(HttpContent content, string path, long maxBytes, Func<string, string?>? check, CancellationToken token)
    {
        CheckDeclaredLength(content, maxBytes);
        var part = path + PartSuffix;
        try
        {
            await using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                await CopyAtMost(content, file, maxBytes, token);
                file.Flush(flushToDisk: true);
            }
            if (check?.Invoke(part) is { } refusal) throw new RefusedException(refusal);
            File.Move(part, path, overwrite: true);
        }
        catch
        {
            TryDelete(part);
            throw;
        }
    }

    private static void CheckDeclaredLength(HttpContent content, long maxBytes)
    {
        if (content.Headers.ContentLength > maxBytes) throw new TooLargeException(maxBytes);
    }

    private static async Task CopyAtMost(HttpContent content, Stream to, long maxBytes, CancellationToken token)
    {
        await using var from = await content.ReadAsStreamAsync(token);
        var buffer = new byte[CopyBufferBytes];
        long total = 0;
        int n;
        while ((n = await from.ReadAsync(buffer, token)) > 0)
        {
            total += n;
            if (total > maxBytes) throw new TooLargeException(maxBytes);
            await to.WriteAsync(buffer.AsMemory(0, n), token);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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

    private sealed class RefusedException(string reason) : Exception($"the file is refused: {reason}");

    private sealed class TooLargeException(long maxBytes) : Exception($"the reply is larger than {maxBytes.ToString(CultureInfo.InvariantCulture)} bytes");
}
