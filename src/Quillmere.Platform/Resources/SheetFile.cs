/*
 * Reads the JSON list of pixel rectangles that divide one image into pictures; AssetStore builds
 * them in list order, and uses the whole image when parsing gives null or no entries.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Platform.Resources;

/// <summary>The sidecar "NAME.sheet.json" of a picture sheet: its pictures in order, as pixel rectangles.</summary>
internal sealed class SheetFile
{
    [JsonPropertyName("pictures")] public List<Entry> Pictures { get; set; } = [];

    internal sealed class Entry
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("x")] public int X { get; set; }
        [JsonPropertyName("y")] public int Y { get; set; }
        [JsonPropertyName("w")] public int W { get; set; }
        [JsonPropertyName("h")] public int H { get; set; }
        [JsonPropertyName("pivot")] public float[]? Pivot { get; set; }

        /// <summary>
        /// Only an array of exactly two numbers is used; an absent pivot or another length gives
        /// the middle.
        /// </summary>
        public Vector2 PivotVector => Pivot is [var px, var py] ? new Vector2(px, py) : new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// Malformed JSON and a bare "null" both give null.
    /// </summary>
    public static SheetFile? Parse(string json)
    {
        try { return JsonSerializer.Deserialize<SheetFile>(json); }
        catch (JsonException) { return null; }
    }
}
