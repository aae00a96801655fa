using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;

namespace Quillmere.Platform.Storage;

/// <summary>
/// Integer, float and text values by key, kept as one JSON file
/// <c>{"ints":{},"floats":{},"texts":{}}</c>. A key holds one value of one type: setting
/// a value of another type replaces it. Saves are atomic and happen only after a change.
/// A damaged file is kept aside (<see cref="DamagedFile"/>) with one log line, and the values
/// that could be read are kept. A store without a file (<see cref="InMemory"/>) keeps its values for the run.
/// Used from the main thread only.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    public const string BrokenSuffix = DamagedFile.Suffix;

    /// <summary>The store holds a few dozen small values; a file far larger than that is not one of ours.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string TextsSection = "texts";

    // JSON has no NaN or infinities; they are stored as these texts in the floats section.
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private bool _saveFailing;

    // Kept for the saves, which come at the end of any frame that changed a value (a fade of the music's
    // level changes one every second): the file's bytes and the sorted keys are made without garbage.
    private readonly ArrayBufferWriter<byte> _json = new();
    private readonly List<string> _keys = [];
    private Utf8JsonWriter? _writer;

    public PreferencesStore(string filePath, Logger log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    private PreferencesStore(Logger log) => _log = log;

    /// <summary>A store that starts empty and is never written.</summary>
    public static PreferencesStore InMemory(Logger log) => new(log);

    /// <summary>The store's file; null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when values changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int def = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : def;

    public float GetFloat(string key, float def = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : def;

    public string GetString(string key, string def = "") => _values.TryGetValue(key, out var v) && v is string s ? s : def;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store when it changed. A failed write is logged and leaves the store dirty,
    /// so the next save tries again; while the writes keep failing, only the first is logged.
    /// Returns whether the file now holds the values.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (TryWrite(out var failure))
        {
            IsDirty = false;
            _saveFailing = false;
            return true;
        }
        if (!_saveFailing) _log.Write($"Preferences could not be saved to {FilePath}: {failure}");
        _saveFailing = true;
        return false;
    }

    private bool TryWrite(out string? failure)
    {
        failure = null;
        if (FilePath == null) return true;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Render());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>The values as <c>{"ints":{},"floats":{},"texts":{}}</c>, keys in ordinal order.</summary>
    public string ToJson() => Encoding.UTF8.GetString(Render().Span);

    private ReadOnlyMemory<byte> Render()
    {
        _json.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_json, new JsonWriterOptions { Encoder = JsonText.Encoder });
        writer.Reset(_json);
        writer.WriteStartObject();
        WriteSection<int>(writer, IntsSection, static (w, v) => w.WriteNumberValue(v));
        WriteSection<float>(writer, FloatsSection, WriteFloat);
        WriteSection<string>(writer, TextsSection, static (w, v) => w.WriteStringValue(v));
        writer.WriteEndObject();
        writer.Flush();
        return _json.WrittenMemory;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void WriteSection<T>(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, T> writeValue)
    {
        writer.WriteStartObject(name);
        _keys.Clear();
        foreach (var (key, value) in _values)
            if (value is T) _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);
        foreach (var key in _keys)
        {
            writer.WritePropertyName(key);
            writeValue(writer, (T)_values[key]);
        }
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value)) writer.WriteStringValue(NaNText);
        else if (float.IsPositiveInfinity(value)) writer.WriteStringValue(PositiveInfinityText);
        else if (float.IsNegativeInfinity(value)) writer.WriteStringValue(NegativeInfinityText);
        else writer.WriteNumberValue(value); // shortest text that reads back to the same float
    }

    private void Load()
    {
        var path = FilePath!;
        string? damage;
        var skipped = new List<string>();
        try
        {
            if (Directory.Exists(path)) damage = "has a folder in its place";
            else if (!File.Exists(path)) return;
            else if (new FileInfo(path).Length > MaxFileBytes) damage = $"is larger than {MaxFileBytes} bytes";
            else
            {
                var bytes = File.ReadAllBytes(path);
                using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowDuplicateProperties = false });
                ReadDocument(document.RootElement, skipped);
                damage = skipped.Count == 0 ? null : $"has values that cannot be read ({string.Join("; ", skipped)})";
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            _values.Clear();
            damage = $"is not a valid preferences file ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            damage = $"cannot be read ({e.Message})";
        }
        if (damage != null) KeepAside(damage);
        IsDirty = false;
    }

    private void ReadDocument(JsonElement root, List<string> skipped)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file holds no JSON object");
        ReadSection(root, IntsSection, skipped, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null);
        ReadSection(root, FloatsSection, skipped, v => ReadFloat(v));
        ReadSection(root, TextsSection, skipped, v => v.ValueKind == JsonValueKind.String ? v.GetString() : null);
    }

    /// <summary>Reads the values of one section; a value of the wrong type is left out and named in <paramref name="skipped"/>.</summary>
    private void ReadSection(JsonElement root, string name, List<string> skipped, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            skipped.Add($"\"{name}\" is not an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value) is { } value) _values[entry.Name] = value;
            else skipped.Add($"{name}.{entry.Name} = {Shorten(entry.Value.GetRawText())}");
        }
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";

    private static object? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
        if (value.ValueKind != JsonValueKind.String) return null;
        return value.GetString() switch
        {
            NaNText => float.NaN,
            PositiveInfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => null,
        };
    }

    /// <summary>
    /// A damaged file is kept beside the store with one log line. The values that could be read are written
    /// back at once, so a crash right after the start cannot lose them.
    /// </summary>
    private void KeepAside(string damage)
    {
        var path = FilePath!;
        if (_values.Count == 0)
        {
            var moved = DamagedFile.MoveAside(path, out var failure);
            _log.Write(moved != null
                ? $"Preferences file {path} {damage}; moved it to {moved} and started with empty preferences."
                : $"Preferences file {path} {damage} and could not be moved aside ({failure}); starting with empty preferences.");
            return;
        }
        var copy = DamagedFile.CopyAside(path, out var copyFailure);
        if (copy == null)
        {
            _log.Write($"Preferences file {path} {damage}; kept the {_values.Count} values that could be read, but could not copy it aside ({copyFailure}), so it is left as it is until the next change.");
            return;
        }
        var saved = TryWrite(out var writeFailure);
        _log.Write(saved
            ? $"Preferences file {path} {damage}; kept the {_values.Count} values that could be read and copied the damaged file to {copy}."
            : $"Preferences file {path} {damage}; kept the {_values.Count} values that could be read (copied the damaged file to {copy}), but could not write them back ({writeFailure}).");
    }
}
