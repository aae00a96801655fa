using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Quillmere.Harness.Tests.Support;
using Quillmere.Models;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;
using Xunit.Abstractions;

namespace Quillmere.Harness.Tests;

/// <summary>
/// Power cuts during saves: the real app runs a play script that changes progress and saves in a loop, and is
/// killed with SIGKILL at random moments, over and over on the same data folder. After every kill each file
/// must be whole and hold, for every value, either the old or the new one, and no saved progress may be lost;
/// every cache there is must read to its end.
/// QUILLMERE_POWER_CUTS sets the number of kills (20 here; tests/soak/power-cut.sh runs hundreds).
/// </summary>
public sealed class PowerCutTests(ITestOutputHelper output)
{
    private const string StepKey = "pc_step";
    private const string TextKey = "pc_text";
    private const string FloatKey = "pc_float";
    private const string ReviewKey = "reviewCtr"; // the menu's own start counter: progress the app itself writes
    private const int Lanes = 4;                  // data folders killed side by side, to keep the run short
    private const int IterationsPerStart = 4000;  // more than a start lives before its kill

    /// <summary>A content server for the quiz, whose every start rewrites both trivia caches.</summary>
    private static readonly FakeContentServer Server = new TriviaStartScreen().Serve();

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_POWER_CUTS"), out var n) && n > 0 ? n : 20;

    [Fact]
    public async Task Progress_survives_every_power_cut_whole_and_never_older_than_saved()
    {
        var kills = Kills;
        var seed = Environment.TickCount;
        output.WriteLine($"{kills} kills in {Lanes} lanes, seed {seed}");
        var lanes = Enumerable.Range(0, Lanes)
            .Select(lane => Task.Run(() => RunLane(kills / Lanes + (lane < kills % Lanes ? 1 : 0), new Random(seed + lane))))
            .ToArray();
        var results = await Task.WhenAll(lanes);
        Server.Dispose();
        var survived = results.Sum(r => r.Kills);
        output.WriteLine($"kills survived: {survived}; saves confirmed before a kill: {results.Sum(r => r.Confirmed)}; " +
                         $"kills during a save: {results.Sum(r => r.DuringLoop)}; nothing lost");
        Assert.Equal(kills, survived);
    }

    private sealed record LaneResult(int Kills, int Confirmed, int DuringLoop);

