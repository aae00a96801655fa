using System.Text.Json.Nodes;
using Quillmere.Content;

namespace Quillmere.Server;

/// <summary>
/// The content the app carries: the content server's own seed folder, packaged under "Seed" among the assets. When no
/// server answers, the puzzle series grows from it and the quiz speaks its questions from its sounds. Its puzzles have
/// the server's ids, so a series grown offline goes on online after the same puzzle.
/// </summary>
public static class PackagedContent
{
    public const string Folder = "Seed";
    public const string PuzzlesFile = "puzzles.json";
    public const string MediaFolder = "media";

    private static string Root => Path.Combine(Engine.Current.Assets.Root, Folder);

    /// <summary>The packaged file of that name, or null when the app carries none.</summary>
    public static string? MediaPath(string? name)
    {
        if (!MediaName.IsAcceptable(name)) return null;
        var path = Path.Combine(Root, MediaFolder, name!);
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// The first packaged puzzle after <paramref name="afterId"/> as a next-puzzle "results" object whose addresses are
    /// the packaged files' paths; null after the last one, or when the package holds no readable series.
    /// </summary>
    public static JsonObject? NextPuzzle(float afterId)
    {
        var path = Path.Combine(Root, PuzzlesFile);
        var series = File.Exists(path) ? JsonText.Parse(File.ReadAllText(path)).Field("puzzles") : null;
        if (series is not JsonArray items)
        {
            Log.Write($"The app carries no puzzle series at {path}.");
            return null;
        }
        var next = items.OfType<JsonObject>()
            .Where(p => p.Field(PuzzleReader.IdKey).AsNumber() > afterId)
            .MinBy(p => p.Field(PuzzleReader.IdKey).AsNumber());
        if (next == null) return null;

        var results = (JsonObject)next.DeepClone();
        foreach (var key in new[] { PuzzleReader.ImageKey, PuzzleReader.AudioKey, PuzzleReader.AnswerAudioKey })
        {
            var name = results.Field(key).AsText();
            results[key[..^"filename".Length] + "url"] = name == null ? null : Path.Combine(Root, MediaFolder, name);
        }
        return results;
    }
}
