/*
 * Decides whether a JSON value satisfies the text a script expects. The kind of the found value,
 * not the look of the expected text, picks the comparison. Expected text that does not parse as
 * the needed numbers or boolean is a mismatch, not an error.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quillmere.Platform.Json;

namespace Quillmere.Platform.Script;

/// <summary>Compares a found JSON value with the text a script expects: numbers within 0.001, texts exactly.</summary>
public static class ValueMatcher
{
    public const double Tolerance = 0.001;

    public static bool Matches(JsonNode? found, string expected)
    {
        expected = expected.Trim();
        switch (found)
        {
            case null:
                return expected == "null";
            case JsonArray arr:
                var want = ParseNumbers(expected);
                // Lengths are compared first, which keeps want[i] in range. Against "[1, 2]", a
                // found [1.0005, 2] matches and [1.002, 2] does not.
                return want != null && want.Length == arr.Count &&
                       arr.Select((n, i) => n.AsNumber() is { } d && Math.Abs(d - want[i]) <= Tolerance).All(b => b);
            case JsonValue v when v.TryGetValue<string>(out var s):
                // Bare and JSON-quoted text both work; quotes keep outer spaces that the trim
                // above would remove.
                return s == expected || (JsonText.Parse(expected) is JsonValue q && q.TryGetValue<string>(out var qs) && qs == s);
            case JsonValue v when v.TryGetValue<bool>(out var b):
                return bool.TryParse(expected, out var eb) && eb == b;
            default:
                return found.AsNumber() is { } num &&
                       double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var e) &&
                       Math.Abs(num - e) <= Tolerance;
        }
    }

    /// <summary>"[1, 2, 3]" or "1 2 3".</summary>
    private static double[]? ParseNumbers(string text)
    {
        // Empty pieces are dropped, so "[]" gives an empty array, which matches an empty list.
        var parts = text.Trim('[', ']').Split([',', ' '], StringSplitOptions.RemoveEmptyEntries);
        var result = new double[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }
}
