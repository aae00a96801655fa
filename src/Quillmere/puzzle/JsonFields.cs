using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Platform.Json;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// Typed reads of the puzzle documents' keys. A key that is missing or holds another kind of value is an
/// error (<see cref="FormatException"/> naming the key), so a record is either whole or not built at all.
/// </summary>
internal static class JsonFields
{
    public static string Text(JsonObject o, string key) =>
        TextOrNull(o, key) ?? throw Wrong(key, "a text");

    /// <summary>A key that must be there and holds a text or null.</summary>
    public static string? TextOrNull(JsonObject o, string key)
    {
        if (!o.TryGetPropertyValue(key, out var node)) throw Wrong(key, "a text or null");
        return node switch
        {
            null => null,
            JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
            _ => throw Wrong(key, "a text or null"),
        };
    }

    /// <summary>A 32-bit float, given as a number or as a decimal text ("75" reads as 75).</summary>
    public static float Number(JsonObject o, string key) =>
        NumberOrAbsent(o, key) ?? throw Wrong(key, "a number");

    public static JsonObject Object(JsonObject o, string key) =>
        o[key] as JsonObject ?? throw Wrong(key, "an object");

    private static float? NumberOrAbsent(JsonObject o, string key)
    {
        var d = o[key].AsNumber();
        if (d is not { } value) return null;
        var f = (float)value;
        return float.IsFinite(f) ? f : throw Wrong(key, "a number within the range of a 32-bit float");
    }

    private static FormatException Wrong(string key, string kind) =>
        new(string.Format(CultureInfo.InvariantCulture, "\"{0}\" is missing or is not {1}", key, kind));
}
