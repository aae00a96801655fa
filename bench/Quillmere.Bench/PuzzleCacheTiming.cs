using System.Diagnostics;
using System.Text.Json.Nodes;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Core;
using Quillmere.Puzzle;

namespace Quillmere.Bench;

/// <summary>
/// The puzzle cache at 10 and at 10,000 records: the read the game does at start, and one append.
/// Each figure is the median of several runs, in milliseconds, and the first read of each size is given
/// apart (the runtime is still compiling the code it runs); prints one JSON line.
/// </summary>
public static class PuzzleCacheTiming
{
    private const int Runs = 15;

    public static int Run()
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-cache-").FullName;
        try
        {
            using var engine = new Engine(EngineOptions.InFolder(dir) with { Seed = 1 });
            var result = new JsonObject();
            foreach (var records in new[] { 10, 10_000 })
            {
                var path = Path.Combine(dir, $"cache-{records}.dat");
                var template = new Question(PuzzleCache.BuiltInForms()[1]);
                PuzzleCache.Rewrite(path, Enumerable.Repeat(template, records));
                var (read, firstRead) = Median(() => PuzzleCache.Read(path));
                var bytes = new FileInfo(path).Length;
                var (append, _) = Median(() =>
                {
                    PuzzleCache.Append(path, template);
                    return 0;
                });
                result[records.ToString()] = new JsonObject
                {
                    ["readMs"] = Math.Round(read, 3), ["firstReadMs"] = Math.Round(firstRead, 3), ["appendMs"] = Math.Round(append, 3), ["fileBytes"] = bytes,
                };
            }
            Console.WriteLine(result.ToJsonString());
            return 0;
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>The median of the runs after a first one, and that first one.</summary>
    private static (double Median, double First) Median<T>(Func<T> work)
    {
        var first = Stopwatch.GetTimestamp();
        work();
        var firstMs = Stopwatch.GetElapsedTime(first).TotalMilliseconds;
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[Runs / 2], firstMs);
    }
}
