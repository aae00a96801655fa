using System.Text;

namespace Quillmere.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the data goes to a
/// temporary file in the same folder, is flushed to disk, and then replaces the target
/// in one rename. A crash at any point leaves either the old or the new content.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void WriteAllBytes(string path, byte[] data) => WriteAllBytes(path, data.AsMemory());

    /// <summary>The bytes in one write, without a stream buffer of their own.</summary>
    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> data) =>
        Write(path, stream => stream.Write(data.Span), beforeReplace: null, bufferSize: 0);

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes the file through <paramref name="write"/>, which gets the temporary file's stream.</summary>
    public static void Write(string path, Action<Stream> write) => Write(path, write, beforeReplace: null);

    /// <summary>The temporary file that a write of <paramref name="path"/> goes through.</summary>
    public static string TempPathOf(string path) => Path.GetFullPath(path) + TempSuffix;

    // beforeReplace lets tests stop a write between the flush and the rename, as a crash would.
    internal static void Write(string path, Action<Stream> write, Action<string>? beforeReplace, int bufferSize = 4096)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // One fixed temporary name per target: a temp file left by a crash is simply overwritten next time.
        var temp = target + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temp);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
