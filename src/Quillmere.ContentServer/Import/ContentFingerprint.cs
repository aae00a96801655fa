using System.Security.Cryptography;
using System.Text;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// A hash of a seed folder's documents and of its media files' names, sizes and times,
/// so that a start can tell a folder it has imported before without reading every media file.
/// </summary>
public static class ContentFingerprint
{
    public static string Of(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in ContentImporter.DocumentFiles)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
                continue;
            hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
            hash.AppendData(File.ReadAllBytes(path));
        }

        var media = new DirectoryInfo(Path.Combine(folder, ServerDefaults.MediaFolderName));
        if (media.Exists)
        {
            foreach (var file in media.EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
                hash.AppendData(Encoding.UTF8.GetBytes($"{file.Name}\n{file.Length}\n{file.LastWriteTimeUtc.Ticks}\n"));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
