using Quillmere.Platform.Analytics;
using Quillmere.Platform.Audio;
using Quillmere.Scenes;
using Quillmere.Shell;
using Quillmere.Tests.Services;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

/// <summary>The menu scene headless, with what its tests read: events, prefs, the music and the voice player.</summary>
public static class MainMenu
{
    public const string Tabs = P.TabMenu + "/";

    /// <summary>The settings gear on Home, and its drop-down panel.</summary>
    public const string Gear = P.Home + "/" + P.Gear;
    public const string SettingsPanel = Gear + "/Mask/" + P.SettingsPanel;

    /// <summary>Opens the settings panel and waits for its slide to end.</summary>
    public static void OpenSettings(this TestGame g)
    {
        g.Tap(Gear);
        g.Wait(0.5);
    }

    /// <summary>Runs on until the fade that the menu starts with is over.</summary>
    public static void AfterStartFade(this TestGame g) => g.RunUntil(() => !g.Shown(P.Fade + "/Overlay"), limit: 300);

    /// <summary>
    /// A fresh app with the given preferences stored before the menu starts, talking to the given content server;
    /// without one, to an address where nothing listens, so that the server is away.
    /// </summary>
    public static TestGame Start(Action<TestGame>? prefs = null, string? dir = null, string? server = null)
    {
        var g = new TestGame(dir: dir, baseUrl: (server ?? LoopbackServer.ClosedPortUrl()).TrimEnd('/'));
        prefs?.Invoke(g);
        return g.Load(SceneCatalog.Main);
    }

    /// <summary>Opens the Share tab past the grown-ups' gate, as a parent does.</summary>
    public static void OpenShare(this TestGame g)
    {
        g.TapTab(P.ShareTab);
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, 200, 0.2f, 2);
    }

    /// <summary>The app started again over the same folders: the old engine saves and closes.</summary>
    public static TestGame Restart(TestGame old)
    {
        old.Engine.Dispose();
        return Start(dir: old.Dir);
    }

    public static IReadOnlyList<AnalyticsEvent> Engine(this TestGame g, string name) =>
        g.Engine.Analytics.Events.Where(e => e.Service == AnalyticsEvent.EngineService && e.Name == name).ToList();

    public static IReadOnlyList<AnalyticsEvent> Client(this TestGame g, string name) =>
        g.Engine.Analytics.Events.Where(e => e.Service == AnalyticsEvent.ClientService && e.Name == name).ToList();

    /// <summary>The values of one entry over the engine events of a name, in order.</summary>
    public static IEnumerable<object?> Values(this TestGame g, string name, string key) =>
        g.Engine(name).Select(e => e.Params[key]);

    public static UIHandler Registry(this TestGame g) => g.Get<UIHandler>(P.Registry);

    public static SoundPlayer Music(this TestGame g) => g.Get<AudioHandler>(P.Audio).Source!;

    public static SoundPlayer Voice(this TestGame g) => g.Obj(P.Characters).GetAll<SoundPlayer>().ElementAt(1);

    public static void TapTab(this TestGame g, string tab) => g.Tap(Tabs + tab);

    public static int Pref(this TestGame g, string key) => g.Engine.Prefs.GetInt(key);
}
