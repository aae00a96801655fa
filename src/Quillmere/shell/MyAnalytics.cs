using Quillmere.Platform.Analytics;

namespace Quillmere.Shell;

/// <summary>
/// The app's one front for the mobile analytics client: prepares the client once and forwards every
/// event to it. It lives on an object of its own that outlives scene loads.
/// </summary>
public sealed class MyAnalytics : Singleton<MyAnalytics>
{
    private AnalyticsApp? app;

    /// <summary>The client library; the scene may give one that reports another dependency status.</summary>
    public AnalyticsClient? Client { get; set; }

    public AnalyticsApp? App => Volatile.Read(ref app);

    private AnalyticsClient ReadyClient => Client ??= new AnalyticsClient(Engine.Analytics);

    protected override void OnStart()
    {
        Log.Write("Analytics: checking the client's dependencies.");
        var client = ReadyClient;
        var log = Engine.Logger;
        // Completes on a worker thread: it only keeps the handle or writes the error line.
        client.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) Volatile.Write(ref app, client.DefaultApp);
            else log.Write("Could not resolve all analytics client dependencies: " + status);
        }, TaskScheduler.Default);
    }

    public void LogEvent(string eventCategory, string eventAction, string eventLabel, long value)
    {
        Log.Write($"Log Event: {eventCategory}/{eventAction}/{eventLabel}/{value}");
        ReadyClient.LogEvent(eventCategory + "_" + eventAction, eventLabel, value);
    }

    /// <summary>Screen views are not reported.</summary>
    public void LogScreen(string title) { }
}
