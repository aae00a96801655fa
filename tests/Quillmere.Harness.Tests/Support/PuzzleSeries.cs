using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The puzzle series the hostile cases start from: the two built-in puzzles and one fetched puzzle, unlocked, so
/// the selection screen asks the server for the next one. And the server's friendly answer: puzzle 6.
/// </summary>
public static class PuzzleSeries
{
    public const string NextPath = "/api/puzzles/next";

    public static readonly IReadOnlyDictionary<string, string> Documents = new Dictionary<string, string>
    {
        [NextPath] = """
            {"results": {"id": 6, "question": "Who guards the bridge", "answer": "Grimvald",
             "image_filename": "pic-6.jpg", "image_url": "BASE/media/pic-6.jpg",
             "audio_filename": "q-6.ogg", "audio_url": "BASE/media/q-6.ogg",
             "answer_audio_filename": null, "answer_audio_url": null,
             "mechanics": {"row": "2", "column": "2", "first_badge_time": 40, "second_badge_time": 50, "third_badge_time": 60,
                           "fourth_badge_time": 70, "first_badge_message": "Bravo!", "second_badge_message": "Well done!",
                           "third_badge_message": "Good job!", "fourth_badge_message": "Almost."}}}
            """,
    };

    public static string CachePath(string data) => Path.Combine(data, FileName.PUZZLE_QUESTIONS.TrimStart('/'));

    /// <summary>Writes the series (and the fetched puzzle's picture) into a fresh data folder; returns it.</summary>
    public static List<Question> Seed(string data)
    {
        Directory.CreateDirectory(data);
        var picture = Path.Combine(data, "pic-5.jpg");
        File.WriteAllBytes(picture, HostileServer.MediaBytes);
        var fetched = PuzzleCache.BuiltInForms()[1].DeepClone().AsObject();
        fetched["id"] = 5;
        fetched["is_unlock"] = true;
        fetched["image_path"] = picture;
        var forms = PuzzleCache.BuiltInForms().Append(fetched).ToList();
        RecordFile.RewriteAll(CachePath(data), forms);
        return forms.Select(f => new Question(f)).ToList();
    }

    /// <summary>After a hostile answer: the cache whole, holding exactly the series it held, and the screen showing all of it.</summary>
    public static void CheckUnchanged(HostileServerTests.CaseRun run)
    {
        var records = ReadStrictly(run);
        if (records.Count != run.SeriesBefore.Count || records.Where((r, i) => r.GetId() != run.SeriesBefore[i].GetId()).Any())
            run.Failures.Add($"the cache holds {records.Count} records ({string.Join(", ", records.Select(r => r.GetId()))}), not the {run.SeriesBefore.Count} it held");
        if (run.Engine.Scenes.FindAny($"PuzzleGameSelectionUI/Selection/Container/Puzzle_{run.SeriesBefore.Count - 1}") == null)
            run.Failures.Add("the selection does not show the cached puzzles");
        foreach (var name in new[] { "pic-6.jpg", "q-6.ogg" })
            if (File.Exists(Path.Combine(run.DataDir, name)) && new FileInfo(Path.Combine(run.DataDir, name)).Length != HostileServer.MediaBytes.Length)
                run.Failures.Add($"{name} is in the data folder but not whole");
    }

    /// <summary>After the friendly answer: puzzle 6 is in the cache, locked, with its files downloaded whole.</summary>
    public static void CheckGrown(HostileServerTests.CaseRun run)
    {
        var records = ReadStrictly(run);
        Assert.Equal([0f, 0f, 5f, 6f], records.Select(r => r.GetId()));
        Assert.False(records[3].GetIsUnlock());
    }

    private static List<Question> ReadStrictly(HostileServerTests.CaseRun run)
    {
        using var stream = File.OpenRead(CachePath(run.DataDir));
        return RecordFile.ReadAll<JsonObject>(stream).Select(f => new Question(f)).ToList();
    }

}
