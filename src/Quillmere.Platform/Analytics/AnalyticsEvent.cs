namespace Quillmere.Platform.Analytics;

/// <summary>
/// One analytics event as recorded: <see cref="Service"/> is "engine" or "client". The log's file also keeps who
/// played (<see cref="Profile"/>) and when (<see cref="At"/>, local time), for the parents' view of play.
/// </summary>
public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyDictionary<string, object?> Params)
{
    public const string EngineService = "engine";
    public const string ClientService = "client";

    /// <summary>The id of the child who played; lines written before there were profiles belong to the first.</summary>
    public int? Profile { get; init; }

    public DateTime? At { get; init; }
}
