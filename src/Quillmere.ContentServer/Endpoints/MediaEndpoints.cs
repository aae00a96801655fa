using Microsoft.Net.Http.Headers;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>
/// Serves the imported media files from the database. Only names an import brought in are served, so a request
/// can never reach any other file, and there is nothing to list.
/// </summary>
public static class MediaEndpoints
{
    public static void Map(WebApplication app) => app.MapGetAndHead(ServerDefaults.MediaPath + "/{name}", ServeAsync);

    private static async Task<IResult> ServeAsync(string name, ContentStore store, CancellationToken ct)
    {
        if (!MediaName.IsPlain(name))
            return GetAndHead.NotFound;
        var media = await store.GetMediaAsync(name, ct);
        if (media is null)
            return GetAndHead.NotFound;
        // The content hash is the entity tag, so every instance gives the same one and conditional and range requests work across them.
        return Results.Bytes(media.Content, media.ContentType, lastModified: media.ChangedAt,
            entityTag: new EntityTagHeaderValue($"\"{media.Sha256}\""), enableRangeProcessing: true);
    }
}
