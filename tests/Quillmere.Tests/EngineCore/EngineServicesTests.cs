using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;
using Quillmere.Platform.Tweens;
using Quillmere.Shell;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.EngineCore;

/// <summary>The services an engine is given, and which engine's a component reaches.</summary>
public class EngineServicesTests
{
    /// <summary>Writes through the facades and its engine as a game's controller does, at its start.</summary>
    private sealed class Writer : Component
    {
        protected internal override void OnStart()
        {
            Prefs.SetInt("memoryBestScore", 4321);
            Log.Write("A line kept in memory.");
            AnalyticsEvents.CustomEvent("PlayClick", new Dictionary<string, object?> { ["Game"] = "Memory Game" });
            DataFiles.Folder.WriteAllBytes("/a.dat", [1, 2]);
            using var append = Engine.Data.OpenAppend("a.dat");
            append.Write([3]);
        }
    }

    [Fact]
    public void Services_in_memory_keep_what_a_game_writes_for_the_run_and_make_no_folder()
    {
        using var dir = new TempDir();
        var root = Path.Combine(dir.Path, "app");
        // Folders are named, as the app's are: services in memory must not make them.
        var options = EngineOptions.InFolder(root);
        using var engine = new Engine(options, EngineServices.InMemory(options));
        engine.Scenes.Register("T", s => s.Create("W").Add<Writer>());
        engine.LoadSceneNow("T");
        engine.Step();
        var ben = engine.Profiles.Add("Ben")!;
        Assert.True(engine.Profiles.Switch(ben.Id));
        Prefs.SetInt("memoryBestScore", 5);
        engine.Step();
        Assert.True(engine.Profiles.Switch(ProfileRegistry.FirstId));

        Assert.False(Directory.Exists(root));
        Assert.Equal(4321, engine.Prefs.GetInt("memoryBestScore"));
        Assert.Equal(5, engine.Profiles.PrefsOf(ben.Id).GetInt("memoryBestScore"));
        Assert.Contains("A line kept in memory.", engine.Logger.AllLines);
        Assert.Null(engine.Analytics.FilePath);
        Assert.Contains(engine.Analytics.Events, e => e.Name == "PlayClick" && (string?)e.Params["Game"] == "Memory Game");
        Assert.Equal([1, 2, 3], engine.Data.ReadAllBytes("/a.dat"));
        // A file by path needs a folder on disk: asking for one says so.
        Assert.Throws<InvalidOperationException>(() => engine.Data.Root);

        Assert.True(engine.Profiles.Remove(ben.Id));
        Assert.Equal(0, engine.Profiles.PrefsOf(ben.Id).GetInt("memoryBestScore"));
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void Services_on_disk_need_the_folders()
    {
        var e = Assert.Throws<ArgumentException>(() => EngineServices.InFolders(EngineOptions.ForTests()));
        Assert.Contains("folders", e.Message);
    }

    [Fact]
    public void A_component_runs_on_its_own_engine_whichever_engine_ran_last_on_the_thread()
    {
        var (a, probeA) = TimingTests.Game();
        using var _ = a;
        var (b, _) = TimingTests.Game();
        using var __ = b;
        Assert.Same(b.Engine, Engine.Current);
        Assert.Same(a.Engine, probeA.Engine);

        // A sequence, a repeating call and a tween that A's component starts now wait for A's frames, not B's.
        var steps = new List<string>();
        probeA.StartSequence(probeA.Steps(steps));
        probeA.InvokeRepeating(nameof(Probe.Tick), 0.5f, 1f);
        var tween = Tweens.MoveTo(probeA.Owner, new Vector3(3, 0, 0), 1f);
        b.Wait(2);
        Assert.Equal(["a"], steps);
        Assert.Equal((0, false), (probeA.Ticks, tween.IsDone));
        a.Wait(1);
        Assert.Equal(["a", "b"], steps);
        Assert.Equal((1, true), (probeA.Ticks, tween.IsDone));
        Assert.True(probeA.IsInvoking(nameof(Probe.Tick)));
        Assert.False(b.Engine.Scheduler.IsRepeating(probeA, nameof(Probe.Tick)));

        // Each engine has its one analytics front; the static accessor gives the one of the engine that ran last.
        Assert.NotSame(MyAnalytics.Of(a.Engine), MyAnalytics.Of(b.Engine));
        Assert.Same(MyAnalytics.Of(a.Engine), MyAnalytics.Instance);
    }
}
