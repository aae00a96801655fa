using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;

namespace Quillmere.Platform.Analytics;

/// <summary>
/// The local sink of both analytics services: events are kept in memory and appended as JSON
/// lines to a file. Nothing leaves the device. Safe to call from any thread.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Logger _log;
    private string? _jsonlPath;

    public AnalyticsLog(string? jsonlPath, Logger log)
    {
        _jsonlPath = jsonlPath;
        _log = log;
    }

    /// <summary>A snapshot of the events recorded so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_gate) return _events.ToArray();
        }
    }

    public void Record(AnalyticsEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (_gate)
        {
            _events.Add(e);
            AppendLine(ToJson(e));
        }
    }

    /// <summary>Every event as a JSON array of {"service":…,"name":…,"params":{…}}.</summary>
    public string EventsJson()
    {
        var events = Events;
        return Render(writer =>
        {
            writer.WriteStartArray();
            foreach (var e in events) WriteEvent(writer, e);
            writer.WriteEndArray();
        });
    }

    /// <summary>One event as the JSON object that the file and <see cref="EventsJson"/> hold.</summary>
    public static string ToJson(AnalyticsEvent e) => Render(writer => WriteEvent(writer, e));

    private void AppendLine(string line)
    {
        if (_jsonlPath is null) return;
        try
        {
            File.AppendAllText(_jsonlPath, line + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Keep the events in memory; say once that the file is not kept.
            _log.Write($"Analytics file {_jsonlPath} cannot be written ({ex.Message}); keeping events in memory only.");
            _jsonlPath = null;
        }
    }

    private static string Render(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonText.Encoder }))
            write(writer);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteEvent(Utf8JsonWriter writer, AnalyticsEvent e)
    {
        writer.WriteStartObject();
        writer.WriteString("service", e.Service);
        writer.WriteString("name", e.Name);
        writer.WriteStartObject("params");
        foreach (var (key, value) in e.Params)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    // Numbers, booleans, texts and null keep their JSON kind; anything else (an enum, say) is
    // recorded as its invariant text.
    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int or long or short or sbyte or byte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong u: writer.WriteNumberValue(u); break;
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            case IFormattable formattable: writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }
}
