using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The engine's custom analytics event: a name and named values, kept on this computer.</summary>
public static class AnalyticsEvents
{
    public static void CustomEvent(string name, IDictionary<string, object?> data) =>
        Engine.Current.CustomEvents.CustomEvent(name, data);
}
