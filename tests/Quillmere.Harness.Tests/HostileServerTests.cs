using System.Collections.Concurrent;
using System.Diagnostics;
using Quillmere.Harness.Tests.Support;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Net;
using Quillmere.Platform.Script;
using Quillmere.Platform.Storage;
using Quillmere.Scenes;
using Xunit.Abstractions;

namespace Quillmere.Harness.Tests;

/// <summary>
/// A hostile content server: each of the app's requests is answered in every hostile way in turn, while the app
/// runs as in its window (real time, frames that never wait for the network). For each, the app keeps running,
/// shows its offline behaviour within its time-out (drawing its loading sign while it waits), writes nothing
/// outside its data folder, keeps its caches whole, no frame with a request on its way waits more than 100 ms
/// (time lost to a busy machine is no wait: see <see cref="ThreadClock"/>), and downloads stop at their size cap. The cases run side by side, each with its own engine, data folder and
/// server; each screen's friendly run first proves that the harness sees a fetch that works.
/// </summary>
public sealed class HostileServerTests(ITestOutputHelper output)
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(4);
    private const double MaxWaitMs = 100;
    private const int SideBySide = 6;
    private const string WaitingFrame = "a frame waited";

    /// <summary>
    /// One of the app's requests: the screen that makes it, the path its hostile answers go to, and the answers after
    /// which the app rightly goes on as online (a probe reads only the headers; a document whose file names are
    /// refused, or a thousand questions, is still content).
    /// </summary>
    public sealed record AppRequest(string Name, AppScreen Screen, string HostilePath, Hostile[] Answers, Hostile[]? StillOnline = null)
    {
        public bool Online(Hostile answer) => StillOnline?.Contains(answer) == true;

        public override string ToString() => Name;
    }

    private static readonly Hostile[] EveryAnswer = Enum.GetValues<Hostile>().Where(h => h != Hostile.Friendly).ToArray();

    private static readonly Hostile[] NameAnswers =
        [Hostile.NameWithSeparators, Hostile.NameDotDot, Hostile.AbsoluteName, Hostile.NameWithNul, Hostile.VeryLongName];

    /// <summary>For documents that name no file.</summary>
    private static readonly Hostile[] DocumentAnswers = EveryAnswer.Except(NameAnswers).ToArray();

    /// <summary>For requests whose body is a file or is not read: the answers that are about the transfer itself.</summary>
    private static readonly Hostile[] TransferAnswers =
        [Hostile.NeverAnswers, Hostile.TrickleOneBytePerSecond, Hostile.OneGigabyte, Hostile.RedirectToAnotherScheme,
         Hostile.RedirectToAnotherHost, Hostile.Status500, Hostile.Status404];

    private static readonly Hostile[] HeadersFine = [Hostile.TrickleOneBytePerSecond, Hostile.OneGigabyte];

    private static readonly AppScreen Selection = new PuzzleSelectionScreen();
    private static readonly AppScreen Quiz = new TriviaStartScreen();
    private static readonly AppScreen Composer = new InviteMessageScreen();
    private static readonly AppScreen Send = new InviteSendScreen();
    private static readonly AppScreen Store = new StoreLinkScreen();

    public static readonly AppRequest[] Requests =
    [
        new("next puzzle", Selection, "/api/puzzles/next", EveryAnswer),
        new("next puzzle's picture", Selection, "/media/pic-6", TransferAnswers),
        new("quiz probe", Quiz, "/", TransferAnswers, HeadersFine),
        new("trivia content", Quiz, "/api/trivia", EveryAnswer, [.. NameAnswers, Hostile.AThousandRecords]),
        new("spoken question", Quiz, "/media/" + TriviaStartScreen.AudioName, TransferAnswers),
        new("composer probe", Composer, "/", TransferAnswers, HeadersFine),
        new("invitation text", Composer, "/api/settings/email-quote", DocumentAnswers),
        new("invitation send", Send, "/api/email/send-invite", TransferAnswers),
        new("store link probe", Store, "/", TransferAnswers, HeadersFine),
    ];

    [Fact]
    public void Every_request_survives_every_hostile_answer()
    {
        // The friendly runs also warm the runtime up: the first use of HTTP, JSON and each scene compiles code.
        foreach (var screen in Requests.Select(r => r.Screen).Distinct())
        {
            var friendly = CaseRun.Run(Requests.First(r => r.Screen == screen), Hostile.Friendly);
            Assert.True(friendly.Failures.Count == 0, $"{screen}, friendly: {string.Join("\n", friendly.Failures)}");
        }

        var cases = Requests.SelectMany(r => r.Answers.Select(a => (Request: r, Answer: a))).ToList();
        var failures = new ConcurrentBag<string>();
        var longestWaits = new ConcurrentBag<double>();
        var retry = new object();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, c =>
        {
            var run = CaseRun.Run(c.Request, c.Answer);
            // A frame may wait a moment for the collector or a lock on a busy machine: such a case runs once more, one
            // retry at a time, where a frame that waits on the network (the answers take seconds) waits again.
            if (run.Failures.Count > 0 && run.Failures.All(f => f.StartsWith(WaitingFrame, StringComparison.Ordinal)))
                lock (retry) run = CaseRun.Run(c.Request, c.Answer);
            foreach (var f in run.Failures) failures.Add($"{c.Request} / {c.Answer}: {f}");
            longestWaits.Add(run.LongestWaitMs);
        });
        output.WriteLine($"hostile answers tried: {cases.Count} over {Requests.Length} requests of {Requests.Select(r => r.Screen).Distinct().Count()} screens; " +
                         $"longest wait of a frame with a request on its way {longestWaits.Max():F1} ms; failures: {failures.Count}");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    /// <summary>One case: an engine in real time on a data folder of its own, against a hostile server.</summary>
    public sealed class CaseRun
    {
        public List<string> Failures { get; } = [];
        public double LongestWaitMs { get; private set; }
        public required HarnessFolder Folder { get; init; }
        public string DataDir => Engine.Options.DataDir;
        public required string HostilePath { get; init; }
        public required string Tag { get; init; }
        public required Engine Engine { get; init; }
        public required FakeContentServer Server { get; init; }

        /// <summary>A file of the app's data folder, by the name the app gives it ("/triviaQuestion1.dat").</summary>
        public string DataFile(string name) => Engine.Data.PathOf(name);

        public static CaseRun Run(AppRequest request, Hostile answer)
        {
            var tag = Guid.NewGuid().ToString("N");
            using var folder = new HarnessFolder("quillmere-hostile");
            var appDir = Path.Combine(folder.Root, "app");
            var screen = request.Screen;
            var server = screen.Serve(tag);
            server.Misbehave(request.HostilePath, answer);
            var engine = new Engine(EngineOptions.InFolder(appDir) with
            {
                BaseUrl = server.BaseUrl,
                DeterministicClock = false,
                RequestTimeout = RequestTimeout,
                DownloadTimeout = DownloadTimeout,
                Seed = 1,
            });
            var run = new CaseRun
            {
                Folder = folder, HostilePath = request.HostilePath, Tag = tag, Engine = engine, Server = server,
            };
            try
            {
                screen.Seed(run);
                SceneCatalog.Register(engine);
                run.Play(screen, answer);
                if (answer == Hostile.Friendly) screen.CheckFriendly(run);
                else if (request.Online(answer)) screen.CheckOnline(run, answer);
                else screen.CheckOffline(run, answer);
                run.CheckFolder(answer);
            }
            catch (Exception e)
            {
                run.Failures.Add($"{e.GetType().Name}: {e.Message}");
            }
            finally
            {
                engine.Dispose();
                server.Dispose();
            }
            return run;
        }

        private void Play(AppScreen screen, Hostile answer)
        {
            var driver = new TimedDriver(Engine);
            Engine.LoadSceneNow(screen.Scene);
            var code = new PlayScriptRunner(driver, TextWriter.Null, TextWriter.Null).Run(screen.Script);
            if (code != 0) throw new InvalidOperationException($"the way to the {screen} failed (exit {code})");

            // The probe, the request and its downloads, each within its time-out, and a little for the frames around them.
            var limit = RequestTimeout * 2 + DownloadTimeout * 3 + TimeSpan.FromSeconds(3);
            var clock = Stopwatch.StartNew();
            var waitedWithoutSign = 0;
            while (!screen.Done(Engine))
            {
                if (clock.Elapsed > limit) throw new TimeoutException($"still not done after {limit.TotalSeconds} s");
                if (Engine.Http.InFlight > 0 && !screen.Waiting(Engine)) waitedWithoutSign++;
                driver.Frame();
            }
            // A few frames more: whatever the reply left behind runs too.
            for (var i = 0; i < 30; i++) driver.Frame();
            if (waitedWithoutSign > 2)
                Failures.Add($"{waitedWithoutSign} frames waited without the loading sign");
            LongestWaitMs = driver.LongestWaitMs;
            if (driver.LongestWaitMs > MaxWaitMs && answer != Hostile.Friendly) Failures.Add($"{WaitingFrame} {driver.LongestWaitMs:F0} ms");
            foreach (var line in Engine.Logger.AllLines.Where(l => l.StartsWith("Error in ", StringComparison.Ordinal)))
                Failures.Add("fault: " + line.Split('\n')[0]);
        }

        /// <summary>Nothing outside the data folder, no half-written file inside it, and big answers cut at their cap.</summary>
        private void CheckFolder(Hostile answer)
        {
            var app = Path.Combine(Folder.Root, "app") + "/";
            var outside = Directory.EnumerateFiles(Folder.Root, "*", SearchOption.AllDirectories).Where(f => !f.StartsWith(app, StringComparison.Ordinal)).ToList();
            outside.AddRange(Directory.EnumerateFileSystemEntries(Path.GetTempPath(), $"*{Tag}*"));
            foreach (var f in outside) Failures.Add($"a file outside the data folder: {f}");
            foreach (var f in Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories))
            {
                var name = Path.GetFileName(f);
                if (name.EndsWith(HttpService.PartSuffix, StringComparison.Ordinal) || name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)
                    || name.Contains(DamagedFile.Suffix, StringComparison.Ordinal) || Directory.Exists(f))
                    Failures.Add($"a working, damaged or unexpected entry in the data folder: {name}");
            }
            // The reply failed at its cap; the server's own count of bytes written says nothing, since Kestrel drops
            // writes to a connection the app has closed for a while before it notices.
            if (answer == Hostile.OneGigabyte && !Engine.Logger.AllLines.Any(l => l.Contains("is larger than", StringComparison.Ordinal)) && HostilePath != "/")
                Failures.Add("the 1 GB answer was not cut at the size cap");
        }
    }

    /// <summary>Frames as the window runs them, real time between them.</summary>
    private sealed class TimedDriver(Engine engine) : IFrameDriver
    {
        public Engine Engine { get; } = engine;
        public double LongestWaitMs { get; private set; }
        public bool CanScreenshot => false;
        public void Screenshot(string file) => throw new InvalidOperationException("no window");

        /// <summary>Only frames that begin with a request on its way could wait for it; they are the ones measured.</summary>
        public void Frame()
        {
            var requestOnItsWay = Engine.Http.InFlight > 0;
            var start = ThreadClock.Now();
            Engine.Step();
            if (requestOnItsWay) LongestWaitMs = Math.Max(LongestWaitMs, ThreadClock.Now().WaitedMsSince(start));
            Thread.Sleep(8);
        }
    }
}
