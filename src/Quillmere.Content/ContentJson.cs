using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Content;

/// <summary>
/// Typed reads of a content item's keys. A key that is missing or holds another kind of value breaks the item's rules
/// (<see cref="ContentRuleException"/> naming the key), so an item is read whole or not at all.
/// </summary>
public static class ContentJson
{
    public static JsonNode? Required(JsonObject item, string key) =>
        item.TryGetPropertyValue(key, out var value) ? value : throw new ContentRuleException($"missing key \"{key}\"");

    public static JsonObject Object(JsonObject item, string key) =>
        Required(item, key) as JsonObject ?? throw Mistyped(key, "an object");

    public static JsonArray Array(JsonObject item, string key) =>
        Required(item, key) as JsonArray ?? throw Mistyped(key, "an array");

    public static string Text(JsonObject item, string key) =>
        NullableText(item, key) ?? throw Mistyped(key, "a string");

    /// <summary>A key that must be present and may be null.</summary>
    public static string? NullableText(JsonObject item, string key) => Required(item, key) switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => throw Mistyped(key, "a string or null"),
    };

    /// <summary>A key that may be absent or null.</summary>
    public static string? OptionalText(JsonObject item, string key) =>
        item.ContainsKey(key) ? NullableText(item, key) : null;

    /// <summary>A text that must hold something besides blanks: what a child reads or hears.</summary>
    public static string Words(JsonObject item, string key)
    {
        var text = Text(item, key);
        return string.IsNullOrWhiteSpace(text) ? throw new ContentRuleException($"\"{key}\" is empty") : text;
    }

    /// <summary>A finite number, given as a JSON number or as a string holding a decimal number ("75" reads as 75).</summary>
    public static double Number(JsonObject item, string key) =>
        NumberOf(Required(item, key)) ?? throw Mistyped(key, "a number or a numeric string");

    /// <summary>A whole number, given as a JSON number or as a decimal string of digits ("3" and 3 read the same).</summary>
    public static long Whole(JsonObject item, string key)
    {
        var value = Required(item, key);
        var kind = value?.GetValueKind();
        if (kind == JsonValueKind.Number && NumberOf(value) is { } d && d == Math.Floor(d) && Math.Abs(d) < 1e15)
            return (long)d;
        if (kind == JsonValueKind.String
            && long.TryParse(value!.GetValue<string>(), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return n;
        throw new ContentRuleException($"\"{key}\" must be a whole number (a number or a string of digits), not {Shown(value)}");
    }

    /// <summary>A number's value, or a string's when it holds a finite decimal number; null for anything else.</summary>
    public static double? NumberOf(JsonNode? value)
    {
        var text = value?.GetValueKind() switch
        {
            JsonValueKind.Number => value.ToJsonString(),
            JsonValueKind.String => value.GetValue<string>(),
            _ => null,
        };
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : null;
    }

    /// <summary>A value as a message shows it: its JSON text.</summary>
    public static string Shown(JsonNode? value) => value?.ToJsonString() ?? "null";

    private static ContentRuleException Mistyped(string key, string expected) => new($"\"{key}\" must be {expected}");
}
