namespace Quillmere.ContentServer.Import;

/// <summary>The rule for media file names: a plain name, never a path.</summary>
public static class MediaFileName
{
    private static readonly char[] Separators = ['/', '\\'];

    // The app percent-decodes a media URL before fetching it, so these would come back as a fragment,
    // a query or a second escape and the fetch would miss the file.
    private static readonly char[] UrlSyntax = ['#', '?', '%'];

    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= ServerDefaults.MaxFileNameLength
        && name != "." && name != ".."
        && name.IndexOfAny(Separators) < 0
        && name.IndexOfAny(UrlSyntax) < 0
        && !name.Any(char.IsControl)
        && name.Trim() == name;
}
