using System.Text.Json;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The preferences file read strictly, as a check and not as the app reads it: it must be one JSON object
/// with the three sections, or the read fails.
/// </summary>
public sealed record PrefsSnapshot(IReadOnlyDictionary<string, int> Ints, IReadOnlyDictionary<string, float> Floats, IReadOnlyDictionary<string, string> Texts)
{
    public static readonly PrefsSnapshot Empty = new(new Dictionary<string, int>(), new Dictionary<string, float>(), new Dictionary<string, string>());

    /// <summary>The file's values, <see cref="Empty"/> when there is no file; throws when it is not whole.</summary>
    public static PrefsSnapshot Read(string path) => File.Exists(path) ? Parse(File.ReadAllText(path)) : Empty;

    /// <summary>The JSON of the file or of a script's "prefs" line.</summary>
    public static PrefsSnapshot Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        return new(
            Section(root, "ints", v => v.GetInt32()),
            Section(root, "floats", v => v.ValueKind == JsonValueKind.Number ? v.GetSingle() : float.Parse(v.GetString()!)),
            Section(root, "texts", v => v.GetString()!));
    }

    public int? Int(string key) => Ints.TryGetValue(key, out var v) ? v : null;

    private static Dictionary<string, T> Section<T>(JsonElement root, string name, Func<JsonElement, T> read) =>
        root.GetProperty(name).EnumerateObject().ToDictionary(p => p.Name, p => read(p.Value));
}
