using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>
/// A second content folder made from the standard one: every document's texts changed, many more puzzles, and
/// every media file with other bytes under the same name (a few bytes after its end, which decoders pass over), plus
/// large pictures that make the import take a while.
/// </summary>
public static class SeedVariant
{
    public static string Create(string folder, int extraPuzzles = 200, int bigFiles = 6, int bigFileBytes = 2 * 1024 * 1024)
    {
        var seed = ServerProcess.StandardSeed;
        Directory.CreateDirectory(Path.Combine(folder, "media"));
        foreach (var file in Directory.GetFiles(Path.Combine(seed, "media")))
            File.WriteAllBytes(Path.Combine(folder, "media", Path.GetFileName(file)), [.. File.ReadAllBytes(file), .. "changed"u8]);
        for (var i = 0; i < bigFiles; i++)
            File.WriteAllBytes(Path.Combine(folder, "media", $"big {i}.png"), MediaSamples.NoisyPng(bigFileBytes, 7 + i));

        var puzzles = Load(seed, "puzzles.json");
        var list = puzzles["puzzles"]!.AsArray();
        foreach (var p in list) p!["question"] = "Changed: " + (string)p["question"]!;
        var template = list[^1]!;
        var lastId = (long)template["id"]!;
        for (var i = 1; i <= extraPuzzles; i++)
        {
            var extra = template.DeepClone();
            extra["id"] = lastId + i;
            extra["question"] = $"Extra puzzle {i}";
            if (i <= bigFiles) extra["image_filename"] = $"big {i - 1}.png";
            list.Add(extra);
        }
        Save(folder, "puzzles.json", puzzles);

        var trivia = Load(seed, "trivia.json");
        foreach (var q in trivia["results"]!.AsArray()) q!["question"] = "Changed: " + (string)q["question"]!;
        Save(folder, "trivia.json", trivia);
        var quote = Load(seed, "email_quote.json");
        quote["quote"] = "Changed: " + (string)quote["quote"]!;
        Save(folder, "email_quote.json", quote);
        foreach (var name in new[] { "stores.json", "films.json" }) File.Copy(Path.Combine(seed, name), Path.Combine(folder, name));
        return folder;
    }

    private static JsonNode Load(string folder, string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, name)))!;

    private static void Save(string folder, string name, JsonNode node) => File.WriteAllText(Path.Combine(folder, name), node.ToJsonString());
}
