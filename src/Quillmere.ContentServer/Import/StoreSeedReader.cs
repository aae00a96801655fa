/*
 * Turns one JSON object into a StoreRecord; all four strings must be present, and the icon must
 * name a media file that SeedMedia can find.
 */
using System.Text.Json;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads one entry of stores.json.</summary>
public static class StoreSeedReader
{
    public static StoreRecord Read(JsonElement item, SeedMedia media, ICollection<string> used) =>
        new(SeedFields.String(item, "name"),
            SeedFields.String(item, "store_url"),
            SeedFields.String(item, "code"),
            media.Require(SeedFields.String(item, "icon_filename"), "icon_filename", used));
}
