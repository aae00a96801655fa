using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;

namespace Quillmere.Platform.Analytics;

/// <summary>
/// The local sink of both analytics services: events are kept in memory and appended as JSON
/// lines to a file. Nothing leaves the device. Safe to call from any thread. With a tagger, each line of
/// the file also says which child played and when ("profile", "at" in local time).
/// </summary>
/// <remarks>
/// A child's tap reports two events, so the file stays open from the first event on and each line is
/// written by one reused JSON writer: opening the file and rendering a text for every event cost
/// kilobytes and a file open in the frame of every tap.
/// </remarks>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Logger _log;
    private readonly Func<(int Profile, DateTime At)>? _tagger;
    private string? _jsonlPath;
    private FileStream? _file;
    private readonly ArrayBufferWriter<byte> _line = new();
    private Utf8JsonWriter? _lineWriter;

    public const string ProfileField = "profile";
    public const string AtField = "at";

    /// <summary>How "at" is written: local time to the second, as the day and the hour are what is looked at.</summary>
    public const string AtFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public AnalyticsLog(string? jsonlPath, Logger log, Func<(int Profile, DateTime At)>? tagger = null)
    {
        _jsonlPath = jsonlPath;
        _log = log;
        _tagger = tagger;
    }

    /// <summary>The file the events are appended to; null when they are kept in memory only.</summary>
    public string? FilePath => _jsonlPath;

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
        if (_tagger != null)
        {
            var (profile, at) = _tagger();
            e = e with { Profile = profile, At = at };
        }
        lock (_gate)
        {
            _events.Add(e);
            AppendLine(e);
        }
    }

    /// <summary>Every event as a JSON array of {"service":…,"name":…,"params":{…}}, as its line in the file holds it less who and when.</summary>
    public string EventsJson()
    {
        var events = Events;
        return Render(writer =>
        {
            writer.WriteStartArray();
            foreach (var e in events) WriteEvent(writer, e, tagged: false);
            writer.WriteEndArray();
        });
    }

    private void AppendLine(AnalyticsEvent e)
    {
        if (_jsonlPath is null) return;
        try
        {
            // Unbuffered: each line reaches the file at once, in one write.
            _file ??= new FileStream(_jsonlPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _line.ResetWrittenCount();
            var writer = _lineWriter ??= new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = JsonText.Encoder });
            writer.Reset(_line);
            WriteEvent(writer, e, tagged: true);
            writer.Flush();
            _line.Write("\n"u8);
            _file.Write(_line.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Keep the events in memory; say once that the file is not kept.
            _log.Write($"Analytics file {_jsonlPath} cannot be written ({ex.Message}); keeping events in memory only.");
            _jsonlPath = null;
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Closes the file; the events stay in memory.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _lineWriter?.Dispose();
            _lineWriter = null;
        }
    }

    private static string Render(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonText.Encoder }))
            write(writer);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteEvent(Utf8JsonWriter writer, AnalyticsEvent e, bool tagged)
    {
        writer.WriteStartObject();
        writer.WriteString("service", e.Service);
        writer.WriteString("name", e.Name);
        writer.WriteStartObject("params");
        // The services record their values as event values, which are walked without an enumerator.
        if (e.Params is EventParams values)
            foreach (var (key, value) in values.Pairs) WriteParam(writer, key, value);
        else
            foreach (var (key, value) in e.Params) WriteParam(writer, key, value);
        writer.WriteEndObject();
        if (tagged && e.Profile is { } profile) writer.WriteNumber(ProfileField, profile);
        if (tagged && e.At is { } at) writer.WriteString(AtField, at.ToString(AtFormat, CultureInfo.InvariantCulture));
        writer.WriteEndObject();
    }

    private static void WriteParam(Utf8JsonWriter writer, string key, object? value)
    {
        writer.WritePropertyName(key);
        WriteValue(writer, value);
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
