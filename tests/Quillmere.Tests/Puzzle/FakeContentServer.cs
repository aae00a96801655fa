using System.Text;
using System.Text.Json.Nodes;
using Quillmere.Platform.Json;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Puzzle;

/// <summary>
/// The content server's puzzle calls on a real loopback socket: "/api/puzzles/next" answers from a list of
/// "results" objects (the one after current_id, or an empty one after the last), "/media/NAME" serves files.
/// A test may replace any reply to make the server misbehave.
/// </summary>
internal sealed class FakeContentServer : IDisposable
{
    private readonly LoopbackServer _server;

    public FakeContentServer(int puzzles = 0)
    {
        _server = new LoopbackServer(Answer);
        for (var id = 1; id <= puzzles; id++) AddPuzzle(id);
    }

    /// <summary>The base address the app is given (no trailing slash).</summary>
    public string BaseUrl => _server.Url("");

    public List<JsonObject> Puzzles { get; } = [];
    public Dictionary<string, byte[]> Media { get; } = new(StringComparer.Ordinal);

    /// <summary>Replaces the reply to a request target ("/media/x.jpg", or "/api/puzzles/next?current_id=0").</summary>
    public Dictionary<string, LoopbackServer.Reply> Overrides { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Targets => _server.Requests.Select(r => r.Target).ToList();

    public IReadOnlyList<string> MediaRequests => Targets.Where(t => t.StartsWith("/media/", StringComparison.Ordinal)).ToList();

    /// <summary>A puzzle of 2 rows and 3 columns with its picture and both sounds served.</summary>
    public JsonObject AddPuzzle(int id, string? answerAudio = "answer {0}.ogg", string row = "2", string column = "3")
    {
        var image = $"Picture {id}.png";
        var audio = $"question {id}.ogg";
        var answer = answerAudio == null ? null : string.Format(answerAudio, id);
        var results = PuzzleForms.Results(id, image, audio, answer, BaseUrl, row, column);
        Puzzles.Add(results);
        Media[image] = PngWriter.Encode(60, 40, (x, y) => ((byte)(id * 40), (byte)(x * 4), (byte)(y * 6), 255));
        Media[audio] = MediaSamples.OggHalfSecond;
        if (answer != null) Media[answer] = MediaSamples.OggHalfSecond;
        return results;
    }

    public void Dispose() => _server.Dispose();

    private LoopbackServer.Reply Answer(LoopbackServer.Request request)
    {
        if (Overrides.TryGetValue(request.Target, out var reply)) return reply;
        const string next = "/api/puzzles/next?current_id=";
        if (request.Target.StartsWith(next, StringComparison.Ordinal))
        {
            var current = double.Parse(request.Target[next.Length..], System.Globalization.CultureInfo.InvariantCulture);
            var after = Puzzles.FirstOrDefault(p => p["id"].AsNumber() > current);
            var document = new JsonObject { ["results"] = after?.DeepClone() ?? new JsonObject() };
            return new LoopbackServer.Reply(200, Encoding.UTF8.GetBytes(document.ToJsonString()), "application/json");
        }
        var name = Uri.UnescapeDataString(request.Target.StartsWith("/media/", StringComparison.Ordinal) ? request.Target[7..] : "");
        return Media.TryGetValue(name, out var bytes)
            ? new LoopbackServer.Reply(200, bytes, "application/octet-stream")
            : LoopbackServer.Reply.Text(404, "not found");
    }
}
