using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Puzzle;
using Quillmere.Scenes;
using Quillmere.Tests.Puzzle;

namespace Quillmere.Tests.Content;

/// <summary>
/// What the app makes of one puzzle a server sends: it fetches it from a server on loopback, as after a fresh
/// install's first game, and when it has added it to the series, plays it: the puzzle scene cuts the board.
/// </summary>
internal static class AppAcceptance
{
    /// <param name="item">The puzzle as a seed file holds it; the download addresses are added as a server adds them.</param>
    public static bool Plays(JsonObject item, IReadOnlyDictionary<string, byte[]> media)
    {
        using var server = new FakeContentServer();
        server.Puzzles.Add(Served(item, server.BaseUrl));
        foreach (var (name, bytes) in media) server.Media[name] = bytes;

        using var game = new TestGame(baseUrl: server.BaseUrl, register: e =>
        {
            SceneCatalog.Register(e);
            SequenceRunner.Register(e);
            e.Scenes.Register("Main", s => s.Create("MainProbe"));
        });
        game.Load(SequenceRunner.Scene);
        var cache = game.Engine.Data.Root + FileName.PUZZLE_QUESTIONS;
        var series = PuzzleCache.Load(cache);
        SequenceRunner.RunToEnd(game, NextPuzzleFetch.Run(series, cache, 0));
        if (series.Count != 3) return false;

        series[2].SetIsUnlock(true);
        PuzzleCache.Rewrite(cache, series);
        game.Engine.Prefs.SetInt(PuzzlePrefKeys.ImageIndex, 2);
        game.Load("Puzzle");
        game.RunUntil(() => game.Shown(PuzzleTable.Board.TrimEnd('/')), limit: 600);
        var controller = game.Get<PuzzleMatchingController>("GameController");
        var pieces = int.Parse(series[2].GetGridRow()) * int.Parse(series[2].GetGridColumn());
        return controller.arrayPieces.Count == pieces && !game.NewLogLines().Any(l => l.Contains("is not a picture that can be read"));
    }

    /// <summary>The next-puzzle "results" object a server makes of a seed item: each file name followed by its address.</summary>
    public static JsonObject Served(JsonObject item, string baseUrl)
    {
        var served = new JsonObject();
        foreach (var (key, value) in item)
        {
            served[key] = value?.DeepClone();
            if (key.EndsWith("_filename", StringComparison.Ordinal))
                served[key[..^"filename".Length] + "url"] = value is JsonValue v && v.TryGetValue<string>(out var name)
                    ? baseUrl + "/media/" + Uri.EscapeDataString(name)
                    : null;
        }
        return served;
    }
}
