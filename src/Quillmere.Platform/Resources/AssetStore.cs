using System.Text.Json;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Resources;

/// <summary>
/// Packaged resources by path without extension below the assets folder: pictures, picture sheets
/// (an image with a "NAME.sheet.json" sidecar), sound clips, folders of clips or of any files, and texts.
/// A missing resource gives nothing and one log line. What is loaded is kept until the scene is left.
/// </summary>
public sealed class AssetStore
{
    public static readonly string[] PictureExtensions = [".png", ".jpg"];
    public static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly Logger _log;
    private readonly Dictionary<string, Picture[]?> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip?> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<Texture> _textures = [];

    public AssetStore(string root, Logger log)
    {
        Root = root;
        _log = log;
    }

    public string Root { get; }

    /// <summary>A picture; for a sheet, its first picture.</summary>
    public Picture? LoadPicture(string path) => LoadSheet(path) is { Length: > 0 } s ? s[0] : null;

    /// <summary>The pictures of a sheet in their listed order (a plain picture is a sheet of one).</summary>
    public Picture[]? LoadSheet(string path)
    {
        if (_sheets.TryGetValue(path, out var cached)) return cached;
        var result = Guarded(path, () => ReadSheet(path));
        _sheets[path] = result;
        return result;
    }

    private Picture[]? ReadSheet(string path)
    {
        var file = Resolve(path, PictureExtensions);
        if (file == null) { Missing(path, "picture"); return null; }
        var texture = Texture.FromEncoded(File.ReadAllBytes(file), path);
        if (texture == null) { _log.Write($"Resource '{path}' is not a readable picture."); return null; }
        _textures.Add(texture);
        var sidecar = FullPath(path) + ".sheet.json";
        if (!File.Exists(sidecar)) return [Picture.Whole(texture, path)];
        var sheet = SheetFile.Parse(File.ReadAllText(sidecar));
        if (sheet == null || sheet.Pictures.Count == 0)
        {
            _log.Write($"Sheet '{path}' has an unreadable list of pictures; using the whole image.");
            return [Picture.Whole(texture, path)];
        }
        return sheet.Pictures
            .Select((e, i) => new Picture(texture, e.X, e.Y, e.W, e.H, e.PivotVector, e.Name) { ResourcePath = $"{path}#{i}" })
            .ToArray();
    }

