using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// The files one console form brings, laid in a folder of their own as an import's media folder, so that the change
/// is read and checked by the import's own rules and readers. A file keeps the name it was sent under unless other
/// bytes already have that name: devices keep a file by its name and never fetch it again, so such a file gets a
/// name of its own ("castle-2.png"). The folder is removed when the change is done.
/// </summary>
public sealed class UploadedMedia : IDisposable
{
    private readonly string _folder;
    private readonly ContentStore _store;
    private readonly SeedMedia _media;
    private readonly Dictionary<string, string> _staged = new(StringComparer.Ordinal);

    private UploadedMedia(string folder, ContentStore store, IReadOnlySet<string> imported)
    {
        _folder = folder;
        _store = store;
        _media = new SeedMedia(folder, imported, store);
    }

    public static async Task<UploadedMedia> StartAsync(ServerPaths paths, ContentStore store, CancellationToken ct)
    {
        var uploads = Path.Combine(paths.DataFolder, ServerDefaults.UploadsFolderName);
        RemoveAbandoned(uploads);
        var folder = Path.Combine(uploads, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new UploadedMedia(folder, store, await store.GetMediaNamesAsync(ct));
    }

    /// <summary>
    /// Takes the file sent for <paramref name="key"/>, checked as the import checks a file of <paramref name="kind"/>
    /// (its name, its size, that it decodes); returns the name it will be stored under, or null when none was sent.
    /// </summary>
    public async Task<string?> AddAsync(IFormFile? file, string key, MediaKind kind, CancellationToken ct)
    {
        if (file is null || file.Length == 0)
            return null;
        // Browsers send the bare name; an older one may send a path.
        var name = MediaName.Require(Path.GetFileName(file.FileName.Replace('\\', '/')), key, kind);
        var incoming = Path.Combine(_folder, ".incoming-" + Guid.NewGuid().ToString("N"));
        await using (var target = File.Create(incoming))
            await file.CopyToAsync(target, ct);
        if (MediaCheck.ProblemOfFile(name, incoming) is { } problem)
            throw new ContentRuleException(problem);

        string sha256;
        await using (var bytes = File.OpenRead(incoming))
            sha256 = Convert.ToHexStringLower(await SHA256.HashDataAsync(bytes, ct));
        var stored = await FreeNameAsync(name, sha256, ct);
        _staged[stored] = sha256;
        File.Move(incoming, Path.Combine(_folder, stored), overwrite: true);
        return stored;
    }

    /// <summary>Reads the item with an import reader and gives its record and the files of this form it brings in.</summary>
    public async Task<(T Record, IReadOnlyList<MediaRecord> Media)> ReadAsync<T>(JsonObject item, Func<JsonObject, SeedMedia, ItemMedia, T> read,
        CancellationToken ct)
    {
        var (record, itemMedia) = await ContentImporter.ReadCheckedAsync(item, _media, read, ct);
        return (record, await new MediaReader(_media).ReadAsync(itemMedia.Named, ct));
    }

    /// <summary>The name itself when no other bytes hold it, else the first "NAME-2.ext", "NAME-3.ext" … that is free or holds these bytes.</summary>
    private async Task<string> FreeNameAsync(string name, string sha256, CancellationToken ct)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        var extension = Path.GetExtension(name);
        for (var n = 1; ; n++)
        {
            var candidate = n == 1 ? name : $"{stem}-{n}{extension}";
            if (candidate.Length > ContentLimits.MaxFileNameLength)
                candidate = $"{stem[..Math.Max(1, stem.Length - (candidate.Length - ContentLimits.MaxFileNameLength))]}-{n}{extension}";
            var held = _staged.TryGetValue(candidate, out var staged)
                ? staged
                : (await _store.GetMediaHashesAsync([candidate], ct)).GetValueOrDefault(candidate);
            if (held is null || held == sha256)
                return candidate;
        }
    }

    public void Dispose() => Remove(_folder);

    /// <summary>Folders of changes that a stopped server left behind; only old ones, as another instance may be using the newer.</summary>
    private static void RemoveAbandoned(string uploads)
    {
        if (!Directory.Exists(uploads)) return;
        foreach (var folder in new DirectoryInfo(uploads).GetDirectories().Where(d => d.LastWriteTimeUtc < DateTime.UtcNow - AbandonedAge))
            Remove(folder.FullName);
    }

    private static readonly TimeSpan AbandonedAge = TimeSpan.FromHours(1);

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next change's clean-up.
        }
    }
}
