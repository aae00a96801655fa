namespace Quillmere.Platform.Storage;

/// <summary>
/// The app's data folder. Files are named by plain file names, optionally with one leading "/"
/// ("/puzzle-questions.dat"); names that come from a server must not reach outside the folder,
/// so anything else is refused with <see cref="ArgumentException"/>. A folder kept in memory (<see cref="InMemory"/>)
/// holds its files for the run and has no paths: what reads or writes a file by path needs a folder on disk.
/// </summary>
public sealed class DataFolder
{
    private readonly string? _root;
    private readonly Dictionary<string, byte[]>? _memory;

    public DataFolder(string rootPath)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath));
        Directory.CreateDirectory(_root);
    }

    private DataFolder() => _memory = new(StringComparer.Ordinal);

    /// <summary>A folder whose files live in memory.</summary>
    public static DataFolder InMemory() => new();

    public string Root => _root ?? throw new InvalidOperationException("The data folder is kept in memory and has no path.");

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

    public bool Exists(string name)
    {
        if (_memory == null) return File.Exists(PathOf(name));
        lock (_memory) return _memory.ContainsKey(KeyOf(name));
    }

    /// <summary>A new, empty file (an existing one is truncated), open for writing.</summary>
    public Stream Create(string name) => _memory == null
        ? new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.Read)
        : new MemoryFile(this, KeyOf(name), []);

    public Stream OpenRead(string name) => _memory == null
        ? new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read)
        : new MemoryStream(ReadAllBytes(name), writable: false);

    /// <summary>The file open for writing at its end; created when missing.</summary>
    public Stream OpenAppend(string name)
    {
        if (_memory == null) return new FileStream(PathOf(name), FileMode.Append, FileAccess.Write, FileShare.Read);
        var key = KeyOf(name);
        lock (_memory) return new MemoryFile(this, key, _memory.GetValueOrDefault(key, []));
    }

    public byte[] ReadAllBytes(string name)
    {
        if (_memory == null) return File.ReadAllBytes(PathOf(name));
        lock (_memory)
            return _memory.TryGetValue(KeyOf(name), out var bytes) ? bytes.ToArray() : throw new FileNotFoundException($"No file \"{name}\" in the data folder.", name);
    }

    /// <summary>Replaces the file atomically.</summary>
    public void WriteAllBytes(string name, byte[] data)
    {
        if (_memory == null) AtomicFile.WriteAllBytes(PathOf(name), data);
        else Keep(KeyOf(name), data.ToArray());
    }

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    public void Delete(string name)
    {
        if (_memory == null) File.Delete(PathOf(name));
        else lock (_memory) _memory.Remove(KeyOf(name));
    }

    private string KeyOf(string name) =>
        IsPlainName(name) ? name.TrimStart('/') : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

    private void Keep(string key, byte[] bytes)
    {
        lock (_memory!) _memory[key] = bytes;
    }

    /// <summary>A file of a folder in memory open for writing: it is there at once, and holds what was written once it is closed.</summary>
    private sealed class MemoryFile : MemoryStream
    {
        private readonly DataFolder _folder;
        private readonly string _key;

        public MemoryFile(DataFolder folder, string key, byte[] start)
        {
            _folder = folder;
            _key = key;
            folder.Keep(key, start);
            Write(start);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing && CanWrite) _folder.Keep(_key, ToArray());
            base.Dispose(disposing);
        }
    }

    // Both separators on every platform: a name from a server must not act as a path anywhere.
    private static readonly char[] ForbiddenChars =
        Path.GetInvalidFileNameChars().Concat(['/', '\\']).Distinct().ToArray();
}
