using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// Where the bytes of an imported media file lie: under their SHA-256 in the media folder. A file of a name is
/// never overwritten in place, so an import that stops before its database transaction leaves the served bytes
/// as they were; the new bytes are served only once the new hash is committed.
/// </summary>
public static class MediaStorage
{
    public static string PathOf(string mediaFolder, string sha256) => Path.Combine(mediaFolder, sha256);

    /// <summary>The file holding a record's bytes; data folders of earlier versions kept them under the name.</summary>
    public static string? FileOf(string mediaFolder, MediaRecord record)
    {
        var stored = PathOf(mediaFolder, record.Sha256);
        if (File.Exists(stored)) return stored;
        var legacy = Path.Combine(mediaFolder, record.Name);
        return File.Exists(legacy) ? legacy : null;
    }
}
