using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.AssetGen.Content;

/// <summary>Writes documents as indented UTF-8 JSON that stays readable (apostrophes and accents unescaped).</summary>
public static class JsonOutput
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, JsonNode document) => File.WriteAllText(path, Text(document));

    public static string Text(JsonNode document) => document.ToJsonString(Options) + "\n";
}
