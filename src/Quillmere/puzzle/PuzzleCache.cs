using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;

namespace Quillmere.Puzzle;

/// <summary>
/// The puzzle series in its cache file: the record forms of its puzzles one after another, the two built-in
/// puzzles first. A record's place in the file is the puzzle's index everywhere in the game.
/// </summary>
/// <remarks>
/// The series is one for every child on the computer, so the file is shared. Its locks and badges are the first
/// child's, as they were before there were profiles (an older version reads them there still); every other child's
/// are kept in that child's preferences by puzzle index (<see cref="PuzzleProgress"/>), laid over the records as
/// they are read and kept out of the file as it is written. This is the one place that reads and writes the file.
/// </remarks>
public static class PuzzleCache
{
    /// <summary>The cache's full path in the data folder.</summary>
    public static string PathInDataFolder => DataFiles.Root + FileName.PUZZLE_QUESTIONS;

    /// <summary>
    /// The series to play from. A missing cache is created with the two built-in puzzles; a cache that yields
    /// fewer than two records (the readable ones of a damaged file are kept otherwise) is built again.
    /// </summary>
    public static List<Question> Load(string path)
    {
        var existed = File.Exists(path);
        var series = Read(path);
        if (series.Count >= 2) return series;
        if (existed) Log.Write($"The puzzle cache {path} holds {series.Count} readable records; building it again with the two built-in puzzles.");
        return Create(path);
    }

    /// <summary>Every readable record in file order, with the playing child's locks and badges; empty when there is no cache.</summary>
    public static List<Question> Read(string path) => PuzzleProgress.Current()?.LaidOver(ReadFile(path)) ?? ReadFile(path);

    /// <summary>The series as a given child has it: the file's for the first child, their own locks and badges for another.</summary>
    public static List<Question> ReadAs(string path, int profileId) =>
        profileId == Platform.Storage.ProfileRegistry.FirstId ? ReadFile(path)
            : new PuzzleProgress(Engine.Current.Profiles.PrefsOf(profileId)).LaidOver(ReadFile(path));

    // Typed records straight from the bytes; a record the reader refuses is damage, as a cut-off one is.
    private static List<Question> ReadFile(string path) =>
        RecordFile.ReadFile<Question>(path, Engine.Current.Logger, Question.RecordOptions);

    /// <summary>A new cache with the two built-in puzzles; returns them.</summary>
    public static List<Question> Create(string path)
    {
        var series = BuiltInForms().Select(form => new Question(form)).ToList();
        RecordFile.RewriteAll(path, series, Question.RecordOptions);
        return PuzzleProgress.Current()?.LaidOver(series) ?? series;
    }

    /// <summary>Adds one record at the end of the cache.</summary>
    public static void Append(string path, Question record)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        RecordFile.Write(stream, record, Question.RecordOptions);
    }

    /// <summary>
    /// Replaces the cache with the whole series, atomically: quitting meanwhile never loses it. Another child than the
    /// first keeps their locks and badges in their preferences, and the file keeps the first child's.
    /// </summary>
    public static void Rewrite(string path, IEnumerable<Question> records)
    {
        var series = records as IReadOnlyList<Question> ?? records.ToList();
        if (PuzzleProgress.Current() is not { } progress)
        {
            RecordFile.RewriteAll(path, series, Question.RecordOptions);
            return;
        }
        progress.Keep(series);
        var first = ReadFile(path);
        RecordFile.RewriteAll(path, series.Select((q, i) => i < first.Count
            ? q.WithProgress(first[i].GetIsUnlock(), first[i].GetBadge())
            : q.WithProgress(PuzzleProgress.UnlockedAtFirst(i), Question.NoBadge)), Question.RecordOptions);
    }

    /// <summary>The record forms of the built-in puzzles 0 and 1; they carry no badge times, so they get the defaults.</summary>
    public static IReadOnlyList<JsonObject> BuiltInForms() =>
    [
        BuiltIn(true, "2x3", "puzzle/puzzleimage1", "3", "2", "Tavia", "Who climbs to the top of the pirate ship"),
        BuiltIn(false, "3x4", "puzzle/puzzleimage2", "4", "3", "Princess Maelis", "Who does the drelling turned into at night"),
    ];

    private static JsonObject BuiltIn(bool isUnlock, string grid, string imagePath, string row, string column, string answer, string question) => new()
    {
        ["id"] = 0,
        ["is_unlock"] = isUnlock,
        ["badge"] = Question.NoBadge,
        ["grid"] = grid,
        ["image_path"] = imagePath,
        ["row"] = row,
        ["column"] = column,
        ["answer"] = answer,
        ["question"] = question,
        ["audio_path"] = "",
        ["first_badge_message"] = "Congrats!",
        ["second_badge_message"] = "Wow!",
        ["third_badge_message"] = "Good job!",
        ["fourth_badge_message"] = "So close.",
        ["answer_audio_path"] = "",
    };
}
