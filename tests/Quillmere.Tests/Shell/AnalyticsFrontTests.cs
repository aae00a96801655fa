/*
 * Checks MyAnalytics, the front through which the game logs events to an AnalyticsClient. LogEvent
 * writes a log line and passes the event on; Instance finds the one living object, or makes it if
 * no scene holds one, and that object survives scene changes. The client's dependency check ends
 * on another thread, so tests that need its outcome wait for it.
 */
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Core;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

public class AnalyticsFrontTests
{
    /// <summary>
    /// The dependency check completes on a thread-pool thread, which a busy machine (or a test run that keeps the pool
    /// busy) can take seconds to give it; the waits below end as soon as it has.
    /// </summary>
    private static readonly TimeSpan WorkerLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Searches whole object trees, so a second instance further down is counted too.
    /// </summary>
    private static int Instances(Engine e) =>
        e.Scenes.Roots.SelectMany(r => r.SelfAndDescendants()).Count(o => o.Get<MyAnalytics>() != null);

    [Fact]
    public void An_event_is_logged_and_handed_to_the_client_with_its_label_as_parameter()
    {
        using var g = MainMenu.Start();
        MyAnalytics.Instance.LogEvent("CloseClick", "Game", "", 1);
        Assert.Contains("Log Event: CloseClick/Game//1", g.NewLogLines());
        // The client's event name joins the first two arguments with an underscore. The label
        // becomes the parameter's key, and the value 1 arrives as a long.
        var sent = Assert.Single(g.Client("CloseClick_Game"));
        Assert.Equal(1L, sent.Params[""]);
    }

    [Fact]
    public void Returning_from_a_game_leaves_one_instance_that_kept_its_object()
    {
        using var g = new TestGame(inMemory: true, register: e =>
        {
            Scenes.SceneCatalog.Register(e);
            e.Scenes.Register("Away", _ => { });
        }).Load(Scenes.SceneCatalog.Main);
        var first = MyAnalytics.Instance;
        g.Engine.Scenes.Load("Away");
        g.Frames(2);
        Assert.Same(first, MyAnalytics.Instance);
        // Loading Main a second time is where a duplicate could appear; the first object must
        // remain the only one.
        g.Engine.Scenes.Load(Scenes.SceneCatalog.Main);
        g.Frames(2);
        Assert.Equal(1, Instances(g.Engine));
        Assert.Same(first, MyAnalytics.Instance);
        // The persistent scene is what keeps the object alive while other scenes are loaded and
        // left.
        Assert.Same(g.Engine.Scenes.Persistent, first.Owner.Scene);
    }

    [Fact]
    public void A_ready_client_gives_its_app_handle_and_a_failed_one_writes_the_status()
    {
        using var g = MainMenu.Start();
        // The result of the wait is ignored: after a timeout App is still null and the next assert
        // fails.
        SpinWait.SpinUntil(() => MyAnalytics.Instance.App != null, WorkerLimit);
        Assert.Equal(AnalyticsApp.DefaultName, MyAnalytics.Instance.App?.Name);

        using var failing = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
            s.Create("MyAnalytics").Add(new MyAnalytics
            {
                Client = new AnalyticsClient(e.Analytics, DependencyStatus.UnavailableMissing),
            }))).Load("T");
        // App stays null on failure and so offers nothing to wait for; the log line is the sign
        // that the check has ended.
        SpinWait.SpinUntil(() => failing.Engine.Logger.AllLines.Any(l => l.Contains("UnavailableMissing")), WorkerLimit);
        Assert.Contains(failing.Engine.Logger.AllLines,
            l => l == "Could not resolve all analytics client dependencies: UnavailableMissing");
        // Instance now belongs to the failing game, since the first game's App was shown above to
        // be set.
        Assert.Null(MyAnalytics.Instance.App);
    }

    [Fact]
    public void Without_any_scene_object_the_instance_is_made_on_an_object_of_its_own()
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", _ => { })).Load("T");
        // Scene "T" is empty, so this first use of Instance has to create the object.
        MyAnalytics.Instance.LogEvent("PlayClick", "Game", "Memory Game", 1);
        Assert.Single(g.Client("PlayClick_Game"));
        Assert.Equal(1, Instances(g.Engine));
    }
}
