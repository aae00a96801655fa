using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Content;

namespace Quillmere.ContentServer.Import;

/// <summary>The documents of a seed folder, each read once; a document that cannot be read is reported and counts as absent.</summary>
public sealed class SeedDocuments(string folder, ImportReport report)
{
    private readonly Dictionary<string, JsonObject?> _read = new(StringComparer.Ordinal);

    /// <summary>The document's top object, or null when the file is absent or is no JSON object.</summary>
    public JsonObject? Root(string file)
    {
        if (_read.TryGetValue(file, out var known)) return known;
        return _read[file] = Load(file);
    }

    /// <summary>The array under <paramref name="key"/> of the document, or null (reported) when it has none.</summary>
    public JsonArray? Array(string file, string key)
    {
        if (Root(file) is not { } root) return null;
        try
        {
            return ContentJson.Array(root, key);
        }
        catch (ContentRuleException e)
        {
            report.Problem(file, "document", e.Message);
            return null;
        }
    }

    private JsonObject? Load(string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return null;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject root) return root;
            report.Problem(file, "document", "not a JSON object");
        }
        catch (JsonException e)
        {
            report.Problem(file, "document", $"not valid JSON: {e.Message}");
        }
        return null;
    }
}
