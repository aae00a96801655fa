using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Script;
using Quillmere.Scenes;

namespace Quillmere.Tests.Support;

/// <summary>
/// The app headless in a temporary folder (or with its services in memory, in none), with its real scenes and
/// assets, a fixed seed and the fixed frame step. Pointer and key actions go through the play-script driver, as a
/// player's would.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>An address where no content server listens: a game's requests there fail at once.</summary>
    public const string NoServer = "http://127.0.0.1:9";

    /// <param name="baseUrl">The content server this game talks to (a loopback server of the test).</param>
    /// <param name="assetsRoot">Another assets folder (a copy with something missing); the app's own when null.</param>
    /// <param name="clock">The local date and time the app sees (the day play counts for); the computer's when null.</param>
    /// <param name="inMemory">The log, the preferences, the analytics and the data folder's files in memory, and no folder at all.</param>
    public TestGame(int seed = 1, Action<Engine>? register = null, string? dir = null, string? baseUrl = null, string? assetsRoot = null,
        Func<DateTime>? clock = null, bool inMemory = false)
    {
        _dir = inMemory ? null : dir ?? Path.Combine(Path.GetTempPath(), "quillmere-test-" + Guid.NewGuid().ToString("N"));
        var options = (_dir == null ? EngineOptions.ForTests(assetsRoot) : EngineOptions.InFolder(_dir, assetsRoot)) with { Seed = seed };
        if (clock != null) options = options with { LocalClock = clock };
        if (baseUrl != null) options = options with { BaseUrl = baseUrl };
        Engine = new Engine(options, _dir == null ? EngineServices.InMemory(options) : EngineServices.InFolders(options));
        (register ?? SceneCatalog.Register)(Engine);
    }

    public Engine Engine { get; }

    private readonly string? _dir;

    /// <summary>The game's temporary folder; a game whose services are in memory has none.</summary>
    public string Dir => _dir ?? throw new InvalidOperationException("This game keeps its services in memory, in no folder.");

    /// <summary>Loads a scene and runs its first frame.</summary>
    public TestGame Load(string scene)
    {
        Engine.LoadSceneNow(scene);
        Engine.Step();
        return this;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Step();
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds / Engine.Options.FixedStep));

    /// <summary>Steps frames until the condition holds; returns how many it took.</summary>
    public int RunUntil(Func<bool> condition, int limit)
    {
        for (var n = 0; n < limit; n++)
        {
            if (condition()) return n;
            Frames(1);
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {limit} frames");
    }

    /// <summary>Any object by path, hidden ones too.</summary>
    public ScreenObject Obj(string path) =>
        Engine.Scenes.FindAny(path) ?? throw new Xunit.Sdk.XunitException($"no object at '{path}'");

    public bool Exists(string path) => Engine.Scenes.FindAny(path) != null;

    public bool Shown(string path) => Obj(path).ActiveInHierarchy;

    public T Get<T>(string path) where T : class =>
        Obj(path).Get<T>() ?? throw new Xunit.Sdk.XunitException($"'{path}' has no {typeof(T).Name}");

    public void Tap(string path) => Script($"tap {path}");

    public void Drag(string path, float dx, float dy, float seconds, int fingers = 1) =>
        Script($"drag {path} {dx} {dy} {seconds} {fingers}");

    public void Key(string name) => Script($"key {name}");

    /// <summary>Runs play-script lines; fails the test unless they run to the end.</summary>
    public string Script(string text)
    {
        var (code, output, errors) = TryScript(text);
        if (code != 0) throw new Xunit.Sdk.XunitException($"script exited {code}: {errors}");
        return output;
    }

    public (int Code, string Output, string Errors) TryScript(string text)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new PlayScriptRunner(new HeadlessDriver(Engine), output, errors).Run(text);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>The log lines written since the last call.</summary>
    public IReadOnlyList<string> NewLogLines() => Engine.Logger.TakeNewLines();

    public void Dispose()
    {
        Engine.Dispose();
        if (_dir == null) return;
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
