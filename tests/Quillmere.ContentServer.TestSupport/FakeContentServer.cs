using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// A content server of the tests (Kestrel on loopback) that answers the app's requests as the real one does, from
/// what a test puts in: "/" answers the probe, "/api/puzzles/next?current_id=N" the first of <see cref="Puzzles"/>
/// after N (an empty record after the last), any other path its <see cref="Documents"/> entry, "/media/NAME" its
/// <see cref="Media"/> entry. A test makes it misbehave on one route (<see cref="Misbehave"/>) or on one exact
/// request (<see cref="Replies"/>).
/// </summary>
public sealed class FakeContentServer : IDisposable
{
    public const string NextPuzzlePath = "/api/puzzles/next";

    private readonly WebApplication _app;
    private readonly ConcurrentQueue<FakeRequest> _requests = new();
    private (string Prefix, Hostile How)? _misbehaviour;

    /// <param name="tag">Put into the names and addresses of hostile answers, so a test finds what leaked.</param>
    public FakeContentServer(string tag = "")
    {
        Tag = tag;
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        _app = builder.Build();
        _app.Run(Answer);
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Urls.First().TrimEnd('/');
    }

    /// <summary>The base address the app is given (no trailing slash).</summary>
    public string BaseUrl { get; }

    public string Tag { get; }

    /// <summary>The puzzle series, as "results" objects of the next-puzzle document.</summary>
    public List<JsonObject> Puzzles { get; } = [];

    /// <summary>JSON documents by path ("/api/trivia"); "BASE" in one is the server's base address.</summary>
    public ConcurrentDictionary<string, string> Documents { get; } = new(StringComparer.Ordinal);

    /// <summary>Files by name, served under "/media/".</summary>
    public ConcurrentDictionary<string, byte[]> Media { get; } = new(StringComparer.Ordinal);

    /// <summary>What a media name not in <see cref="Media"/> gets; without it, a 404.</summary>
    public Func<string, byte[]>? AnyMedia { get; set; }

    /// <summary>Replies to exact request targets ("/media/x%201.jpg", "/api/puzzles/next?current_id=0"), before anything else.</summary>
    public ConcurrentDictionary<string, FakeReply> Replies { get; } = new(StringComparer.Ordinal);

    /// <summary>The requests so far, in order.</summary>
    public IReadOnlyList<FakeRequest> Requests => _requests.ToList();

    public IReadOnlyList<string> Targets => Requests.Select(r => r.Target).ToList();

