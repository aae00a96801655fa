using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Content;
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

    public static FilmRecord Read(JsonObject item, SeedMedia media, ItemMedia itemMedia)
    {
        var kept = new JsonObject();
        foreach (var (key, value) in item)
        {
            if (IsUrlTwin(item, key))
                continue;
            if (key.EndsWith(FileNameSuffix, StringComparison.Ordinal))
            {
                if (value is not null && value.GetValueKind() != JsonValueKind.String)
                    throw new ContentRuleException($"\"{key}\" must be a string or null");
                media.OptionalPlain(value?.GetValue<string>(), key, itemMedia);
            }
            kept[key] = value?.DeepClone();
        }
        return new FilmRecord(kept.ToJsonString());
    }

    private static bool IsUrlTwin(JsonObject item, string key) =>
        key.EndsWith(UrlSuffix, StringComparison.Ordinal) && item.ContainsKey(key[..^UrlSuffix.Length] + FileNameSuffix);
}
