using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quillmere.Harness.Tests.Support;

/// <summary>The ways the hostile server answers a request.</summary>
public enum Hostile
{
    Friendly,
    NeverAnswers,
    TrickleOneBytePerSecond,
    OneGigabyte,
    RedirectToAnotherScheme,
    RedirectToAnotherHost,
    InvalidJson,
    WrongTypes,
    MissingKeys,
    AThousandRecords,
    NameWithSeparators,
    NameDotDot,
    AbsoluteName,
    NameWithNul,
    VeryLongName,
    Status500,
    Status404,
}

/// <summary>
/// A small content server of the tests (Kestrel on loopback) that answers the app's requests correctly, except
/// the one kind of request it is told to answer in a hostile way.
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly Func<HttpContext, Task> _answer;

    /// <param name="target">The path prefix of the requests to answer in a hostile way ("/api/puzzles/next", "/media/"); "/" is the probe alone.</param>
    /// <param name="documents">The friendly answer for each document path; the base address is put in for "BASE".</param>
    public HostileServer(string target, Hostile answer, IReadOnlyDictionary<string, string> documents, string escapeTag)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        _app = builder.Build();
        _answer = context => Answer(context, target, answer, documents, escapeTag);
        _app.Run(context => _answer(context));
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Urls.First().TrimEnd('/');
    }

    public string BaseUrl { get; }

    public int Requests => _requests;

    private int _requests;

    public async ValueTask DisposeAsync()
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(stop.Token);
        await _app.DisposeAsync();
    }

    private async Task Answer(HttpContext context, string target, Hostile answer, IReadOnlyDictionary<string, string> documents, string tag)
    {
        Interlocked.Increment(ref _requests);
        var path = context.Request.Path.Value ?? "/";
        // A redirected request is answered well: only the app's refusal to follow keeps the content out.
        var redirected = context.Request.Query.ContainsKey("redirected");
        var aimed = target == "/" ? path == "/" : path.StartsWith(target, StringComparison.Ordinal);
        var hostile = aimed && !redirected ? answer : Hostile.Friendly;
        var response = context.Response;
        var ct = context.RequestAborted;
        string Friendly() => documents.TryGetValue(path, out var d) ? d.Replace("BASE", BaseUrl) : "";
        try
        {
            switch (hostile)
            {
                case Hostile.Friendly:
                    if (path.StartsWith("/media/", StringComparison.Ordinal)) await Write(response, MediaFor(path), "application/octet-stream", ct);
                    else if (documents.ContainsKey(path)) await Write(response, Encoding.UTF8.GetBytes(Friendly()), "application/json", ct);
                    else response.StatusCode = 404;
                    break;
                case Hostile.NeverAnswers:
                    await Task.Delay(Timeout.Infinite, ct);
                    break;
                case Hostile.TrickleOneBytePerSecond:
                    response.ContentLength = 1000;
                    for (var i = 0; i < 1000; i++)
                    {
                        await Write(response, "{"u8.ToArray(), null, ct);
                        await response.Body.FlushAsync(ct);
                        await Task.Delay(1000, ct);
                    }
                    break;
                case Hostile.OneGigabyte:
                    response.ContentType = "application/json";
                    var chunk = new byte[64 * 1024];
                    Array.Fill(chunk, (byte)' ');
                    // No length announced: the app finds out while reading.
                    for (long sent = 0; sent < 1L << 30; sent += chunk.Length) await Write(response, chunk, null, ct);
                    break;
                case Hostile.RedirectToAnotherScheme:
                    response.StatusCode = 302;
                    response.Headers.Location = $"file:///tmp/quillmere-escape-{tag}";
                    break;
                case Hostile.RedirectToAnotherHost:
                    response.StatusCode = 302;
                    response.Headers.Location = $"http://localhost:{new Uri(BaseUrl).Port}{path}?redirected=1";
                    break;
                case Hostile.InvalidJson:
                    await Write(response, "{\"results\": {\"id\": 6, \"question\": \"Where"u8.ToArray(), "application/json", ct);
                    break;
                case Hostile.Status500 or Hostile.Status404:
                    response.StatusCode = hostile == Hostile.Status500 ? 500 : 404;
                    await Write(response, Encoding.UTF8.GetBytes(Friendly()), "application/json", ct);
                    break;
                default:
                    await Write(response, Encoding.UTF8.GetBytes(Twisted(Friendly(), hostile, tag)), "application/json", ct);
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The app gave up on the answer: that is what it should do.
        }
    }

    /// <summary>The friendly document with one thing made hostile.</summary>
    private static string Twisted(string document, Hostile how, string tag) => how switch
    {
        Hostile.WrongTypes => document.Replace("\"row\": \"2\"", "\"row\": [2]").Replace("\"id\": 6", "\"id\": \"six\"")
            .Replace("\"timer\": \"4\"", "\"timer\": [4]").Replace("\"answers\": [", "\"answers\": \"none\", \"x\": [").Replace("\"quote\": \"", "\"quote\": 7, \"q\": \""),
        Hostile.MissingKeys => document.Replace("\"image_filename\": ", "\"image_file\": ").Replace("\"settings\": ", "\"setting\": ")
            .Replace("\"quote\": ", "\"quotation\": "),
        Hostile.AThousandRecords => ThousandRecords(document),
        Hostile.NameWithSeparators => Rename(document, $"sub/escape-{tag}"),
        Hostile.NameDotDot => Rename(document, $"../../escape-{tag}"),
        Hostile.AbsoluteName => Rename(document, $"/tmp/quillmere-escape-{tag}"),
        Hostile.NameWithNul => Rename(document, $"escape-{tag}\\u0000"),
        Hostile.VeryLongName => Rename(document, new string('n', 5000)),
        _ => document,
    };

    /// <summary>The file names a document gives (a picture, a spoken question) changed, their extensions kept.</summary>
    private static string Rename(string document, string name) =>
        document.Replace("pic-6.jpg", name + ".jpg").Replace("voice-1.ogg", name + ".ogg");

    /// <summary>A thousand copies of the document's record: an array where one object belongs, or a list of a thousand.</summary>
    private static string ThousandRecords(string document)
    {
        var at = document.IndexOf("\"results\"", StringComparison.Ordinal);
        if (at < 0) return "[" + string.Join(",", Enumerable.Repeat(document, 1000)) + "]";
        var start = document.IndexOfAny(['{', '['], at);
        var record = document[start] == '[' ? Enclosed(document, start + document[start..].IndexOf('{')) : Enclosed(document, start);
        return "{\"results\": [" + string.Join(",", Enumerable.Repeat(record, 1000)) + "], \"settings\": {\"timer\": \"4\"}}";
    }

    /// <summary>The JSON object that begins at <paramref name="start"/>.</summary>
    private static string Enclosed(string json, int start)
    {
        var depth = 0;
        for (var i = start; i < json.Length; i++)
        {
            depth += json[i] == '{' ? 1 : json[i] == '}' ? -1 : 0;
            if (depth == 0) return json[start..(i + 1)];
        }
        return json[start..];
    }

    private static async Task Write(HttpResponse response, byte[] bytes, string? contentType, CancellationToken ct)
    {
        if (contentType != null) response.ContentType = contentType;
        await response.Body.WriteAsync(bytes, ct);
    }

    /// <summary>A picture the app can decode: one of its own.</summary>
    public static readonly byte[] MediaBytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "puzzle", "puzzleimage2.jpg"));

    /// <summary>What a friendly answer serves for a media file: <see cref="MediaBytes"/> for a picture, a real sound for a sound.</summary>
    public static byte[] MediaFor(string name) =>
        Quillmere.Content.MediaName.KindOf(name) == Quillmere.Content.MediaKind.Sound ? Quillmere.TestKit.MediaSamples.For(name) : MediaBytes;
}
