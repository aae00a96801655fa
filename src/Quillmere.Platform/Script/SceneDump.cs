/*
 * Turns screen objects into JSON for the play script. Dump walks the trees under the given roots
 * into one flat array, Describe builds the object for one entry, and Field works out a single
 * value by name. The nesting is not kept in the output's shape; only each entry's path tells where
 * it sat.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Script;

/// <summary>Screen objects as JSON: the play script's view of a scene.</summary>
public static class SceneDump
{
    /// <summary>
    /// Describe asks Field for each of these names in this order, so a name added here without a
    /// case there makes every dump throw ArgumentException.
    /// </summary>
    public static readonly string[] Fields =
        ["path", "name", "active", "shown", "tag", "text", "picture", "color", "interactable", "toggle", "slider",
         "position", "localPosition", "scale", "rotation", "size", "focused"];

    /// <summary>How many numbers the list-valued fields hold.</summary>
    public static readonly IReadOnlyDictionary<string, int> ListLengths = new Dictionary<string, int>
    {
        ["color"] = 4, ["position"] = 3, ["localPosition"] = 3, ["scale"] = 3, ["rotation"] = 3, ["size"] = 2,
    };

    public static JsonArray Dump(IEnumerable<ScreenObject> roots)
    {
        var list = new JsonArray();
        // The destroyed check applies to each object by itself, after the trees are flattened.
        foreach (var o in roots.SelectMany(r => r.SelfAndDescendants()))
            if (!o.IsDestroyed) list.Add(Describe(o));
        return list;
    }

    public static JsonObject Describe(ScreenObject o)
    {
        var obj = new JsonObject();
        // A null from Field is still stored, so a missing feature shows as a JSON null and the set
        // of keys stays the same for all objects.
        foreach (var f in Fields) obj[f] = Field(o, f);
        return obj;
    }

    /// <summary>One field of an object; null when the object lacks that feature.</summary>
    public static JsonNode? Field(ScreenObject o, string field) => field switch
    {
        "path" => o.Path,
        "name" => o.Name,
        "active" => o.ActiveSelf,
        "shown" => o.ActiveInHierarchy,
        "tag" => o.Tag,
        "text" => o.Get<Text>()?.Content is { } t ? t : o.Get<TextInput>()?.Text,
        "picture" => o.Get<Image>()?.Picture?.ToString(),
        "color" => (o.Get<Image>() as Graphic ?? o.Get<Text>()) is { } g ? Arr(g.Color.ToArray()) : null,
        "interactable" => o.Get<Selectable>() is { } s ? s.Interactable : null,
        "toggle" => o.Get<Toggle>() is { } tg ? tg.IsOn : null,
        "slider" => o.Get<Slider>() is { } sl ? sl.Value : null,
        "position" => V3(o.Position),
        "localPosition" => V3(o.LocalPosition),
        "scale" => V3(o.LocalScale),
        "rotation" => V3(o.LocalEulerAngles),
        "size" => Arr([o.Size.X, o.Size.Y]),
        // The focus ring is drawn around it.
        "focused" => o.Engine?.Input.Navigation is { RingShown: true, Current: { } c } && c.Owner == o,
        _ => throw new ArgumentException($"no such property '{field}'"),
    };

    private static JsonArray V3(Vector3 v) => Arr([v.X, v.Y, v.Z]);

    private static JsonArray Arr(float[] values)
    {
        var a = new JsonArray();
        // The float widens to double before rounding, which drops its noise: 0.1f becomes
        // 0.10000000149 and is written as 0.1.
        foreach (var v in values) a.Add(Math.Round(v, 4));
        return a;
    }
}
