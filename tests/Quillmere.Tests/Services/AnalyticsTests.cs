/*
 * Checks the analytics log and the two services that write to it, EngineAnalytics and
 * AnalyticsClient. Both turn their calls into events in one shared AnalyticsLog, which keeps them
 * in memory in order and, when it has a path, appends each as a line of JSON. The test class makes
 * a fresh folder and log for each test, and tests that need another path or none build their own
 * log. The last tests cover the client's dependency check.
 */
using System.Text.Json.Nodes;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The value 2 differs from the name, so a test can see that an enum is recorded by name and
    /// not by number.
    /// </summary>
    private enum Tab { PlaytimeUI = 2 }

    private readonly TempDir _dir = new();
    private readonly Logger _log = new(null, null);
    private readonly AnalyticsLog _events;

    public AnalyticsTests() => _events = new AnalyticsLog(_dir.File(AnalyticsLog.FileName), _log);

    /// <summary>
    /// The log is closed before its folder is deleted, because an open file can block the deletion
    /// on some systems.
    /// </summary>
    public void Dispose()
    {
        _events.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void Both_services_record_in_order_in_memory_and_in_the_file()
    {
        new EngineAnalytics(_events).CustomEvent("MenuClick", new Dictionary<string, object?> { ["Button"] = "Home Playtime" });
        // The second argument becomes the parameter's name and the third its value, giving {"Home
        // Playtime":1}.
        new AnalyticsClient(_events).LogEvent("MenuClick_Button", "Home Playtime", 1);

        Assert.Equal([("engine", "MenuClick"), ("client", "MenuClick_Button")], _events.Events.Select(e => (e.Service, e.Name)));
        const string expected =
            """[{"service":"engine","name":"MenuClick","params":{"Button":"Home Playtime"}},""" +
            """{"service":"client","name":"MenuClick_Button","params":{"Home Playtime":1}}]""";
        Assert.Equal(expected, _events.EventsJson());

        // The file holds one object per line with no enclosing array. Both sides are parsed and
        // written again, so only content and order count, not spacing or escapes.
        var lines = File.ReadAllLines(_dir.File(AnalyticsLog.FileName));
        Assert.Equal(JsonNode.Parse(expected)!.AsArray().Select(n => n!.ToJsonString()), lines.Select(l => JsonNode.Parse(l)!.ToJsonString()));
    }

    [Fact]
    public void Values_keep_their_json_kind()
    {
        // One value of each kind: the long and the float must come out as bare numbers, null as
        // null, and the empty string as a string.
        new EngineAnalytics(_events).CustomEvent("Mixed", new Dictionary<string, object?>
        {
            ["AllFieldsFilled"] = true,
            ["count"] = 3L,
            ["ratio"] = 0.5f,
            ["none"] = null,
            ["tab"] = Tab.PlaytimeUI,
            ["empty"] = "",
        });
        Assert.Equal("""[{"service":"engine","name":"Mixed","params":{"AllFieldsFilled":true,"count":3,"ratio":0.5,"none":null,"tab":"PlaytimeUI","empty":""}}]""",
            _events.EventsJson());
    }

    [Fact]
    public void An_empty_parameter_name_is_kept()
    {
        new AnalyticsClient(_events).LogEvent("CloseClick_Game", "", 1);
        Assert.Equal("""[{"service":"client","name":"CloseClick_Game","params":{"":1}}]""", _events.EventsJson());
    }

    [Fact]
    public void The_recorded_values_are_a_copy_of_the_callers_dictionary()
    {
        var data = new Dictionary<string, object?> { ["Game"] = "Puzzle Game" };
        new EngineAnalytics(_events).CustomEvent("PlayClick", data);
        // Changing the dictionary after the call must not reach the event already recorded.
        data["Game"] = "changed";
        Assert.Equal("Puzzle Game", _events.Events[0].Params["Game"]);
    }

    [Fact]
    public void No_file_path_keeps_events_in_memory_only()
    {
        var memoryOnly = new AnalyticsLog(null, _log);
        memoryOnly.Record(new AnalyticsEvent("engine", "x", new Dictionary<string, object?>()));
        Assert.Single(memoryOnly.Events);
        // The folder is also that of the shared log, so this holds only while a log with a path
        // creates no file before its first event.
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void An_unwritable_file_is_logged_once_and_events_stay_in_memory()
    {
        // A folder with the file's name makes each attempt to write fail, even for a user with
        // full rights.
        Directory.CreateDirectory(_dir.File("blocked.jsonl"));
        var blocked = new AnalyticsLog(_dir.File("blocked.jsonl"), _log);
        var client = new AnalyticsClient(blocked);
        client.LogEvent("a", "p", 1);
        client.LogEvent("b", "p", 2);
        Assert.Equal(2, blocked.Events.Count);
        // Two events fail to reach the file, but only the first failure may add a line to the log.
        Assert.Single(_log.AllLines, l => l.Contains("cannot be written"));
    }

    [Fact]
    public void Recording_from_many_threads_loses_nothing()
    {
        var client = new AnalyticsClient(_events);
        // The calls share one log. A lost event would lower either count, and two lines run
        // together would lower the second.
        Parallel.For(0, 500, i => client.LogEvent("Card Click", "n", i));
        Assert.Equal(500, _events.Events.Count);
        Assert.Equal(500, File.ReadAllLines(_dir.File(AnalyticsLog.FileName)).Length);
    }

    [Fact]
    public async Task The_dependency_check_completes_on_a_worker_thread_with_available()
    {
        var client = new AnalyticsClient(_events);
        var onPoolThread = false;
        var status = await client.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            onPoolThread = Thread.CurrentThread.IsThreadPoolThread;
            return t.Result;
        }, TaskScheduler.Default);

        Assert.Equal(DependencyStatus.Available, status);
        // Pins the number as well as the name, so reordering the enum fails here.
        Assert.Equal(0, (int)status);
        Assert.True(onPoolThread);
        Assert.Equal(AnalyticsApp.DefaultName, client.DefaultApp.Name);
        Assert.Same(client.DefaultApp, client.DefaultApp);
    }

    [Fact]
    public async Task A_failing_dependency_check_reports_its_status()
    {
        // The status given to the constructor is what the check reports, which lets a test play
        // the failing case.
        var client = new AnalyticsClient(_events, DependencyStatus.UnavailableMissing);
        Assert.Equal(DependencyStatus.UnavailableMissing, await client.CheckAndFixDependenciesAsync());
    }
}
