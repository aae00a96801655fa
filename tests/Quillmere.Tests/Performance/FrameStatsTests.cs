/*
 * Checks how per-frame measurements become one record of load time, work time, allocations and
 * quads. The first two tests and the percentile cases feed hand-made numbers straight to the
 * statistics, so every expected value can be worked out on paper. The last two run the game
 * headless, once through the script command and once through the launch flag, and parse the JSON
 * that comes out. Throughout, the first frame of a scene goes to the load time and not to the
 * frame count.
 */
using System.Text.Json.Nodes;
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Hosting;
using Quillmere.Scenes;

namespace Quillmere.Tests.Performance;

public class FrameStatsTests
{
    private static readonly Scene Menu = new("Main");

    private static JsonObject Record(FrameStats stats) => stats.ToJson();

    [Fact]
    public void Percentiles_cover_the_latest_frames_and_the_maximum_and_slow_counts_every_frame_of_the_scene()
    {
        var stats = new FrameStats(capacity: 4);
        stats.Add(50, 0, 0, Menu); // the frame the scene came in: its load
        // With room for four, the ring ends up holding 1, 3, 2 and 4 ms. Sorted, the nearest rank
        // for 50 % is the second value, 2, and for 99 % the fourth, 4.
        foreach (var ms in new[] { 120.0, 1, 3, 2, 4 }) stats.Add(ms, (long)ms * 10, (int)ms, Menu);
        var r = Record(stats);

        Assert.Equal("Main", (string?)r["scene"]);
        Assert.Equal(5, (long)r["frames"]!);
        Assert.Equal(50, (double)r["loadMs"]!);
        // The 120 ms frame has left the ring of four, but it is still the maximum and still counted as slow.
        Assert.Equal(2, (double)r["workMs"]!["p50"]!);
        Assert.Equal(4, (double)r["workMs"]!["p99"]!);
        Assert.Equal(120, (double)r["workMs"]!["max"]!);
        // Only the 120 ms frame passes these limits. The 50 ms load would pass the first two, so a
        // count of 2 here would mean that the load had been taken for a frame.
        Assert.Equal(1, (long)r["over16_7ms"]!);
        Assert.Equal(1, (long)r["over33ms"]!);
        Assert.Equal(1, (long)r["over100ms"]!);
        Assert.Equal(1200, (long)r["allocBytes"]!["max"]!);
        // Unlike the allocation maximum, this one covers only the frames still in the ring: the
        // 120 quads of the first frame are gone.
        Assert.Equal(4, (int)r["quads"]!["max"]!);
    }

    [Fact]
    public void A_new_scene_or_a_reset_starts_the_count_afresh()
    {
        var stats = new FrameStats();
        stats.Add(1, 0, 0, Menu);
        stats.Add(40, 100, 0, Menu);
        stats.Add(7, 0, 0, new Scene("Memory"));
        Assert.Equal(0, (long)Record(stats)["frames"]!);
        Assert.Equal(7, (double)Record(stats)["loadMs"]!);

        // A reset keeps the load time, because the scene has not been loaded again.
        stats.Reset();
        Assert.Equal(7, (double)Record(stats)["loadMs"]!);
        Assert.Equal(0, (double)Record(stats)["workMs"]!["max"]!);
    }

    [Theory]
    [InlineData(new[] { 5.0 }, 50, 5.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 50, 2.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 99, 4.0)]
    [InlineData(new double[0], 99, 0.0)]
    public void Percentiles_take_the_nearest_rank(double[] sorted, double percent, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));

    [Fact]
    public void The_stats_command_prints_one_record_and_can_reset_it()
    {
        using var game = new TestGame().Load("Main");
        // The first record is printed before its reset takes effect, and the ten frames after it
        // all count, as a reset does not turn the next frame into a load.
        var output = game.Script("wait 1\nstats reset\nframes 10\nstats");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("stats {", lines[0]);
        var first = JsonNode.Parse(lines[0]["stats ".Length..])!;
        var second = JsonNode.Parse(lines[1]["stats ".Length..])!;
        Assert.Equal("Main", (string?)second["scene"]);
        Assert.Equal(10, (long)second["frames"]!);
        // The first frame the driver ran in the scene counts as its load.
        Assert.Equal(59, (long)first["frames"]!);
        Assert.Equal(2, game.TryScript("stats everything").Code);
    }

    [Fact]
    public void The_stats_flag_writes_the_record_when_the_program_ends()
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-stats-").FullName;
        try
        {
            var script = Path.Combine(dir, "s.txt");
            File.WriteAllText(script, "scene Main\nwait 0.5\n");
            // Nothing here creates the "out" directory, so the run has to make it before it can
            // write the record.
            var statsFile = Path.Combine(dir, "out", "stats.json");
            var code = AppLauncher.Run(["--headless", "--script", script, "--data-dir", Path.Combine(dir, "data"), "--stats", statsFile],
                (engine, _) => SceneCatalog.Register(engine), window: null);

            Assert.Equal(0, code);
            var record = JsonNode.Parse(File.ReadAllText(statsFile))!;
            Assert.Equal("Main", (string?)record["scene"]);
            Assert.Equal(30, (long)record["frames"]!);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
