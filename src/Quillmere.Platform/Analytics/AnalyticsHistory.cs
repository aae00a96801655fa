using System.Globalization;
using System.Text.Json.Nodes;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;
using Quillmere.Platform.Storage;

namespace Quillmere.Platform.Analytics;

/// <summary>
/// Reads back the analytics file, for what the app shows of past play. A line that is not an event (cut off by a
/// power cut, say) is passed over; a line without "profile" is the first child's (written before there were profiles).
/// Safe on a worker thread: the file stays open for appending meanwhile.
/// </summary>
public static class AnalyticsHistory
{
    /// <summary>The events of the file whose names are among <paramref name="names"/>, in file order.</summary>
    public static List<AnalyticsEvent> Read(string path, IReadOnlySet<string> names, Logger? log = null)
    {
        var events = new List<AnalyticsEvent>();
        var passedOver = 0;
        try
        {
            if (!File.Exists(path)) return events;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                if (!Mentions(line, names)) continue;
                if (Parse(line) is { } e) { if (names.Contains(e.Name)) events.Add(e); }
                else passedOver++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"Analytics file {path} could not be read ({e.Message}); showing the {events.Count} events read before.");
        }
        if (passedOver > 0) log?.Write($"Analytics file {path}: passed over {passedOver} lines that are not events.");
        return events;
    }

    /// <summary>A cheap test before parsing: most lines are taps, which no caller asks for.</summary>
    private static bool Mentions(string line, IReadOnlySet<string> names)
    {
        foreach (var name in names)
            if (line.Contains(name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>One line as an event; null when it is none.</summary>
    public static AnalyticsEvent? Parse(string line)
    {
        if (JsonText.Parse(line) is not JsonObject o) return null;
        var service = o.Field("service").AsText();
        var name = o.Field("name").AsText();
        if (service == null || name == null || o.Field("params") is not JsonObject values) return null;
        var parameters = new Dictionary<string, object?>();
        foreach (var (key, value) in values)
            parameters[key] = value?.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.Number => value.AsNumber(),
                System.Text.Json.JsonValueKind.True => true,
                System.Text.Json.JsonValueKind.False => false,
                System.Text.Json.JsonValueKind.String => value.AsText(),
                _ => null,
            };
        DateTime? at = DateTime.TryParseExact(o.Field(AnalyticsLog.AtField).AsText(), AnalyticsLog.AtFormat,
            CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;
        return new AnalyticsEvent(service, name, parameters)
        {
            Profile = o.Field(AnalyticsLog.ProfileField).AsInt() ?? ProfileRegistry.FirstId,
            At = at,
        };
    }
}
