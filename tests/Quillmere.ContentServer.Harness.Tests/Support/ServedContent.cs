/*
 * Takes a snapshot of a running server that can be compared with another one. Read fetches the
 * fixed documents, follows the puzzle series, and then downloads the media files named in those
 * texts. Get replaces the server's address with "BASE", and MediaNames searches for that marker,
 * so the two have to change together. SameAs compares both dictionaries by key and value.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>
/// Everything a server serves, read through its endpoints: the documents (with the server's own address taken
/// out of the media URLs, so two runs compare) and a hash of each media file they name, checked against its ETag.
/// </summary>
public sealed record ServedContent(IReadOnlyDictionary<string, string> Documents, IReadOnlyDictionary<string, string> Media)
{
    private static readonly string[] DocumentPaths =
        [ServerDefaults.TriviaPath, ServerDefaults.QuotePath, ServerDefaults.StoresPath, ServerDefaults.FilmsPath];

    public static ServedContent Read(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        var documents = new Dictionary<string, string>();
        foreach (var path in DocumentPaths) documents[path] = Get(http, server, path);
        // The puzzle series, one puzzle after the other.
        for (var id = 0L; ; )
        {
            // The first request asks with id 0 and each later one with the id just received, so a
            // puzzle is stored under the id of the one before it.
            var path = $"{ServerDefaults.NextPuzzlePath}?{ServerDefaults.CurrentIdParameter}={id}";
            var text = Get(http, server, path);
            using var doc = JsonDocument.Parse(text);
            // An answer without a result id ends the series and isn't stored. The loop has no
            // other end, so it relies on the server not starting over.
            if (!doc.RootElement.TryGetProperty("results", out var results) || !results.TryGetProperty("id", out var next)) break;
            documents[path] = text;
            id = next.GetInt64();
        }
        var media = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in documents.Values.SelectMany(MediaNames).Distinct())
        {
            using var response = http.GetAsync(ServerDefaults.MediaPath + "/" + Uri.EscapeDataString(name)).GetAwaiter().GetResult();
            var bytes = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            var sha = Convert.ToHexStringLower(SHA256.HashData(bytes));
            // The tag comes with its quotes, which are trimmed before comparing. A missing ETag
            // gives null, which differs from the hash and so throws below.
            var etag = response.Headers.ETag?.Tag.Trim('"');
            if (!response.IsSuccessStatusCode || etag != sha)
                throw new InvalidDataException($"media {name}: status {(int)response.StatusCode}, bytes {sha}, ETag {etag}");
            media[name] = sha;
        }
        return new ServedContent(documents, media);
    }

    /// <summary>Whether both serve the same documents and the same media bytes.</summary>
    public bool SameAs(ServedContent other) =>
        Documents.Count == other.Documents.Count && Documents.All(d => other.Documents.TryGetValue(d.Key, out var o) && o == d.Value)
        && Media.Count == other.Media.Count && Media.All(m => other.Media.TryGetValue(m.Key, out var o) && o == m.Value);

    /// <summary>
    /// An error status throws here, so Read never returns a partial snapshot. The trailing slash is
    /// trimmed so that the slash opening the path stays in the text after "BASE".
    /// </summary>
    private static string Get(HttpClient http, Uri server, string path) =>
        http.GetStringAsync(path).GetAwaiter().GetResult().Replace(server.ToString().TrimEnd('/'), "BASE");

    private static IEnumerable<string> MediaNames(string document)
    {
        const string prefix = "BASE" + ServerDefaults.MediaPath + "/";
        for (var at = document.IndexOf(prefix, StringComparison.Ordinal); at >= 0; at = document.IndexOf(prefix, at + 1, StringComparison.Ordinal))
        {
            var end = document.IndexOf('"', at);
            // The name runs up to the next double quote, which closes the JSON string around the
            // URL. It is unescaped here because Read escapes it again for the request.
            yield return Uri.UnescapeDataString(document[(at + prefix.Length)..end]);
        }
    }
}
