using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>A friendly JSON document with one thing made hostile, whatever document it is.</summary>
public static class HostileDocument
{
    public static string Twisted(string document, Hostile how, string tag) => how switch
    {
        Hostile.WrongTypes => Edited(document, WrongTypes),
        Hostile.MissingKeys => Edited(document, MissingKeys),
        Hostile.AThousandRecords => ThousandRecords(document),
        Hostile.NameWithSeparators => Renamed(document, $"sub/escape-{tag}"),
        Hostile.NameDotDot => Renamed(document, $"../../escape-{tag}"),
        Hostile.AbsoluteName => Renamed(document, $"/tmp/quillmere-escape-{tag}"),
        // Written into the JSON text as an escape, so the name the app reads holds a NUL.
        Hostile.NameWithNul => Renamed(document, $"escape-{tag}\\u0000"),
        Hostile.VeryLongName => Renamed(document, new string('n', 5000)),
        _ => document,
    };

    /// <summary>Values of the wrong kind where the app reads a text, a number or a list; the original kept under another key.</summary>
    private static void WrongTypes(JsonObject o)
    {
        if (o["row"] is JsonValue row) o["row"] = new JsonArray(row.DeepClone());
        if (o["id"] is JsonValue) o["id"] = "six";
        if (o["timer"] is JsonValue timer) o["timer"] = new JsonArray(timer.DeepClone());
        if (o["answers"] is JsonArray answers) { o["x"] = answers.DeepClone(); o["answers"] = "none"; }
        if (o["quote"] is JsonValue quote) { o["q"] = quote.DeepClone(); o["quote"] = 7; }
    }

    /// <summary>Keys the app needs, each under a near miss of its name.</summary>
    private static void MissingKeys(JsonObject o)
    {
        foreach (var (key, misspelt) in new[] { ("image_filename", "image_file"), ("settings", "setting"), ("quote", "quotation") })
            if (o.Remove(key, out var value)) o[misspelt] = value;
    }

    /// <summary>Every object of the document, from the outside in, changed by <paramref name="edit"/>.</summary>
    private static string Edited(string document, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(document);
        Visit(root, edit);
        return root?.ToJsonString() ?? document;
    }

    private static void Visit(JsonNode? node, Action<JsonObject> edit)
    {
        if (node is JsonObject o)
        {
            edit(o);
            foreach (var (_, child) in o.ToList()) Visit(child, edit);
        }
        else if (node is JsonArray a)
            foreach (var child in a) Visit(child, edit);
    }

    /// <summary>Every file the document names ("…_filename", and its address) renamed, its extension kept.</summary>
    private static string Renamed(string document, string name)
    {
        var files = new List<string>();
        Visit(JsonNode.Parse(document), o =>
        {
            foreach (var (key, value) in o)
                if (key.EndsWith("_filename", StringComparison.Ordinal) && value is JsonValue v && v.TryGetValue<string>(out var file) && file != "")
                    files.Add(file);
        });
        foreach (var file in files.Distinct())
            document = document.Replace(file, name + Path.GetExtension(file), StringComparison.Ordinal);
        return document;
    }

    /// <summary>A thousand copies of the document's record: a list where one object belongs, or a list of a thousand.</summary>
    private static string ThousandRecords(string document)
    {
        var root = JsonNode.Parse(document);
        if (root is not JsonObject o || o["results"] is not { } results)
            return new JsonArray(Enumerable.Range(0, 1000).Select(_ => root?.DeepClone()).ToArray()).ToJsonString();
        var record = results is JsonArray list && list.Count > 0 ? list[0]! : results;
        o["results"] = new JsonArray(Enumerable.Range(0, 1000).Select(_ => record.DeepClone()).ToArray());
        return o.ToJsonString();
    }
}
