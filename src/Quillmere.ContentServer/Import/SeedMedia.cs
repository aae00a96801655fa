using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>
/// Finds the media files a seed folder names: in its own media folder first, else among the files an earlier
/// import already brought into the database (so a publisher can add puzzles that reuse pictures). A file an item
/// shows or plays must also be one the app can use; each file is checked once per import.
/// </summary>
public sealed class SeedMedia(string seedMediaFolder, IReadOnlySet<string> importedNames, ContentStore store)
{
    private readonly Dictionary<string, string?> _problems = new(StringComparer.Ordinal);

    /// <summary>
    /// Checks the name under <paramref name="key"/> for a file of <paramref name="kind"/> that is present, and adds it to
    /// the item's media (to those that must decode, unless <paramref name="played"/> is false).
    /// </summary>
    public string Require(string? name, string key, MediaKind kind, ItemMedia item, bool played = true)
    {
        Present(MediaName.Require(name, key, kind), key, item);
        if (played) item.Played.Add(name!);
        return name!;
    }

    /// <summary>Like <see cref="Require"/>, for fields where null or "" means "no file".</summary>
    public string? Optional(string? name, string key, MediaKind kind, ItemMedia item, bool played = true) =>
        string.IsNullOrEmpty(name) ? name : Require(name, key, kind, item, played);

    /// <summary>A plain name of any kind (a film's free-form files), present in the folder or the database; carried, not checked.</summary>
    public string? OptionalPlain(string? name, string key, ItemMedia item)
    {
        if (string.IsNullOrEmpty(name)) return name;
        if (!MediaName.IsPlain(name)) throw new ContentRuleException($"\"{key}\" is not a plain file name: \"{name}\"");
        Present(name, key, item);
        return name;
    }

    public bool IsImported(string name) => importedNames.Contains(name);

    /// <summary>The file in the seed folder, or null when it has none of that name.</summary>
    public string? SourceOf(string name)
    {
        var seed = Path.Combine(seedMediaFolder, name);
        return File.Exists(seed) ? seed : null;
    }

    /// <summary>Why the app could not use the file (its size, or that it does not decode as its kind), or null.</summary>
    public async Task<string?> ProblemAsync(string name, CancellationToken ct)
    {
        if (_problems.TryGetValue(name, out var known)) return known;
        string? problem;
        if (SourceOf(name) is { } source)
            problem = MediaCheck.ProblemOfFile(name, source);
        else
            problem = await store.GetMediaAsync(name, ct) is { } imported ? MediaCheck.Problem(name, imported.Content) : $"\"{name}\" is absent";
        return _problems[name] = problem;
    }

    private void Present(string name, string key, ItemMedia item)
    {
        if (SourceOf(name) is null && !importedNames.Contains(name))
            throw new ContentRuleException($"\"{key}\" names a media file that is absent: \"{name}\"");
        item.Named.Add(name);
    }
}
