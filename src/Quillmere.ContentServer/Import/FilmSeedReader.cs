using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// Reads one entry of films.json. A film is a free-form object; each "*_filename" field names a media file
/// whose "*_url" the server adds when serving, so any "*_url" twin given in the seed is dropped here.
/// </summary>
public static class FilmSeedReader
{
    public const string FileNameSuffix = "_filename";
    public const string UrlSuffix = "_url";

    public static FilmRecord Read(JsonElement item, SeedMedia media, ICollection<string> used)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new InvalidSeedItemException("the item is not a JSON object");

        var kept = new JsonObject();
        foreach (var property in item.EnumerateObject())
        {
            if (IsUrlTwin(item, property.Name))
                continue;
            if (property.Name.EndsWith(FileNameSuffix, StringComparison.Ordinal))
            {
                if (property.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                    throw new InvalidSeedItemException($"\"{property.Name}\" must be a string or null");
                media.Optional(property.Value.GetString(), property.Name, used);
            }
            kept[property.Name] = JsonNode.Parse(property.Value.GetRawText());
        }
        return new FilmRecord(kept.ToJsonString());
    }

    private static bool IsUrlTwin(JsonElement item, string key) =>
        key.EndsWith(UrlSuffix, StringComparison.Ordinal)
        && item.TryGetProperty(key[..^UrlSuffix.Length] + FileNameSuffix, out _);
}
