using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Documents;

/// <summary>The next-puzzle document: {"results": puzzle}, or {"results": {}} after the last puzzle.</summary>
public static class PuzzleDocument
{
    public static JsonObject Build(PuzzleRecord? puzzle, MediaUrls urls) => new() { ["results"] = puzzle is null ? new JsonObject() : Results(puzzle, urls) };

    /// <summary>The puzzle as its seed item had it: the served object without the download addresses.</summary>
    public static JsonObject Item(PuzzleRecord p)
    {
        var mechanics = new JsonObject { ["row"] = p.Row, ["column"] = p.Column };
        for (var b = 0; b < ContentLimits.BadgeCount; b++)
            mechanics[PuzzleReader.BadgeTimeKey(b)] = JsonNode.Parse(p.BadgeTimesJson[b]);
        for (var b = 0; b < ContentLimits.BadgeCount; b++)
            mechanics[PuzzleReader.BadgeMessageKey(b)] = p.BadgeMessages[b];

        return new JsonObject
        {
            [PuzzleReader.IdKey] = p.Id,
            ["question"] = p.Question,
            ["answer"] = p.Answer,
            [PuzzleReader.ImageKey] = p.ImageFilename,
            [PuzzleReader.AudioKey] = p.AudioFilename,
            [PuzzleReader.AnswerAudioKey] = p.AnswerAudioFilename,
            [PuzzleReader.MechanicsKey] = mechanics,
        };
    }

    private static JsonObject Results(PuzzleRecord p, MediaUrls urls)
    {
        var item = Item(p);
        var results = new JsonObject();
        // The addresses follow their file names, in the order the app's document has always had.
        foreach (var (key, value) in item.ToList())
        {
            item.Remove(key);
            results[key] = value;
            if (key is PuzzleReader.ImageKey or PuzzleReader.AudioKey or PuzzleReader.AnswerAudioKey)
                results[key[..^"filename".Length] + "url"] = urls.Of((string?)value);
        }
        return results;
    }
}
