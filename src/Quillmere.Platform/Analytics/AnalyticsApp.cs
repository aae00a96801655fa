namespace Quillmere.Platform.Analytics;

/// <summary>The analytics client's app handle, which the app keeps once the client is ready.</summary>
public sealed class AnalyticsApp
{
    public const string DefaultName = "[DEFAULT]";

    internal AnalyticsApp(string name) => Name = name;

    public string Name { get; }
}
