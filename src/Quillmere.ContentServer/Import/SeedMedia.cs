namespace Quillmere.ContentServer.Import;

/// <summary>
/// Finds the media files a seed folder names: in its own media folder first, else among the files an earlier
/// import already brought into the database (so a publisher can add puzzles that reuse pictures).
/// </summary>
public sealed class SeedMedia(string seedMediaFolder, IReadOnlySet<string> importedNames)
{
    /// <summary>Checks a named file and adds it to <paramref name="used"/>; returns the name.</summary>
    public string Require(string? name, string key, ICollection<string> used)
    {
        if (!MediaFileName.IsPlain(name))
            throw new InvalidSeedItemException($"\"{key}\" is not a plain file name: \"{name}\"");
        if (SourceOf(name!) is null && !importedNames.Contains(name!))
            throw new InvalidSeedItemException($"\"{key}\" names a media file that is absent: \"{name}\"");
        used.Add(name!);
        return name!;
    }

    /// <summary>Like <see cref="Require"/>, for fields where null or "" means "no file".</summary>
    public string? Optional(string? name, string key, ICollection<string> used) =>
        string.IsNullOrEmpty(name) ? name : Require(name, key, used);

    public bool IsImported(string name) => importedNames.Contains(name);

    /// <summary>The file in the seed folder, or null when it has none of that name.</summary>
    public string? SourceOf(string name)
    {
        var seed = Path.Combine(seedMediaFolder, name);
        return File.Exists(seed) ? seed : null;
    }
}
