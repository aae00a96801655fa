using Microsoft.Net.Http.Headers;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>
/// Serves the imported media files. Only names the media table knows are served, so a request can never
/// reach a file outside the media folder, and there is nothing to list.
/// </summary>
public static class MediaEndpoints
{
    public static void Map(WebApplication app) => app.MapGet(ServerDefaults.MediaPath + "/{name}", ServeAsync);

    private static async Task<IResult> ServeAsync(string name, ContentStore store, ServerPaths paths, ILoggerFactory loggers, CancellationToken ct)
    {
        if (!MediaFileName.IsPlain(name))
            return Results.NotFound();
        var media = await store.GetMediaAsync(name, ct);
        if (media is null)
            return Results.NotFound();

        if (MediaStorage.FileOf(paths.MediaFolder, media) is not { } stored)
        {
            loggers.CreateLogger(typeof(MediaEndpoints)).LogWarning("Media file {Name} is in the database but not in {Folder}", media.Name, paths.MediaFolder);
            return Results.NotFound();
        }
        var file = new FileInfo(stored);
        return Results.File(file.FullName, media.ContentType, lastModified: file.LastWriteTimeUtc,
            entityTag: new EntityTagHeaderValue($"\"{media.Sha256}\""), enableRangeProcessing: true);
    }
}
