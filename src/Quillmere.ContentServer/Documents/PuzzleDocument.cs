/*
 * Turns one puzzle record into the reply, with the grid position and the badge fields nested under
 * "mechanics".
 */
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Documents;

/// <summary>The next-puzzle document: {"results": puzzle}, or {"results": {}} after the last puzzle.</summary>
public static class PuzzleDocument
{
    public static JsonObject Build(PuzzleRecord? puzzle, MediaUrls urls) => new() { ["results"] = puzzle is null ? new JsonObject() : Results(puzzle, urls) };

    private static JsonObject Results(PuzzleRecord p, MediaUrls urls)
    {
        var mechanics = new JsonObject { ["row"] = p.Row, ["column"] = p.Column };
        // Badge times and messages are matched to BadgeOrdinals by index, so both need an entry
        // for each ordinal, in the same order. Times are held as JSON text and parsed, so 30 goes
        // out as a number, not as "30".
        for (var i = 0; i < ServerDefaults.BadgeOrdinals.Count; i++)
            mechanics[$"{ServerDefaults.BadgeOrdinals[i]}_badge_time"] = JsonNode.Parse(p.BadgeTimesJson[i]);
        // JsonObject writes properties in the order they were added, so this second loop puts the
        // messages after the times.
        for (var i = 0; i < ServerDefaults.BadgeOrdinals.Count; i++)
            mechanics[$"{ServerDefaults.BadgeOrdinals[i]}_badge_message"] = p.BadgeMessages[i];

        // A puzzle without a file keeps both keys, with a null address, rather than losing them.
        return new JsonObject
        {
            ["id"] = p.Id,
            ["question"] = p.Question,
            ["answer"] = p.Answer,
            ["image_filename"] = p.ImageFilename,
            ["image_url"] = urls.Of(p.ImageFilename),
            ["audio_filename"] = p.AudioFilename,
            ["audio_url"] = urls.Of(p.AudioFilename),
            ["answer_audio_filename"] = p.AnswerAudioFilename,
            ["answer_audio_url"] = urls.Of(p.AnswerAudioFilename),
            ["mechanics"] = mechanics,
        };
    }
}
