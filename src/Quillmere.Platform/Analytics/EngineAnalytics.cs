namespace Quillmere.Platform.Analytics;

/// <summary>The engine's analytics service: custom events with a name and named values.</summary>
public sealed class EngineAnalytics
{
    private readonly AnalyticsLog _log;

    public EngineAnalytics(AnalyticsLog log) => _log = log;

    /// <summary>Records the event; the values are copied, so the caller may reuse its dictionary.</summary>
    public void CustomEvent(string name, IDictionary<string, object?> data) =>
        _log.Record(new AnalyticsEvent(AnalyticsEvent.EngineService, name, new EventParams(data)));
}
