/*
 * Builds fresh JSON trees in memory from the seed lists and fixed settings; ContentGenerator
 * writes them to disk through JsonOutput. ContentCheck uses the same builders, reading each puzzle
 * item back through PuzzleReader and comparing the whole puzzle document with puzzles.json
 * character by character. A changed key, value or insertion order therefore makes that comparison
 * fail until the generator runs again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmere.AssetGen.Content;

/// <summary>The content server's seed documents other than the quiz: puzzles, invitation quote, stores and films.</summary>
public static class SeedDocuments
{
    private static readonly string[] Ordinals = ["first", "second", "third", "fourth"];

    public static JsonObject Puzzles() =>
        new() { ["puzzles"] = new JsonArray([.. SeedPuzzles.All.Select(PuzzleItem)]) };

    public static JsonObject Quote() => new() { ["quote"] = ContentSettings.InvitationQuote };

    /// <summary>
    /// ContentCheck.MissingPictures repeats both icon file names, so rename them there too.
    /// </summary>
    public static JsonObject Stores() =>
        new()
        {
            ["stores"] = new JsonArray(
                Store("iTunes", "https://itunes.apple.com", "itunes", "store_itunes.png"),
                Store("Amazon", "https://www.amazon.com", "amazon", "store_amazon.png")),
        };

    public static JsonObject Films() =>
        new()
        {
            ["films"] = new JsonArray([.. SeedFilms.All.Select(film => new JsonObject
            {
                ["id"] = film.Number,
                ["title"] = film.Title,
                ["tagline"] = film.Tagline,
                ["poster_filename"] = film.PosterFile,
                ["itunes_link"] = film.ItunesLink,
                ["amazon_link"] = film.AmazonLink,
            })]),
        };

    /// <summary>One puzzle as puzzles.json holds it.</summary>
    public static JsonObject PuzzleItem(SeedPuzzle puzzle)
    {
        // Grid sizes are written as text whatever BadgeTimesAsText says, so two rows become "2".
        var mechanics = new JsonObject
        {
            ["row"] = puzzle.Rows.ToString(CultureInfo.InvariantCulture),
            ["column"] = puzzle.Columns.ToString(CultureInfo.InvariantCulture),
        };
        // Fewer than four times or messages throws here, so ContentCheck tests both lengths before
        // calling; entries past the fourth are dropped.
        for (var k = 0; k < 4; k++)
        {
            var time = puzzle.BadgeTimes[k];
            // A time of 35 becomes "35" or the bare number 35; the invariant culture keeps a
            // decimal point from turning into a comma.
            mechanics[$"{Ordinals[k]}_badge_time"] = puzzle.BadgeTimesAsText
                ? JsonValue.Create(time.ToString(CultureInfo.InvariantCulture))
                : JsonValue.Create(time);
        }
        for (var k = 0; k < 4; k++)
            mechanics[$"{Ordinals[k]}_badge_message"] = puzzle.BadgeMessages[k];

        // Without a spoken answer, answer_audio_filename stays in the object as a JSON null.
        return new JsonObject
        {
            ["id"] = puzzle.Id,
            ["question"] = puzzle.Question,
            ["answer"] = puzzle.Answer,
            ["image_filename"] = puzzle.ImageFile,
            ["audio_filename"] = puzzle.QuestionAudioFile,
            ["answer_audio_filename"] = puzzle.AnswerAudioFile,
            ["mechanics"] = mechanics,
        };
    }

    private static JsonObject Store(string name, string url, string code, string icon) =>
        new() { ["name"] = name, ["store_url"] = url, ["code"] = code, ["icon_filename"] = icon };
}
