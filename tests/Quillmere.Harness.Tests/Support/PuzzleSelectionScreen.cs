using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The puzzle selection screen: the series the cases start from holds the two built-in puzzles and one fetched
/// puzzle, unlocked, so the screen asks the server for the next one; the friendly answer is puzzle 6.
/// </summary>
public sealed class PuzzleSelectionScreen : AppScreen
{
    public const string NextPath = "/api/puzzles/next";

    public override string Name => "puzzle selection";

    public override IReadOnlyDictionary<string, string> Documents { get; } = new Dictionary<string, string>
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

    public override string Script => "tap Panel/MenuPanel/BtnPlaytime\ntap PlaytimeUI/Tiles/TilePuzzle\ntap PuzzleGameUI/BtnPlay\n";

    public override bool Waiting(Engine e) => Shown(e, "ModalLoading");

    public override bool Done(Engine e) => Shown(e, "PuzzleGameSelectionUI") && !Shown(e, "ModalLoading");

    /// <summary>Writes the series (and the fetched puzzle's picture) into a fresh data folder.</summary>
    public override void Seed(HostileServerTests.CaseRun run)
    {
        Directory.CreateDirectory(run.DataDir);
        RecordFile.RewriteAll(run.DataFile(FileName.PUZZLE_QUESTIONS), Forms(run.DataDir));
        File.WriteAllBytes(Path.Combine(run.DataDir, "pic-5.jpg"), AppMedia.Picture);
    }

    /// <summary>
    /// After a hostile answer: the cache whole, holding exactly the series it held (or, when the server did not answer
    /// at all, that series and the next puzzle the app carries), and the screen showing all of it.
    /// </summary>
    public override void CheckOffline(HostileServerTests.CaseRun run, Hostile answer)
    {
        var ids = Ids(run);
        var seeded = Forms(run.DataDir).Count;
        if (ids.SequenceEqual([0f, 0f, 5f, 6f]))
        {
            var added = new Question(RecordBytes.ReadStrictly<JsonObject>(run.DataFile(FileName.PUZZLE_QUESTIONS))[^1]);
            if (added.GetQuestion() != CarriedPuzzle(6)) run.Failures.Add($"puzzle 6 is \"{added.GetQuestion()}\", not the one the app carries");
        }
        else if (!ids.SequenceEqual([0f, 0f, 5f]))
            run.Failures.Add($"the cache holds the puzzles {string.Join(", ", ids)}, not the {seeded} it held");
        if (run.Engine.Scenes.FindAny($"PuzzleGameSelectionUI/Selection/Container/Puzzle_{seeded - 1}") == null)
            run.Failures.Add("the selection does not show the cached puzzles");
        foreach (var name in new[] { "pic-6.jpg", "q-6.ogg" })
            if (File.Exists(Path.Combine(run.DataDir, name)) && new FileInfo(Path.Combine(run.DataDir, name)).Length != AppMedia.Picture.Length)
                run.Failures.Add($"{name} is in the data folder but not whole");
    }

    /// <summary>After the friendly answer: puzzle 6 is in the cache, locked, with its picture downloaded whole.</summary>
    public override void CheckFriendly(HostileServerTests.CaseRun run)
    {
        Assert.Equal([0f, 0f, 5f, 6f], Ids(run));
        Assert.Equal(AppMedia.Picture, File.ReadAllBytes(Path.Combine(run.DataDir, "pic-6.jpg")));
    }

    /// <summary>The question of the puzzle with that id in the content the app carries.</summary>
    private static string? CarriedPuzzle(long id) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Seed", "puzzles.json")))!["puzzles"]!.AsArray()
            .Single(p => (long)p!["id"]! == id)!["question"]?.GetValue<string>();

    private static List<float> Ids(HostileServerTests.CaseRun run) =>
        RecordBytes.ReadStrictly<JsonObject>(run.DataFile(FileName.PUZZLE_QUESTIONS)).Select(f => new Question(f).GetId()).ToList();

    /// <summary>The two built-in puzzles and puzzle 5, unlocked, whose picture lies in the data folder.</summary>
    private static List<JsonObject> Forms(string data)
    {
        var fetched = PuzzleCache.BuiltInForms()[1].DeepClone().AsObject();
        fetched["id"] = 5;
        fetched["is_unlock"] = true;
        fetched["image_path"] = Path.Combine(data, "pic-5.jpg");
        return PuzzleCache.BuiltInForms().Append(fetched).ToList();
    }
}
