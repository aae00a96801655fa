using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads one entry of puzzles.json with the app's own puzzle rules, and finds its media.</summary>
public static class PuzzleSeedReader
{
    public static PuzzleRecord Read(JsonObject item, SeedMedia media, ItemMedia itemMedia)
    {
        var puzzle = PuzzleReader.Read(item);
        foreach (var (key, name, kind) in puzzle.Files)
            media.Require(name, key, kind, itemMedia);
        var mechanics = ContentJson.Object(item, PuzzleReader.MechanicsKey);
        return new PuzzleRecord(
            puzzle.Id, puzzle.Question, puzzle.Answer, puzzle.ImageFile, puzzle.QuestionAudioFile, puzzle.AnswerAudioFile,
            puzzle.Row, puzzle.Column,
            // Served as written: a number stays a number, a numeric string a string.
            Enumerable.Range(0, ContentLimits.BadgeCount).Select(b => mechanics[PuzzleReader.BadgeTimeKey(b)]!.ToJsonString()).ToArray(),
            puzzle.BadgeMessages);
    }
}
