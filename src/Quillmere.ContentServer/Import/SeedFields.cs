using System.Globalization;
using System.Text.Json;

namespace Quillmere.ContentServer.Import;

/// <summary>Typed reads of a seed item's JSON fields; a missing or mistyped field makes the item invalid.</summary>
public static class SeedFields
{
    public static JsonElement Object(JsonElement item, string key)
    {
        var value = Required(item, key);
        return value.ValueKind == JsonValueKind.Object ? value : throw Mistyped(key, "an object");
    }

    public static JsonElement Array(JsonElement item, string key)
    {
        var value = Required(item, key);
        return value.ValueKind == JsonValueKind.Array ? value : throw Mistyped(key, "an array");
    }

    public static string String(JsonElement item, string key)
    {
        var value = Required(item, key);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Mistyped(key, "a string");
    }

    /// <summary>A key that must be present and may be null.</summary>
    public static string? NullableString(JsonElement item, string key)
    {
        var value = Required(item, key);
        return value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => value.GetString(),
            _ => throw Mistyped(key, "a string or null"),
        };
    }

    /// <summary>A key that may be absent or null.</summary>
    public static string? OptionalString(JsonElement item, string key) =>
        item.TryGetProperty(key, out _) ? NullableString(item, key) : null;

    /// <summary>A decimal text of a whole number of at least 1, such as a grid size or a game length.</summary>
    public static string PositiveIntegerText(JsonElement item, string key)
    {
        var text = String(item, key);
        return text.Length > 0 && text.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? text
            : throw new InvalidSeedItemException($"\"{key}\" must be a decimal whole number of at least 1, not \"{text}\"");
    }

    /// <summary>A number or a string holding a decimal number; returned in its JSON form so it is served as written.</summary>
    public static string NumberOrNumericText(JsonElement item, string key)
    {
        var value = Required(item, key);
        var ok = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetDouble(out var d) && double.IsFinite(d),
            JsonValueKind.String => double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s),
            _ => false,
        };
        return ok ? value.GetRawText() : throw Mistyped(key, "a number or a numeric string");
    }

    public static JsonElement Required(JsonElement item, string key)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new InvalidSeedItemException("the item is not a JSON object");
        return item.TryGetProperty(key, out var value) ? value : throw new InvalidSeedItemException($"missing key \"{key}\"");
    }

    private static InvalidSeedItemException Mistyped(string key, string expected) => new($"\"{key}\" must be {expected}");
}
