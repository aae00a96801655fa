using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Json;
using Quillmere.Puzzle;
using Quillmere.Server;

namespace Quillmere.Tests.Puzzle;

/// <summary>
/// The puzzle series without a content server: it grows from the content the app carries, the server's own seed,
/// with the server's ids and documents, so that a child who was offline goes on where it was once a server answers.
/// </summary>
public sealed class OfflineSeriesTests : IDisposable
{
    private static readonly string Packaged = Path.Combine(AppContext.BaseDirectory, "assets", PackagedContent.Folder);

    // No server listens here until the test starts one on it.
    private readonly int _port = FreePort();
    private readonly TestGame _game;
    private readonly List<Question> _series;

    public OfflineSeriesTests()
    {
        _game = new TestGame(baseUrl: $"http://127.0.0.1:{_port}", register: SequenceRunner.Register);
        _game.Load(SequenceRunner.Scene);
        _series = PuzzleCache.Load(CachePath);
    }

    private string CachePath => _game.Engine.Data.Root + FileName.PUZZLE_QUESTIONS;

    public void Dispose() => _game.Dispose();

    private void Fetch() => SequenceRunner.RunToEnd(_game, NextPuzzleFetch.Run(_series, CachePath, _series[^1].GetId()));

    [Fact]
    public void Offline_the_series_grows_from_the_package_and_a_server_that_answers_later_goes_on_after_it()
    {
        Fetch();
        Fetch();
        Assert.Equal([0f, 0f, 1f, 2f], _series.Select(q => q.GetId()));
        Assert.Contains(_game.NewLogLines(), l => l.Contains("No next puzzle after id 0 from the content server") && l.Contains("the content the app carries"));
        // The files are the app's own, brought into the data folder as a download would be.
        var picture = _series[2].GetImagePath();
        Assert.StartsWith(_game.Engine.Data.Root, picture);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Packaged, "media", Path.GetFileName(picture))), File.ReadAllBytes(picture));
        Assert.Equal(_series.Select(q => q.ToRecordForm().ToJsonString()), PuzzleCache.Read(CachePath).Select(q => q.ToRecordForm().ToJsonString()));

        using var server = new ContentServerFactory(Packaged, port: _port);
        Fetch();
        Assert.Equal([0f, 0f, 1f, 2f, 3f], _series.Select(q => q.GetId()));
        Assert.Contains("total 5", _game.NewLogLines());
    }

    [Fact]
    public void The_package_and_the_server_give_the_same_puzzles_under_the_same_ids()
    {
        using var server = new ContentServerFactory(Packaged, port: _port);
        using var http = new HttpClient();
        var seed = JsonNode.Parse(File.ReadAllText(Path.Combine(Packaged, PackagedContent.PuzzlesFile)))!["puzzles"]!.AsArray();
        var after = 0f;
        foreach (var _ in seed)
        {
            var served = JsonText.Parse(http.GetStringAsync($"{server.BaseUrl}/api/puzzles/next?current_id={NextPuzzleFetch.IdText(after)}").Result)!["results"]!.AsObject();
            var carried = PackagedContent.NextPuzzle(after)!;
            Assert.Equal(WithoutAddresses(served), WithoutAddresses(carried));
            after = (float)served["id"]!;
        }
        Assert.Null(PackagedContent.NextPuzzle(after));
        Assert.True(after >= 1);
    }

    /// <summary>The document without its "_url" keys, which name where each side keeps the files.</summary>
    private static string WithoutAddresses(JsonObject results)
    {
        var copy = results.DeepClone().AsObject();
        foreach (var key in copy.Select(p => p.Key).Where(k => k.EndsWith("_url", StringComparison.Ordinal)).ToList()) copy.Remove(key);
        return copy.ToJsonString();
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
