namespace Quillmere.Platform.Storage;

/// <summary>
/// The app's data folder. Files are named by plain file names, optionally with one leading "/"
/// ("/puzzle-questions.dat"); names that come from a server must not reach outside the folder,
/// so anything else is refused with <see cref="ArgumentException"/>.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string rootPath)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The full path of a file in the folder.</summary>
    public string PathOf(string name) =>
        TryPathOf(name, out var path) ? path : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

    public bool TryPathOf(string? name, out string path)
    {
        path = "";
        if (!IsPlainName(name)) return false;
        path = Path.Combine(Root, name!.TrimStart('/'));
        return true;
    }

    /// <summary>Whether <paramref name="name"/> is a file name that stays inside the folder.</summary>
    public static bool IsPlainName(string? name)
    {
        if (name is null) return false;
        var bare = name.StartsWith('/') ? name[1..] : name;
        return bare.Length > 0
            && bare != "." && bare != ".."
            && bare.IndexOfAny(ForbiddenChars) < 0
            && !bare.Any(char.IsControl);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>A new, empty file (an existing one is truncated), open for writing.</summary>
    public Stream Create(string name) => new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.Read);

    public Stream OpenRead(string name) => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>The file open for writing at its end; created when missing.</summary>
    public Stream OpenAppend(string name) => new FileStream(PathOf(name), FileMode.Append, FileAccess.Write, FileShare.Read);

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Replaces the file atomically.</summary>
    public void WriteAllBytes(string name, byte[] data) => AtomicFile.WriteAllBytes(PathOf(name), data);

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    public void Delete(string name) => File.Delete(PathOf(name));

    // Both separators on every platform: a name from a server must not act as a path anywhere.
    private static readonly char[] ForbiddenChars =
        Path.GetInvalidFileNameChars().Concat(['/', '\\']).Distinct().ToArray();
}
