using System.Text.Json.Nodes;

namespace Quillmere.Tests.Puzzle;

/// <summary>A fake content server's puzzle series: puzzles of 2 rows and 3 columns with their picture and sounds served.</summary>
internal static class ServedPuzzles
{
    /// <summary>A server whose series holds the puzzles 1 to <paramref name="puzzles"/>.</summary>
    public static FakeContentServer Serving(int puzzles)
    {
        var server = new FakeContentServer();
        for (var id = 1; id <= puzzles; id++) server.AddPuzzle(id);
        return server;
    }

    public static JsonObject AddPuzzle(this FakeContentServer server, int id, string? answerAudio = "answer {0}.ogg", string row = "2", string column = "3")
    {
        var image = $"Picture {id}.png";
        var audio = $"question {id}.ogg";
        var answer = answerAudio == null ? null : string.Format(answerAudio, id);
        var results = PuzzleForms.Results(id, image, audio, answer, server.BaseUrl, row, column);
        lock (server.Puzzles) server.Puzzles.Add(results);
        server.Media[image] = PngWriter.Encode(60, 40, (x, y) => ((byte)(id * 40), (byte)(x * 4), (byte)(y * 6), 255));
        server.Media[audio] = MediaSamples.OggHalfSecond;
        if (answer != null) server.Media[answer] = MediaSamples.OggHalfSecond;
        return results;
    }
}
