using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Platform.Json;

/// <summary>
/// Tolerant reading of JSON content on the System.Text.Json node tree: parsing never throws,
/// a missing key or a value of another kind reads as null, numbers may come as numeric texts.
/// Objects are built with <see cref="JsonObject"/> directly.
/// </summary>
public static class JsonText
{
    /// <summary>
    /// Keeps non-ASCII text readable in files and play-script output; the output is never
    /// embedded in HTML, which is what the default encoder guards against.
    /// </summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static readonly JsonSerializerOptions Options = new() { Encoder = Encoder };

    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    /// <summary>The parsed value, or null for null, empty or invalid text and for JSON null.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: ParseOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Compact JSON text of a node ("null" for null).</summary>
    public static string Write(JsonNode? node) => node?.ToJsonString(Options) ?? "null";

    /// <summary>The value under <paramref name="key"/>; null when the node is no object or lacks the key.</summary>
    public static JsonNode? Field(this JsonNode? node, string key) =>
        node is JsonObject obj && obj.TryGetPropertyValue(key, out var value) ? value : null;

    /// <summary>The elements of an array; nothing for any other node.</summary>
    public static IEnumerable<JsonNode?> Items(this JsonNode? node) =>
        node is JsonArray array ? array : Enumerable.Empty<JsonNode?>();

    /// <summary>A string's value, a number's JSON text, "true" or "false"; null for null, objects and arrays.</summary>
    public static string? AsText(this JsonNode? node) => node is JsonValue value ? value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.Number => value.ToJsonString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    } : null;

    /// <summary>A number, or a text that holds a finite decimal number ("12", "12.5"); otherwise null.</summary>
    public static double? AsNumber(this JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        return value.GetValueKind() switch
        {
            // Through the JSON text, so values built in code (an int, a float) read like parsed ones.
            JsonValueKind.Number => ParseNumber(value.ToJsonString()),
            JsonValueKind.String => ParseNumber(value.GetValue<string>()),
            _ => null,
        };
    }

    /// <summary><see cref="AsNumber"/> when it is a whole number within the range of int; otherwise null.</summary>
    public static int? AsInt(this JsonNode? node) =>
        node.AsNumber() is double d && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : null;

    /// <summary>
    /// true/false, the texts "true"/"false" (any case), and 1/0 as numbers or texts; otherwise null.
    /// </summary>
    public static bool? AsBool(this JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        switch (value.GetValueKind())
        {
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.String when bool.TryParse(value.GetValue<string>().Trim(), out var b): return b;
        }
        return node.AsNumber() switch
        {
            1 => true,
            0 => false,
            _ => null,
        };
    }

    private static double? ParseNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : null;
}
