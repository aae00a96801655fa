/*
 * Turns one JSON object into a PuzzleRecord, or throws InvalidSeedItemException at the first field
 * that fails its check. SeedFields checks presence and type, then SeedMedia checks the file names
 * and adds the accepted ones to the caller's collection. That collection can therefore already
 * hold names from a puzzle that fails on a later field.
 */
using System.Text.Json;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads one entry of puzzles.json.</summary>
public static class PuzzleSeedReader
{
    public static PuzzleRecord Read(JsonElement item, SeedMedia media, ICollection<string> used)
    {
        var id = ReadId(item);
        var mechanics = SeedFields.Object(item, "mechanics");
        // Badge times and messages are both built in the order of BadgeOrdinals, so the same index
        // in each array means the same badge.
        return new PuzzleRecord(
            id,
            SeedFields.String(item, "question"),
            SeedFields.String(item, "answer"),
            media.Require(SeedFields.String(item, "image_filename"), "image_filename", used),
            media.Require(SeedFields.String(item, "audio_filename"), "audio_filename", used),
            media.Optional(SeedFields.NullableString(item, "answer_audio_filename"), "answer_audio_filename", used),
            SeedFields.PositiveIntegerText(mechanics, "row"),
            SeedFields.PositiveIntegerText(mechanics, "column"),
            ServerDefaults.BadgeOrdinals.Select(o => SeedFields.NumberOrNumericText(mechanics, $"{o}_badge_time")).ToArray(),
            ServerDefaults.BadgeOrdinals.Select(o => SeedFields.String(mechanics, $"{o}_badge_message")).ToArray());
    }

    /// <summary>Ids are whole numbers above 0 (the built-in puzzles' id) that the app's 32-bit float holds exactly.</summary>
    private static long ReadId(JsonElement item)
    {
        var value = SeedFields.Required(item, "id");
        // The value counts, not its spelling: 7 and 7.0 both give 7, while 0, 7.5 and the string
        // "7" are refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d)
            && d == Math.Floor(d) && d >= 1 && d <= ServerDefaults.MaxPuzzleId)
            return (long)d;
        throw new InvalidSeedItemException($"\"id\" must be a whole number from 1 to {ServerDefaults.MaxPuzzleId}, not {value.GetRawText()}");
    }
}
