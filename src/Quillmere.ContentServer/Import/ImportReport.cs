/*
 * Collects the outcome of one import or check while ContentImporter runs, and words it for the log
 * and the command line. The importer adds problems as it meets them and fills in the counts at the
 * end, so after an early return they are still zero and FolderMissing or AlreadyImported tells
 * why. ImportCommand also derives its exit code from FolderMissing and the number of problems.
 */
using System.Globalization;

namespace Quillmere.ContentServer.Import;

public sealed record ImportProblem(string File, string Item, string Reason)
{
    public override string ToString() => $"{File} {Item}: {Reason}";
}

/// <summary>What one import (or check) did, item by item.</summary>
public sealed class ImportReport(string folder)
{
    public string Folder { get; } = folder;
    public bool IsCheck { get; init; }
    public bool FolderMissing { get; set; }
    public bool AlreadyImported { get; set; }
    public int Puzzles { get; set; }
    public int TriviaQuestions { get; set; }
    public bool TriviaSettings { get; set; }
    public bool Quote { get; set; }
    public int Stores { get; set; }
    public int Films { get; set; }
    public int MediaFiles { get; set; }
    public List<ImportProblem> Problems { get; } = [];

    public void Problem(string file, string item, string reason) => Problems.Add(new ImportProblem(file, item, reason));

    /// <summary>
    /// The two early outcomes are tested first, because their zero counts would otherwise read as
    /// an import that found nothing.
    /// </summary>
    public string Summary() =>
        FolderMissing ? $"no content folder at {Folder}"
        : AlreadyImported ? $"content of {Folder} already imported"
        : $"{(IsCheck ? "checked, nothing written: would import" : "imported")} from {Folder}: {Count(Puzzles, "puzzle")}, " +
          $"{Count(TriviaQuestions, "trivia question")}, trivia settings {(TriviaSettings ? "yes" : "no")}, quote {(Quote ? "yes" : "no")}, " +
          $"{Count(Stores, "store")}, {Count(Films, "film")}, {Count(MediaFiles, "media file")}; " +
          $"{Count(Problems.Count, "item")} not {(IsCheck ? "importable" : "imported")}";

    /// <summary>
    /// Only 1 takes the bare noun: "1 puzzle", but "0 puzzles" and "2 puzzles". Nouns passed in
    /// must form their plural with an s.
    /// </summary>
    private static string Count(int n, string noun) => n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? noun : noun + "s");
}
