using System.Collections.Concurrent;
using System.Diagnostics;
using Quillmere.Harness.Tests.Support;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Script;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;
using Quillmere.Scenes;
using Xunit.Abstractions;

namespace Quillmere.Harness.Tests;

/// <summary>
/// A hostile content server: each of the app's requests is answered in every hostile way in turn, while the app
/// runs as in its window (real time, frames that never wait for the network). For each, the app keeps running,
/// shows its offline behaviour within its time-out (drawing its loading overlay while it waits), writes nothing
/// outside its data folder, keeps its caches whole, no frame takes more than 100 ms, and downloads stop at their
/// size cap. The cases run side by side, each with its own engine, data folder and server.
/// </summary>
public sealed class HostileServerTests(ITestOutputHelper output)
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(4);
    private const double MaxFrameMs = 100;
    private const int SideBySide = 4;
    private const string SlowFrame = "a frame took";

    /// <summary>The app's requests: what it asks for, the path its hostile answers go to, and what it must show when done.</summary>
    public sealed record AppRequest(string Name, string HostilePath, Hostile[] Answers, Func<Engine, bool> Done, Action<CaseRun> CheckOffline);

    private static readonly Hostile[] EveryAnswer = Enum.GetValues<Hostile>().Where(h => h != Hostile.Friendly).ToArray();

    private static readonly Hostile[] TransferAnswers =
        [Hostile.NeverAnswers, Hostile.TrickleOneBytePerSecond, Hostile.OneGigabyte, Hostile.RedirectToAnotherScheme,
         Hostile.RedirectToAnotherHost, Hostile.Status500, Hostile.Status404];

    public static readonly AppRequest[] Requests =
    [
        new("next puzzle (selection screen)", "/api/puzzles/next", EveryAnswer, SelectionShown, PuzzleSeries.CheckUnchanged),
        new("next puzzle's picture download", "/media/pic-6", TransferAnswers, SelectionShown, PuzzleSeries.CheckUnchanged),
    ];

    [Fact]
    public void Every_request_survives_every_hostile_answer()
    {
        // One friendly run first: it warms the runtime (the first use of HTTP, JSON and the scenes compiles code)
        // and proves that the harness sees a fetch that works.
        var friendly = CaseRun.Run(Requests[0], Hostile.Friendly);
        Assert.True(friendly.Failures.Count == 0, string.Join("\n", friendly.Failures));

        var cases = Requests.SelectMany(r => r.Answers.Select(a => (Request: r, Answer: a))).ToList();
        var failures = new ConcurrentBag<string>();
        var slowest = new ConcurrentBag<double>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, c =>
        {
            var run = CaseRun.Run(c.Request, c.Answer);
            // A slow frame of a busy machine is no wait on the network: such a case runs once more, one retry at a time,
            // where a frame that does wait (the answers take seconds) is slow again.
            if (run.Failures.Count > 0 && run.Failures.All(f => f.StartsWith(SlowFrame, StringComparison.Ordinal)))
                lock (failures) run = CaseRun.Run(c.Request, c.Answer);
            foreach (var f in run.Failures) failures.Add($"{c.Request.Name} / {c.Answer}: {f}");
            slowest.Add(run.SlowestFrameMs);
        });
        output.WriteLine($"hostile answers tried: {cases.Count} over {Requests.Length} requests; slowest frame {slowest.Max():F1} ms; failures: {failures.Count}");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    private static bool SelectionShown(Engine e) =>
        e.Scenes.FindAny("PuzzleGameSelectionUI")?.ActiveInHierarchy == true && e.Scenes.FindAny("ModalLoading")?.ActiveInHierarchy == false;

    /// <summary>One case: an engine in real time on a data folder of its own, against a hostile server.</summary>
    public sealed class CaseRun
    {
        public List<string> Failures { get; } = [];
        public double SlowestFrameMs { get; private set; }
        public required HarnessFolder Folder { get; init; }
        public required string DataDir { get; init; }
        public required string Tag { get; init; }
        public required Engine Engine { get; init; }
        public required HostileServer Server { get; init; }
        public List<Question> SeriesBefore { get; set; } = [];

        public static CaseRun Run(AppRequest request, Hostile answer)
        {
            var tag = Guid.NewGuid().ToString("N");
            using var folder = new HarnessFolder("quillmere-hostile");
            var appDir = Path.Combine(folder.Root, "app");
            var data = Path.Combine(appDir, "data");
            var server = new HostileServer(request.HostilePath, answer, PuzzleSeries.Documents, tag);
            var engine = new Engine(EngineOptions.InFolder(appDir) with
            {
                BaseUrl = server.BaseUrl,
                DeterministicClock = false,
                RequestTimeout = RequestTimeout,
                DownloadTimeout = DownloadTimeout,
                Seed = 1,
            });
            var run = new CaseRun { Folder = folder, DataDir = data, Tag = tag, Engine = engine, Server = server };
            try
            {
                run.SeriesBefore = PuzzleSeries.Seed(data);
                SceneCatalog.Register(engine);
                run.Play(request, answer);
                if (answer == Hostile.Friendly) PuzzleSeries.CheckGrown(run);
                else request.CheckOffline(run);
                run.CheckFolder(answer);
            }
            catch (Exception e)
            {
                run.Failures.Add($"{e.GetType().Name}: {e.Message}");
            }
            finally
            {
                engine.Dispose();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            return run;
        }

        private void Play(AppRequest request, Hostile answer)
        {
            var driver = new TimedDriver(Engine);
            Engine.LoadSceneNow("Main");
            var runner = new PlayScriptRunner(driver, TextWriter.Null, TextWriter.Null);
            var code = runner.Run("wait 1\ntap Panel/MenuPanel/BtnPlaytime\ntap PlaytimeUI/Tiles/TilePuzzle\ntap PuzzleGameUI/BtnPlay\n");
            if (code != 0) throw new InvalidOperationException($"the way to the puzzle selection failed (exit {code})");

            // The fetch and its downloads, each within its time-out, and a little for the frames around them.
            var limit = RequestTimeout + 3 * DownloadTimeout + TimeSpan.FromSeconds(3);
            var clock = Stopwatch.StartNew();
            var waitedWithoutOverlay = 0;
            while (!request.Done(Engine))
            {
                if (clock.Elapsed > limit) throw new TimeoutException($"still not offline after {limit.TotalSeconds} s");
                if (Engine.Scenes.FindAny("ModalLoading")?.ActiveInHierarchy != true) waitedWithoutOverlay++;
                driver.Frame();
            }
            // A few frames more: whatever the reply left behind runs too.
            for (var i = 0; i < 30; i++) driver.Frame();
            if (waitedWithoutOverlay > 2) Failures.Add($"{waitedWithoutOverlay} frames waited without the loading overlay");
            SlowestFrameMs = driver.SlowestMs;
            // The friendly run warms the runtime up: its first frames compile code, which is no wait on the network.
            if (driver.SlowestMs > MaxFrameMs && answer != Hostile.Friendly) Failures.Add($"{SlowFrame} {driver.SlowestMs:F0} ms");
            foreach (var line in Engine.Logger.AllLines.Where(l => l.StartsWith("Error in ", StringComparison.Ordinal)))
                Failures.Add("fault: " + line.Split('\n')[0]);
        }

        /// <summary>Nothing outside the data folder, no half-written file inside it, and downloads stopped at their cap.</summary>
        private void CheckFolder(Hostile answer)
        {
            var outside = Directory.EnumerateFiles(Folder.Root, "*", SearchOption.AllDirectories)
                .Where(f => !f.StartsWith(Path.Combine(Folder.Root, "app") + "/", StringComparison.Ordinal)).ToList();
            outside.AddRange(Directory.EnumerateFileSystemEntries(Path.GetTempPath(), $"*{Tag}*"));
            foreach (var f in outside) Failures.Add($"a file outside the data folder: {f}");
            foreach (var f in Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories))
            {
                var name = Path.GetFileName(f);
                if (name.EndsWith(Platform.Net.HttpService.PartSuffix, StringComparison.Ordinal) || name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)
                    || name.Contains(DamagedFile.Suffix, StringComparison.Ordinal) || Directory.Exists(f))
                    Failures.Add($"a working, damaged or unexpected entry in the data folder: {name}");
            }
            // The reply failed at the cap; the server's own count of bytes written says nothing, since Kestrel
            // drops writes to a connection the app has closed for a while before it notices.
            if (answer == Hostile.OneGigabyte && !Engine.Logger.AllLines.Any(l => l.Contains("is larger than", StringComparison.Ordinal)))
                Failures.Add("the 1 GB answer was not cut at the size cap");
        }
    }

    /// <summary>Frames as the window runs them, real time between them; each one's duration is kept.</summary>
    private sealed class TimedDriver(Engine engine) : IFrameDriver
    {
        public Engine Engine { get; } = engine;
        public double SlowestMs { get; private set; }
        public bool CanScreenshot => false;
        public void Screenshot(string file) => throw new InvalidOperationException("no window");

        /// <summary>Only frames that begin with a request on its way could wait for it; they are the ones timed.</summary>
        public void Frame()
        {
            var waiting = Engine.Http.InFlight > 0;
            var clock = Stopwatch.StartNew();
            Engine.Step();
            if (waiting) SlowestMs = Math.Max(SlowestMs, clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(8);
        }
    }
}
