using Quillmere.Models.Puzzles;
using Quillmere.Models;
using Quillmere.Puzzle;

namespace Quillmere.Bench;

/// <summary>
/// A data folder whose puzzle series holds, after the two built-in puzzles, an unlocked 4×5 one (20 pieces):
/// the board of the puzzle's busiest-frame case. Prints its index.
/// </summary>
public static class PuzzleSeed
{
    public const string Rows = "4", Columns = "5";

    public static int Run(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var series = PuzzleCache.BuiltInForms().Select(f => new Question(f)).ToList();
        var big = PuzzleCache.BuiltInForms()[1].DeepClone().AsObject();
        big["is_unlock"] = true;
        big["row"] = Rows;
        big["column"] = Columns;
        big["grid"] = $"{Rows}x{Columns}";
        series.Add(new Question(big));
        // The app keeps its data folder's files directly in the folder given as --data-dir.
        PuzzleCache.Rewrite(dataDir + FileName.PUZZLE_QUESTIONS, series);
        Console.WriteLine(series.Count - 1);
        return 0;
    }
}
