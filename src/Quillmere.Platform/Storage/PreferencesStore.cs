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
/// Used from the main thread only.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    public const string BrokenSuffix = ".broken-";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string TextsSection = "texts";

    // JSON has no NaN or infinities; they are stored as these texts in the floats section.
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;

    public PreferencesStore(string filePath, Logger log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath { get; }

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
    /// so the next save tries again. Returns whether the file now holds the values.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        try
        {
            AtomicFile.WriteAllText(FilePath, ToJson());
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>The values as <c>{"ints":{},"floats":{},"texts":{}}</c>, keys in ordinal order.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonText.Encoder }))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, IntsSection, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FloatsSection, WriteFloat);
            WriteSection<string>(writer, TextsSection, (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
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
        foreach (var (key, value) in _values.Where(p => p.Value is T).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writeValue(writer, (T)value);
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
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowDuplicateProperties = false });
            ReadDocument(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            MoveAside($"is not a valid preferences file ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            MoveAside($"cannot be read ({e.Message})");
        }
        IsDirty = false;
    }

    private void ReadDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file holds no JSON object");
        ReadSection(root, IntsSection, v => v.GetInt32());
        ReadSection(root, FloatsSection, v => ReadFloat(v));
        ReadSection(root, TextsSection, v => v.GetString() ?? throw new InvalidDataException("a text value is null"));
    }

    private void ReadSection(JsonElement root, string name, Func<JsonElement, object> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is not an object");
        foreach (var entry in section.EnumerateObject()) _values[entry.Name] = read(entry.Value);
    }

    private static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.GetSingle();
        var text = value.GetString();
        if (text == NaNText) return float.NaN;
        if (text == PositiveInfinityText) return float.PositiveInfinity;
        if (text == NegativeInfinityText) return float.NegativeInfinity;
        throw new InvalidDataException($"float value \"{text}\" is not a number");
    }

    private void MoveAside(string reason)
    {
        var aside = FilePath + BrokenSuffix + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            _log.Write($"Preferences file {FilePath} {reason}; moved it to {aside} and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences file {FilePath} {reason} and could not be moved aside ({e.Message}); starting with empty preferences.");
        }
    }
}
