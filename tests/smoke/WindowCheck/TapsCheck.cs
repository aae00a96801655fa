using System.Diagnostics;
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;
using Quillmere.Platform.Raylib.Hosting;
using Quillmere.Platform.UI;

namespace Quillmere.WindowCheck;

/// <summary>
/// Real clicks in the player's window, sent by xdotool while the game runs on its real clock: quick clicks
/// (press and release at once), a press shorter than a frame and two quick taps are each taken, also while
/// something moves and frames come at the display's rate; and once nothing moves the window draws next to no
/// frames.
/// </summary>
public static class TapsCheck
{
    private const string Target = "TapTarget";

    public static int Run(string assets)
    {
        if (!HasXdotool()) { Console.WriteLine("FAIL taps: xdotool is missing (apt-get install xdotool)"); return 1; }
        var dir = Directory.CreateTempSubdirectory("quillmere-taps-").FullName;
        using var engine = new Engine(EngineOptions.InFolder(dir, assets) with { Headless = false, DeterministicClock = false, EchoLog = true });
        var counter = new TapCounter();
        engine.Scenes.Register(DrawingShowcase.SceneName, scene =>
        {
            DrawingShowcase.Build(scene);
            var root = scene.Roots[0];
            var target = new ScreenObject(Target, root) { AnchoredPosition = new Vector2(600, -520), SizeDelta = new Vector2(300, 200) };
            target.Add<Image>().Color = new Color(0.9f, 0.5f, 0.4f);
            target.Add(counter);
            var spinner = new ScreenObject("Spinner", root) { AnchoredPosition = new Vector2(-800, -200), SizeDelta = new Vector2(120, 120) };
            spinner.Add<Image>().Color = new Color(0.3f, 0.6f, 0.9f);
            spinner.Add<Spinner>();
        });
        using var host = new RaylibWindowHost();
        if (!host.Open(engine)) return 1;
        engine.LoadSceneNow(DrawingShowcase.SceneName);
        var results = new List<string>();
        var driver = new Thread(() => Drive(engine, counter, results)) { IsBackground = true };
        driver.Start();
        host.RunInteractive();
        driver.Join();
        foreach (var line in results) Console.WriteLine(line);
        return results.Any(l => l.StartsWith("FAIL", StringComparison.Ordinal)) ? 1 : 0;
    }

    /// <summary>The clicks, from another thread; the counts are read back through the counter.</summary>
    private static void Drive(Engine engine, TapCounter counter, List<string> results)
    {
        try
        {
            Thread.Sleep(2000);
            var window = Xdotool("search", "--name", "Quillmere").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (window == null) { results.Add("FAIL taps: the window was not found"); return; }
            // The target's centre: the canvas (2048 × 1536) fills the 1024 × 768 window at half scale, y downward.
            var geometry = Xdotool("getwindowgeometry", "--shell", window);
            int Value(string key) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
            var (x, y) = (Value("X") + 512 + 300, Value("Y") + 384 + 260);
            Xdotool("mousemove", x.ToString(), y.ToString());
            Thread.Sleep(300);

            foreach (var moving in new[] { true, false })
            {
                counter.Moving = moving;
                Thread.Sleep(500);
                var label = moving ? "while something moves" : "at rest";
                Expect(results, counter, $"5 quick clicks {label}", 5, () =>
                {
                    for (var i = 0; i < 5; i++) { Xdotool("click", "1"); Thread.Sleep(250); }
                });
                Expect(results, counter, $"a press of 4 ms (shorter than a frame) {label}", 1, () =>
                {
                    Xdotool("mousedown", "1", "sleep", "0.004", "mouseup", "1");
                    Thread.Sleep(250);
                });
                Expect(results, counter, $"two quick taps {label}", 2, () =>
                {
                    Xdotool("click", "--repeat", "2", "--delay", "40", "1");
                    Thread.Sleep(250);
                });
            }

            // At rest: the pointer away, nothing moving; the frames drawn per second are counted over three seconds.
            Xdotool("mousemove", (x - 700).ToString(), (y - 400).ToString());
            counter.Moving = false;
            Thread.Sleep(1000);
            counter.AskReset = true;
            Thread.Sleep(3000);
            counter.AskRecord = true;
            Thread.Sleep(700);
            var perSecond = counter.DrawnPerSecond;
            results.Add(perSecond <= 1.0
                ? $"ok   frames drawn at rest: {perSecond:0.00} per second ({counter.Frames} frames run)"
                : $"FAIL frames drawn at rest: {perSecond:0.00} per second, expected next to none");
        }
        catch (Exception e)
        {
            results.Add($"FAIL taps: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            engine.RequestQuitFromAnyThread();
        }
    }

    private static void Expect(List<string> results, TapCounter counter, string what, int expected, Action act)
    {
        var before = counter.Clicks;
        act();
        var got = counter.Clicks - before;
        results.Add(got == expected ? $"ok   {what}: {got} of {expected} taken" : $"FAIL {what}: {got} of {expected} taken");
    }

    private static bool HasXdotool()
    {
        try { Xdotool("version"); return true; }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private static string Xdotool(params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>Counts clicks on the target, turns the spinner on and off, and resets and reads the frame statistics.</summary>
    private sealed class TapCounter : Component, IPointerClickHandler
    {
        private volatile int _clicks;
        public int Clicks => _clicks;
        public volatile bool Moving = true;
        public volatile bool AskReset, AskRecord;
        public double DrawnPerSecond { get; private set; } = double.NaN;
        public long Frames { get; private set; }

        public void OnPointerClick(PointerEvent e) => Interlocked.Increment(ref _clicks);

        protected override void OnUpdate()
        {
            var stats = Quillmere.Platform.Core.Engine.Current.FrameStats;
            if (AskReset) { AskReset = false; stats.Reset(); }
            if (!AskRecord) return;
            AskRecord = false;
            var record = stats.ToJson();
            Frames = (long)record["frames"]!;
            DrawnPerSecond = (long)record["drawn"]! / Math.Max(1e-3, (double)record["seconds"]!);
        }
    }

    /// <summary>Turns while the counter says so: frames then come at the display's rate.</summary>
    private sealed class Spinner : Component
    {
        protected override void OnUpdate()
        {
            if (Owner.Parent?.Child(Target)?.Get<TapCounter>() is not { Moving: true }) return;
            Owner.LocalEulerAngles += new Vector3(0, 0, 2);
        }
    }
}