    private static LaneResult RunLane(int kills, Random random)
    {
        using var folder = new HarnessFolder("quillmere-powercut");
        var before = PrefsSnapshot.Empty;
        var confirmed = 0;
        var duringLoop = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var first = (before.Int(StepKey) ?? 0) + 1;
            using var app = AppProcess.Start(Script(first), folder.DataDir, Server.BaseUrl, seed: random.Next());
            // A quarter of the cuts hit the start (loading, first saves); the rest land in the save loop.
            if (random.Next(4) == 0) Thread.Sleep(random.Next(0, 700));
            else
            {
                WaitFor(() => app.Output.Contains("prefs ") || app.HasExited, TimeSpan.FromSeconds(30));
                Thread.Sleep(random.Next(0, 250));
                duringLoop++;
            }
            Assert.False(app.HasExited, $"the app ended before its power cut:\n{app.Output}\n{app.Errors}");
            app.PowerCut();

            var lastSaved = LastPrinted(app.Output) ?? before;
            var after = Check(folder, before, lastSaved, kill);
            confirmed += after.Int(StepKey) >= first ? 1 : 0;
            before = after;
        }
        Assert.True(File.Exists(folder.DataFile(FileName.TRIVIA_QUESTION)), "the quiz never cached its content, so no cut fell in a cache rewrite");
        // One more start on what the last cut left: it must find nothing to complain about.
        var (code, _, errors) = AppProcess.Run("scene Main\nquit\n", folder.DataDir);
        Assert.True(code == 0, errors);
        Assert.Empty(DamagedFile.KeptBeside(folder.PrefsFile));
        return new LaneResult(kills, confirmed, duringLoop);
    }

    /// <summary>
    /// Each iteration changes three values, saving after each, starts the quiz, which fetches its content and
    /// rewrites both trivia caches, then reloads the menu, which counts its start.
    /// </summary>
    private static string Script(int first)
    {
        // The puzzle selection reads the puzzle cache, and writes it when it is missing.
        var s = new StringBuilder("scene Main\ntap Panel/MenuPanel/BtnPlaytime\ntap PlaytimeUI/Tiles/TilePuzzle\ntap PuzzleGameUI/BtnPlay\n");
        for (var k = first; k < first + IterationsPerStart; k++)
        {
            s.Append(CultureInfo.InvariantCulture, $"setpref int {StepKey} {k}\n");
            s.Append(CultureInfo.InvariantCulture, $"setpref text {TextKey} v{k}\n");
            s.Append(CultureInfo.InvariantCulture, $"setpref float {FloatKey} {k}.5\n");
            s.Append("scene Trivia\nframes 3\nscene Main\nprefs\n");
        }
        return s.ToString();
    }

    /// <summary>
    /// The file after a cut: whole, and equal to the state after one of the saves the script made, no older than
    /// the last state the app reported as saved before it was cut.
    /// </summary>
    private static PrefsSnapshot Check(HarnessFolder folder, PrefsSnapshot before, PrefsSnapshot lastSaved, int kill)
    {
        PrefsSnapshot after;
        try { after = PrefsSnapshot.Read(folder.PrefsFile); }
        catch (Exception e)
        {
            var bytes = File.Exists(folder.PrefsFile) ? File.ReadAllText(folder.PrefsFile) : "(none)";
            throw new Xunit.Sdk.XunitException($"cut {kill}: the preferences file is not whole ({e.Message}): {bytes}");
        }
        Assert.Empty(DamagedFile.KeptBeside(folder.PrefsFile));
        CheckCaches(folder, kill);

        var step = after.Int(StepKey) ?? 0;
        Assert.True(step >= (lastSaved.Int(StepKey) ?? 0), $"cut {kill}: step {step} is older than the saved {lastSaved.Int(StepKey)}");
        Assert.True(step >= (before.Int(StepKey) ?? 0), $"cut {kill}: step {step} went back from {before.Int(StepKey)}");
        if (step > 0)
        {
            // The three values of step k are saved one after another: text and float are of step k or k-1, in that order.
            var text = after.Texts.GetValueOrDefault(TextKey);
            var number = after.Floats.GetValueOrDefault(FloatKey, -1);
            var textNew = text == $"v{step}";
            var floatNew = number == step + 0.5f;
            Assert.True(textNew || text == $"v{step - 1}" || (step == 1 && text == null), $"cut {kill}: text {text} at step {step}");
            Assert.True(floatNew || number == step - 0.5f || (step == 1 && number == -1), $"cut {kill}: float {number} at step {step}");
            Assert.True(textNew || !floatNew, $"cut {kill}: the float of step {step} was saved before its text");
        }
        var review = after.Int(ReviewKey) ?? 0;
        Assert.True(review >= (before.Int(ReviewKey) ?? 0), $"cut {kill}: the start counter went back to {review}");
        Assert.True(review >= (lastSaved.Int(ReviewKey) ?? 0), $"cut {kill}: the start counter {review} lost saved starts");
        return after;
    }

    /// <summary>Every cache file there is reads to its end without a damaged record, and none was kept aside.</summary>
    private static void CheckCaches(HarnessFolder folder, int kill)
    {
        foreach (var name in new[] { FileName.PUZZLE_QUESTIONS, FileName.TRIVIA_QUESTION, FileName.TRIVIA_SETTING })
        {
            var path = folder.DataFile(name);
            Assert.Empty(DamagedFile.KeptBeside(path));
            if (!File.Exists(path)) continue;
            var log = new Logger(null, null);
            using (var stream = File.OpenRead(path))
                Assert.True(RecordFile.ReadAll<JsonObject>(stream, log).Any(), $"cut {kill}: {name} is empty");
            Assert.True(log.AllLines.Count == 0, $"cut {kill}: {name} is not whole: {string.Join(' ', log.AllLines)}");
        }
    }

    private static PrefsSnapshot? LastPrinted(string output)
    {
        // A line cut by the kill does not count; the one before it does.
        foreach (var line in output.Split('\n').Reverse())
        {
            if (!line.StartsWith("prefs ", StringComparison.Ordinal)) continue;
            try { return PrefsSnapshot.Parse(line["prefs ".Length..]); }
            catch (System.Text.Json.JsonException) { }
        }
        return null;
    }

    private static void WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("the app did not reach its save loop");
            Thread.Sleep(5);
        }
    }
}
