namespace Quillmere.Platform.Analytics;

/// <summary>
/// The mobile analytics client, as a local sink: a dependency check that completes on a
/// worker thread, a default app handle, and events with one named integer parameter.
/// </summary>
public sealed class AnalyticsClient
{
    private readonly AnalyticsLog _log;
    private readonly DependencyStatus _status;

    /// <param name="status">What the dependency check reports; another value than Available lets tests take the failure path.</param>
    public AnalyticsClient(AnalyticsLog log, DependencyStatus status = DependencyStatus.Available)
    {
        _log = log;
        _status = status;
    }

    public AnalyticsApp DefaultApp { get; } = new(AnalyticsApp.DefaultName);

    /// <summary>Completes on a thread-pool thread, never inline on the caller's thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => _status);

    public void LogEvent(string name, string parameterName, int value) => LogEvent(name, parameterName, (long)value);

    public void LogEvent(string name, string parameterName, long value) =>
        _log.Record(new AnalyticsEvent(AnalyticsEvent.ClientService, name, new EventParams(parameterName, value)));
}
