/*
 * Builds a store record from one JSON entry; its icon must be a present picture, which joins the
 * item's named media but not those that must decode.
 */
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads one entry of stores.json.</summary>
public static class StoreSeedReader
{
    public static StoreRecord Read(JsonObject item, SeedMedia media, ItemMedia itemMedia) =>
        new(ContentJson.Text(item, "name"),
            ContentJson.Text(item, "store_url"),
            ContentJson.Text(item, "code"),
            media.Require(ContentJson.Text(item, "icon_filename"), "icon_filename", MediaKind.Picture, itemMedia, played: false));
}
