using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// Everything the app can read from a server, as one text: the puzzle series as the app walks it, the other documents,
/// and each media file they name by its status, entity tag and length. The server's own address is taken out, so two
/// servers and two states compare as text. A media file whose tag is not the hash of its bytes is served wrong whatever
/// else holds; that fails the snapshot at once.
/// </summary>
public static class ContentSnapshot
{
    private static readonly string[] Documents =
        [ServerDefaults.TriviaPath, ServerDefaults.QuotePath, ServerDefaults.StoresPath, ServerDefaults.FilmsPath];

    public static string Take(Uri server)
    {
        using var client = new HttpClient { BaseAddress = server };
        return TakeAsync(client).GetAwaiter().GetResult();
    }

    public static async Task<string> TakeAsync(HttpClient client)
    {
        var parts = new List<string>();
        // The series as the app walks it, one next-puzzle request after another.
        long current = 0;
        while (true)
        {
            var body = await client.GetStringAsync($"{ServerDefaults.NextPuzzlePath}?{ServerDefaults.CurrentIdParameter}={current}");
            parts.Add(body);
            if (JsonNode.Parse(body)!["results"]!["id"] is not { } id)
                break;
            current = (long)id;
        }
        foreach (var path in Documents)
            parts.Add(await client.GetStringAsync(path));

        var origin = client.BaseAddress!.ToString().TrimEnd('/');
        var urls = parts.SelectMany(p => Strings(JsonNode.Parse(p)))
            .Where(s => s.StartsWith(origin + ServerDefaults.MediaPath + "/", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToList();
        foreach (var url in urls)
        {
            using var media = await client.GetAsync(url);
            var bytes = await media.Content.ReadAsByteArrayAsync();
            var tag = media.Headers.ETag?.Tag;
            if (media.IsSuccessStatusCode && tag != $"\"{Convert.ToHexStringLower(SHA256.HashData(bytes))}\"")
                throw new InvalidDataException($"{url}: the entity tag {tag} is not the hash of the {bytes.Length} bytes served");
            parts.Add($"{url} {(int)media.StatusCode} {tag} {bytes.Length}");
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
