using System.Security.Cryptography;
using Microsoft.AspNetCore.StaticFiles;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Brings the media files of an import into the server's media folder, each written atomically under its hash.</summary>
public sealed class MediaCopier(SeedMedia media, string serverMediaFolder)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = CreateContentTypes();
    private const string FallbackContentType = "application/octet-stream";

    public async Task<IReadOnlyList<MediaRecord>> CopyAsync(IEnumerable<string> names, CancellationToken ct)
    {
        var records = new List<MediaRecord>();
        foreach (var name in names.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            var source = media.SourceOf(name) ?? throw new FileNotFoundException("media file vanished during the import", name);
            var sha = await HashAsync(source, ct);
            // Stored under the hash: the bytes a name serves now stay until the new hash is committed.
            var target = MediaStorage.PathOf(serverMediaFolder, sha);
            if (!File.Exists(target))
                await CopyAtomicallyAsync(source, target, ct);
            records.Add(new MediaRecord(name, ContentTypeOf(name), sha, new FileInfo(target).Length));
        }
        return records;
    }

    private static string ContentTypeOf(string name) =>
        ContentTypes.TryGetContentType(name, out var type) ? type : FallbackContentType;

    private static FileExtensionContentTypeProvider CreateContentTypes()
    {
        var provider = new FileExtensionContentTypeProvider();
        // The content's .ogg files are sounds; the stock table calls them video.
        provider.Mappings[".ogg"] = "audio/ogg";
        return provider;
    }

    private async Task CopyAtomicallyAsync(string source, string target, CancellationToken ct)
    {
        // The temporary name is never in the media table, so a half-written file is never served.
        var temp = Path.Combine(serverMediaFolder, $".incoming-{Guid.NewGuid():N}");
        try
        {
            await using (var input = File.OpenRead(source))
            await using (var output = File.Create(temp))
            {
                await input.CopyToAsync(output, ct);
                output.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static async Task<string> HashAsync(string path, CancellationToken ct)
    {
        await using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(await SHA256.HashDataAsync(stream, ct));
    }
}
