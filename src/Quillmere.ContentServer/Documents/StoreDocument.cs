/*
 * Maps store records to the reply in the order given; an empty list gives an empty "results"
 * array.
 */
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Documents;

/// <summary>The stores document: {"results": [{"name", "store_url", "code", "icon_url"}]}.</summary>
public static class StoreDocument
{
    public static JsonObject Build(IReadOnlyList<StoreRecord> stores, MediaUrls urls) => new()
    {
        ["results"] = new JsonArray(stores.Select(s => (JsonNode)new JsonObject
        {
            // The icon goes out only as an address, null when the store has none.
            ["name"] = s.Name,
            ["store_url"] = s.StoreUrl,
            ["code"] = s.Code,
            ["icon_url"] = urls.Of(s.IconFilename),
        }).ToArray()),
    };
}
