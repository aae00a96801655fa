using Microsoft.AspNetCore.StaticFiles;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads the media files of an import from its folder, bytes and all, for the import's transaction.</summary>
public sealed class MediaReader(SeedMedia media)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = CreateContentTypes();
    private const string FallbackContentType = "application/octet-stream";

    /// <summary>Names that the folder does not hold are already in the database and stay as they are there.</summary>
    public async Task<IReadOnlyList<MediaRecord>> ReadAsync(IEnumerable<string> names, CancellationToken ct)
    {
        var records = new List<MediaRecord>();
        var now = DateTimeOffset.UtcNow;
        foreach (var name in names.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            var source = media.SourceOf(name);
            if (source is null && media.IsImported(name))
                continue;
            if (source is null)
                throw new FileNotFoundException("media file vanished during the import", name);
            records.Add(MediaRecord.Of(name, ContentTypeOf(name), await File.ReadAllBytesAsync(source, ct), now));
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
}
