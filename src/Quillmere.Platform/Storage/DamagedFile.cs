using System.Globalization;

namespace Quillmere.Platform.Storage;

/// <summary>
/// Keeps a damaged file out of the way without destroying it: it gets a name next to the original,
/// "NAME.broken-TIMESTAMP", so a person can still look at it, and the app can write a sound file in its place.
/// </summary>
public static class DamagedFile
{
    public const string Suffix = ".broken-";

    /// <summary>Where a damaged <paramref name="path"/> is kept: beside it, stamped with the time to the millisecond.</summary>
    public static string AsidePathOf(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = path + Suffix + stamp;
        // Two damages of one file in the same millisecond must not overwrite each other.
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}{Suffix}{stamp}-{n}";
        return aside;
    }

    /// <summary>
    /// Renames the file, or a folder that took its place, aside. Returns the new path, or null with the
    /// reason when it cannot be moved (the caller then works around it).
    /// </summary>
    public static string? MoveAside(string path, out string? failure)
    {
        failure = null;
        var aside = AsidePathOf(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Copies the file aside and leaves it where it is, for a caller that replaces it with what it could read.
    /// Copying (rather than renaming) means a crash before the replacement still finds the readable part.
    /// </summary>
    public static string? CopyAside(string path, out string? failure)
    {
        failure = null;
        var aside = AsidePathOf(path);
        try
        {
            File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>The damaged copies kept beside <paramref name="path"/>, oldest first.</summary>
    public static IReadOnlyList<string> KeptBeside(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(full) + Suffix + "*").Order(StringComparer.Ordinal).ToList();
    }
}