    public IReadOnlyList<string> MediaRequests => Targets.Where(t => t.StartsWith("/media/", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Answers the requests whose path begins with <paramref name="prefix"/> ("/" is the probe alone) in a hostile way.
    /// A request the server itself redirected is answered well: only the app's refusal to follow keeps it out.
    /// </summary>
    public void Misbehave(string prefix, Hostile how) => _misbehaviour = (prefix, how);

    /// <summary>Where the server serves a file: percent-encoded, as the real server's media addresses are.</summary>
    public string MediaUrl(string name) => BaseUrl + "/media/" + Uri.EscapeDataString(name);

    public void Dispose()
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        _app.StopAsync(stop.Token).GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private async Task Answer(HttpContext context)
    {
        // The target as sent, still percent-encoded, as a test names it.
        var target = context.Features.Get<IHttpRequestFeature>()!.RawTarget;
        var path = target.Split('?')[0];
        try
        {
            using var body = new StreamReader(context.Request.Body);
            _requests.Enqueue(new FakeRequest(context.Request.Method, target, context.Request.ContentType, await body.ReadToEndAsync(context.RequestAborted)));
            if (Replies.TryGetValue(target, out var reply)) await Send(context, reply);
            else if (Hostility(context, path) is { } how) await Misbehaving(context, path, how);
            else await Send(context, Friendly(context, path));
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The app gave up on the answer: that is what it should do.
        }
    }

    private Hostile? Hostility(HttpContext context, string path)
    {
        if (_misbehaviour is not var (prefix, how) || how == Hostile.Friendly || context.Request.Query.ContainsKey("redirected")) return null;
        var aimed = prefix == "/" ? path == "/" : path.StartsWith(prefix, StringComparison.Ordinal);
        return aimed ? how : null;
    }

    private FakeReply Friendly(HttpContext context, string path)
    {
        if (Documents.TryGetValue(path, out var document)) return FakeReply.Json(document.Replace("BASE", BaseUrl, StringComparison.Ordinal));
        if (path == "/") return FakeReply.Text(200, "ok");
        if (path == NextPuzzlePath) return FakeReply.Json(NextPuzzle(context.Request.Query["current_id"].ToString()));
        if (path.StartsWith("/media/", StringComparison.Ordinal))
        {
            var name = Uri.UnescapeDataString(path["/media/".Length..]);
            if (Media.TryGetValue(name, out var bytes) || (bytes = AnyMedia?.Invoke(name)) != null) return FakeReply.File(bytes);
        }
        return FakeReply.Text(404, "not found");
    }

    private string NextPuzzle(string currentId)
    {
        var current = double.TryParse(currentId, NumberStyles.Float, CultureInfo.InvariantCulture, out var id) ? id : 0;
        JsonObject? after;
        lock (Puzzles) after = Puzzles.FirstOrDefault(p => Number(p["id"]) > current);
        return new JsonObject { ["results"] = after?.DeepClone() ?? new JsonObject() }.ToJsonString();
    }

    /// <summary>An id as a number, whether the record gives it as a number or as a numeric text.</summary>
    private static double Number(JsonNode? id)
    {
        var text = id is JsonValue v && v.TryGetValue<string>(out var s) ? s : id?.ToJsonString();
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private async Task Misbehaving(HttpContext context, string path, Hostile how)
    {
        var response = context.Response;
        var ct = context.RequestAborted;
        switch (how)
        {
            case Hostile.NeverAnswers:
                await Task.Delay(Timeout.Infinite, ct);
                break;
            case Hostile.TrickleOneBytePerSecond:
                response.ContentLength = 1000;
                for (var i = 0; i < 1000; i++)
                {
                    await response.Body.WriteAsync("{"u8.ToArray(), ct);
                    await response.Body.FlushAsync(ct);
                    await Task.Delay(1000, ct);
                }
                break;
            case Hostile.OneGigabyte:
                response.ContentType = "application/json";
                var chunk = new byte[64 * 1024];
                Array.Fill(chunk, (byte)' ');
                // No length announced: the app finds out while reading.
                for (long sent = 0; sent < 1L << 30; sent += chunk.Length) await response.Body.WriteAsync(chunk, ct);
                break;
            case Hostile.RedirectToAnotherScheme:
                response.StatusCode = 302;
                response.Headers.Location = $"file:///tmp/quillmere-escape-{Tag}";
                break;
            case Hostile.RedirectToAnotherHost:
                response.StatusCode = 302;
                response.Headers.Location = $"http://localhost:{new Uri(BaseUrl).Port}{path}?redirected=1";
                break;
            case Hostile.InvalidJson:
                await Send(context, FakeReply.Json("{\"results\": {\"id\": 6, \"question\": \"Where"));
                break;
            case Hostile.Status500 or Hostile.Status404:
                await Send(context, Friendly(context, path) with { Status = how == Hostile.Status500 ? 500 : 404 });
                break;
            default:
                var friendly = Friendly(context, path);
                await Send(context, friendly with { Body = Encoding.UTF8.GetBytes(HostileDocument.Twisted(Encoding.UTF8.GetString(friendly.Body), how, Tag)) });
                break;
        }
    }

    private static async Task Send(HttpContext context, FakeReply reply)
    {
        var response = context.Response;
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.DeclaredLength ?? reply.Body.Length;
        await response.Body.WriteAsync(reply.Body, context.RequestAborted);
        if (reply.DeclaredLength > reply.Body.Length)
        {
            await response.Body.FlushAsync(context.RequestAborted);
            context.Abort();
        }
    }
}
