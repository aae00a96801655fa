/*
 * Turns a command line into one finished run and a process exit code. Everything that can be
 * refused cheaply (arguments, script file, scene name) is checked before a window is opened, and
 * each refusal goes to standard error. A run then takes one of three paths: a script played
 * through a driver, a window's own loop, or headless frames until quitting is requested. The frame
 * statistics are written last, while the engine still exists.
 */
using System.Runtime.InteropServices;
using Quillmere.Platform.Core;
using Quillmere.Platform.Script;
using Quillmere.Platform.Storage;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// Starts the app from its command line: builds the engine, registers the scenes and runs them headless,
/// in a window, or under a play script.
/// </summary>
public static class AppLauncher
{
    /// <summary>
    /// Returns 0 for help or a normal end, 1 when no window opens, 2 for bad arguments, an
    /// unreadable script or an unknown scene; a script run returns the runner's own code.
    /// </summary>
    public static int Run(string[] args, Action<Engine, LaunchOptions> registerScenes, Func<IWindowHost>? window)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("quillmere: " + error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        string? script = null;
        if (options.Script != null)
        {
            try { script = File.ReadAllText(options.Script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"quillmere: cannot read script '{options.Script}': {e.Message}");
                return 2;
            }
        }

        // A null window factory forces headless, which is why the factory can be called below
        // without a null check.
        var headless = options.Headless || window == null;
        var settings = new EngineOptions
        {
            DataDir = options.ResolveDataDir(),
            ConfigDir = options.ResolveConfigDir(),
            Headless = headless,
            DeterministicClock = headless || script != null,
            FixedStep = 1f / options.Fps,
            Seed = options.Seed,
            BaseUrl = options.BaseUrl,
        };
        // Declared before the host, so it is disposed after it: the window never outlives its
        // engine.
        using var engine = new Engine(settings, EngineServices.InFolders(settings));
        registerScenes(engine, options);
        // Scene names exist only once registerScenes has run, so this check cannot move up to the
        // argument checks.
        if (!engine.Scenes.Has(options.Scene))
        {
            Console.Error.WriteLine($"quillmere: no scene named '{options.Scene}' (known: {string.Join(", ", engine.Scenes.Names)})");
            return 2;
        }

        using var host = headless ? null : window!();
        if (host != null && !host.Open(engine))
        {
            Console.Error.WriteLine("quillmere: no window could be opened; use --headless to run without one.");
            return 1;
        }

        int code;
        if (script != null)
        {
            var driver = host?.ScriptDriver() ?? new HeadlessDriver(engine);
            code = new PlayScriptRunner(driver, Console.Out, Console.Error).Run(script);
        }
        else
        {
            engine.LoadSceneNow(options.Scene);
            // Asked to end by the system (a logout, a kill without -9): the game ends as if its window were closed.
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
            {
                // Without this the runtime would go on to terminate the process; the handler runs
                // on another thread, so it only requests the quit.
                c.Cancel = true;
                engine.RequestQuitFromAnyThread();
            });
            if (host != null) host.RunInteractive();
            else
            {
                var headlessFrames = new HeadlessDriver(engine);
                while (!engine.QuitRequested) headlessFrames.Frame();
            }
            code = 0;
        }
        if (options.StatsFile != null) WriteStats(engine, options.StatsFile);
        return code;
    }

    /// <summary>The frame statistics as one JSON line; a file that cannot be written is said on stderr.</summary>
    private static void WriteStats(Engine engine, string file)
    {
        // A failure here leaves the exit code as the run set it.
        try { AtomicFile.WriteAllText(file, engine.FrameStats.ToJson().ToJsonString() + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"quillmere: cannot write the frame statistics to '{file}': {e.Message}");
        }
    }
}
