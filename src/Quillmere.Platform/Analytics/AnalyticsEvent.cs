namespace Quillmere.Platform.Analytics;

/// <summary>One analytics event as recorded: <see cref="Service"/> is "engine" or "client".</summary>
public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyDictionary<string, object?> Params)
{
    public const string EngineService = "engine";
    public const string ClientService = "client";
}
