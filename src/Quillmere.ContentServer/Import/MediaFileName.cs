namespace Quillmere.ContentServer.Import;

/// <summary>The rule for media file names: a plain name, never a path.</summary>
public static class MediaFileName
{
    private static readonly char[] Separators = ['/', '\\'];

    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= ServerDefaults.MaxFileNameLength
        && name != "." && name != ".."
        && name.IndexOfAny(Separators) < 0
        && !name.Any(char.IsControl)
        && name.Trim() == name;
}
