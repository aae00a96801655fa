using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;

namespace Quillmere.Puzzle;

/// <summary>
/// The puzzle series in its cache file: the record forms of its puzzles one after another, the two built-in
/// puzzles first. A record's place in the file is the puzzle's index everywhere in the game.
/// </summary>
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

    /// <summary>Every readable record in file order; empty when there is no cache.</summary>
    public static List<Question> Read(string path)
    {
        // Typed records straight from the bytes; a record the reader refuses is damage, as a cut-off one is.
        return RecordFile.ReadFile<Question>(path, Engine.Current.Logger, Question.RecordOptions);
    }

    /// <summary>A new cache with the two built-in puzzles; returns them.</summary>
    public static List<Question> Create(string path)
    {
        var series = BuiltInForms().Select(form => new Question(form)).ToList();
        Rewrite(path, series);
        return series;
    }

    /// <summary>Adds one record at the end of the cache.</summary>
    public static void Append(string path, Question record)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        RecordFile.Write(stream, record, Question.RecordOptions);
    }

    /// <summary>Replaces the cache with the whole series, atomically: quitting meanwhile never loses it.</summary>
    public static void Rewrite(string path, IEnumerable<Question> series) =>
        RecordFile.RewriteAll(path, series, Question.RecordOptions);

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
