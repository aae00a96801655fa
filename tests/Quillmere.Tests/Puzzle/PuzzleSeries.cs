using System.Text.Json.Nodes;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Puzzle;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Puzzle;

/// <summary>A puzzle series stored in a test game's cache before its scenes start: the built-ins and fetched puzzles.</summary>
internal static class PuzzleSeries
{
    public static string CachePath(this TestGame g) => g.Engine.Data.Root + FileName.PUZZLE_QUESTIONS;

    public static List<Question> Stored(this TestGame g) => PuzzleCache.Read(g.CachePath());

    /// <summary>
    /// Stores the built-in puzzles with the given locks and badges, followed by fetched puzzles (ids 1, 2, …)
    /// whose pictures lie in the data folder; a lock flag and a badge per puzzle, in series order.
    /// </summary>
    public static List<Question> Store(this TestGame g, params (bool Unlocked, string Badge)[] puzzles) => g.Store(f => f, puzzles);

    /// <summary>The same, each fetched puzzle's record form changed first (its grid, its question…).</summary>
    public static List<Question> Store(this TestGame g, Func<JsonObject, JsonObject> fetched, params (bool Unlocked, string Badge)[] puzzles)
    {
        var builtIns = PuzzleCache.BuiltInForms();
        var series = new List<Question>();
        for (var i = 0; i < puzzles.Length; i++)
        {
            var (unlocked, badge) = puzzles[i];
            if (i < builtIns.Count)
            {
                var q = new Question(builtIns[i]);
                q.SetIsUnlock(unlocked);
                q.SetBadge(badge);
                series.Add(q);
                continue;
            }
            var picture = Path.Combine(g.Engine.Data.Root, $"fetched {i}.png");
            File.WriteAllBytes(picture, PngWriter.Encode(40, 30, (x, y) => ((byte)(i * 50), (byte)x, (byte)y, 255)));
            series.Add(new Question(fetched(PuzzleForms.Record(id: i - 1, unlocked: unlocked, badge: badge, row: "2", column: "2", imagePath: picture))));
        }
        PuzzleCache.Rewrite(g.CachePath(), series);
        return series;
    }
}