    /// <summary>
    /// A picture decoded from a file outside the assets (a downloaded one), whole, with its pivot in the middle.
    /// It is kept and released with the scene like a resource; null with a log line when it cannot be read.
    /// </summary>
    public Picture? LoadPictureFile(string path)
    {
        var key = FileKey(path);
        if (_sheets.TryGetValue(key, out var cached)) return cached?[0];
        Picture[]? result = null;
        try
        {
            if (Texture.FromEncoded(File.ReadAllBytes(path), path) is { } texture)
            {
                _textures.Add(texture);
                result = [Picture.Whole(texture)];
            }
            else _log.Write($"The picture file {path} is not a picture that can be read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"The picture file {path} cannot be read: {e.Message}");
        }
        _sheets[key] = result;
        return result?[0];
    }

    /// <summary>
    /// A clip read from a file outside the assets, named by a path or a "file://" address; kept and released with
    /// the scene like a resource; null with a log line when it cannot be read.
    /// </summary>
    /// <param name="caption">What the clip says, shown while it plays (a spoken question's text, say).</param>
    public SoundClip? LoadClipFile(string address, string? caption = null)
    {
        var key = FileKey(address);
        if (!_clips.TryGetValue(key, out var clip)) _clips[key] = clip = SoundClip.FromFile(address, _log);
        if (clip != null && caption != null) clip.Caption = caption;
        return clip;
    }

    // Files outside the assets share the caches with resources under keys no resource path can have.
    private static string FileKey(string path) => "file:" + path;

    /// <summary>The textures loaded since the last release, in load order.</summary>
    public IReadOnlyList<Texture> LoadedTextures => _textures;

    /// <summary>
    /// Forgets every picture and clip loaded so far and marks them released, so that the window lets their
    /// copies go; called when a scene is left. The next load reads the files again.
    /// </summary>
    public IReadOnlyList<SoundClip> ReleaseAll()
    {
        foreach (var t in _textures) t.Release();
        var clips = _clips.Values.OfType<SoundClip>().ToList();
        foreach (var c in clips) c.IsReleased = true;
        _textures.Clear();
        _sheets.Clear();
        _clips.Clear();
        return clips;
    }

    public SoundClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        var file = Resolve(path, SoundClip.Extensions);
        SoundClip? clip = null;
        if (file == null) Missing(path, "sound");
        else clip = Guarded(path, () => new SoundClip(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file), Path.GetExtension(file))
        {
            Caption = Captions.GetValueOrDefault(path),
        });
        _clips[path] = clip;
        return clip;
    }

    /// <summary>
    /// The captions of the packaged spoken clips, by resource path: the text resource <see cref="CaptionsResource"/>,
    /// a JSON object of paths and texts, read at the first clip. None when it is missing or cannot be read.
    /// </summary>
    private IReadOnlyDictionary<string, string> Captions => _captions ??= ReadCaptions();

    public const string CaptionsResource = "captions";

    private IReadOnlyDictionary<string, string>? _captions;

    private Dictionary<string, string> ReadCaptions()
    {
        var text = LoadText(CaptionsResource);
        try
        {
            return text == null ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException e)
        {
            _log.Write($"The captions of the spoken clips cannot be read ({e.Message}); clips play without them.");
            return [];
        }
    }

    /// <summary>Every clip in a folder, ordered by file name (ordinal).</summary>
    public SoundClip[] LoadClips(string folder) =>
        Files(folder)
            .Where(f => SoundClip.Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Select(f => LoadClip(RelativeWithoutExtension(f))!)
            .Where(c => c != null)
            .ToArray();

    /// <summary>Resource paths (without extension) of every file in a folder, ordered by file name (ordinal).</summary>
    public string[] List(string folder) =>
        Files(folder)
            .Where(f => !f.EndsWith(".sheet.json", StringComparison.Ordinal))
            .Select(RelativeWithoutExtension).Distinct().ToArray();

    public string? LoadText(string path)
    {
        var file = Resolve(path, TextExtensions);
        if (file == null) { Missing(path, "text"); return null; }
        return Guarded(path, () => File.ReadAllText(file));
    }

    public bool Exists(string path) =>
        Resolve(path, [.. PictureExtensions, .. SoundClip.Extensions, .. TextExtensions]) != null;

    private IEnumerable<string> Files(string folder)
    {
        var dir = FullPath(folder);
        if (!Directory.Exists(dir)) { Missing(folder, "folder"); return []; }
        return Directory.GetFiles(dir).OrderBy(Path.GetFileName, StringComparer.Ordinal);
    }

    private string RelativeWithoutExtension(string file)
    {
        var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
        return rel[..^Path.GetExtension(rel).Length];
    }

    /// <summary>A path inside the assets folder; a leading "/" is read as the folder's root, never the disk's.</summary>
    private string FullPath(string path) =>
        Path.Combine(Root, path.TrimStart('/', '\\').Replace('/', Path.DirectorySeparatorChar));

    private string? Resolve(string path, IEnumerable<string> extensions)
    {
        if (path.Contains("..")) return null;
        var baseName = FullPath(path);
        return extensions.Select(e => baseName + e).FirstOrDefault(File.Exists);
    }

    /// <summary>A resource file that is there but cannot be read counts as missing, with its own log line.</summary>
    private T? Guarded<T>(string path, Func<T?> read) where T : class
    {
        try { return read(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    private void Missing(string path, string kind)
    {
        if (_reported.Add(kind + ":" + path)) _log.Write($"Missing {kind} resource '{path}'.");
    }
}
