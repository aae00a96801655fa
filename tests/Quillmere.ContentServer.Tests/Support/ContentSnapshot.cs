using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>Everything the app can read from a server, with the server's own address taken out, so two states compare as text.</summary>
public static class ContentSnapshot
{
    private static readonly string[] Documents = ["/api/trivia", "/api/settings/email-quote", "/api/stores", "/api/puzzles/movie-details"];

    public static async Task<string> TakeAsync(HttpClient client)
    {
        var parts = new List<string>();
        // The series as the app walks it, one next-puzzle request after another.
        double current = 0;
        while (true)
        {
            var body = await client.GetStringAsync($"/api/puzzles/next?current_id={current}");
            parts.Add(body);
            if (JsonNode.Parse(body)!["results"]!["id"] is not { } id)
                break;
            current = (long)id;
        }
        foreach (var path in Documents)
            parts.Add(await client.GetStringAsync(path));

        // Each media file the documents name, by its tag and length.
        var origin = client.BaseAddress!.ToString().TrimEnd('/');
        var urls = parts.SelectMany(p => Strings(JsonNode.Parse(p))).Where(s => s.StartsWith(origin + "/media/", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToList();
        foreach (var url in urls)
        {
            using var media = await client.GetAsync(url);
            parts.Add($"{url} {(int)media.StatusCode} {media.Headers.ETag?.Tag} {(await media.Content.ReadAsByteArrayAsync()).Length}");
        }
        return string.Join("\n", parts).Replace(origin, "BASE");
    }

    private static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Strings(p.Value)),
        JsonArray a => a.SelectMany(Strings),
        JsonValue v when v.TryGetValue<string>(out var s) => [s],
        _ => [],
    };
}
