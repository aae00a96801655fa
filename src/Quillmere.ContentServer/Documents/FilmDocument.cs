/*
 * Rebuilds each film's stored JSON object field by field, in its stored order, and adds the media
 * addresses on the way.
 */
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Documents;

/// <summary>The movie-details document: {"results": [film]}, each "*_filename" field followed by its "*_url".</summary>
public static class FilmDocument
{
    public static JsonObject Build(IReadOnlyList<FilmRecord> films, MediaUrls urls) => new()
    {
        ["results"] = new JsonArray(films.Select(f => (JsonNode)WithUrls(f, urls)).ToArray()),
    };

    private static JsonObject WithUrls(FilmRecord film, MediaUrls urls)
    {
        var stored = JsonNode.Parse(film.Json)!.AsObject();
        var served = new JsonObject();
        foreach (var (key, value) in stored.ToList())
        {
            // A JsonNode can have only one parent, so the value must leave stored before served
            // can take it. Removing while looping is possible only because ToList made a copy.
            stored.Remove(key);
            served[key] = value;
            // "poster_filename" is thus followed at once by "poster_url"; a JSON null arrives as a
            // null value and gives a null address.
            if (key.EndsWith(FilmSeedReader.FileNameSuffix, StringComparison.Ordinal))
                served[key[..^FilmSeedReader.FileNameSuffix.Length] + FilmSeedReader.UrlSuffix] = urls.Of(value?.GetValue<string>());
        }
        return served;
    }
}
