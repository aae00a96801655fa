namespace Quillmere.Shell;

/// <summary>
/// How every reporting site reports: the engine's custom event first, then the same moment through
/// <see cref="MyAnalytics.LogEvent"/> with value 1.
/// </summary>
public static class AnalyticsReport
{
    public static void Send(string eventName, IDictionary<string, object?> data, string category, string action, string label)
    {
        AnalyticsEvents.CustomEvent(eventName, data);
        MyAnalytics.Instance.LogEvent(category, action, label, 1);
    }

    /// <summary>The common case: one entry in the custom event, whose value is also the label.</summary>
    public static void Send(string eventName, string key, string value) =>
        Send(eventName, new Dictionary<string, object?> { [key] = value }, eventName, key, value);
}
