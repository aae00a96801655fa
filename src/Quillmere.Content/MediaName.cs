namespace Quillmere.Content;

/// <summary>
/// The rule for the names of pictures and sounds. The app stores them directly in its data folder under these
/// names and fetches them back from URLs it percent-decodes, so a name must be a plain file name on every system
/// the app runs on, must survive that decoding, and must end in the extension of its kind (which also keeps it
/// clear of the app's own files and of the working files of its downloads).
/// </summary>
public static class MediaName
{
    public static readonly IReadOnlyList<string> PictureExtensions = [".png", ".jpg", ".jpeg"];
    public static readonly IReadOnlyList<string> SoundExtensions = [".ogg", ".wav", ".mp3"];

    // Separators and what Windows refuses in a name; "#", "?" and "%" would read as a fragment, a query or another
    // escape once the app has percent-decoded the URL.
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '"', '<', '>', '|', '#', '?', '%'];

    private static readonly string[] DeviceNames =
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(i => new[] { $"COM{i}", $"LPT{i}" })];

    /// <summary>The kind a name's extension tells (any case), or null for a name of neither kind.</summary>
    public static MediaKind? KindOf(string? name)
    {
        var extension = Path.GetExtension(name ?? "");
        if (PictureExtensions.Contains(extension, StringComparer.OrdinalIgnoreCase)) return MediaKind.Picture;
        if (SoundExtensions.Contains(extension, StringComparer.OrdinalIgnoreCase)) return MediaKind.Sound;
        return null;
    }

    /// <summary>Whether the name is a plain name of a picture or a sound.</summary>
    public static bool IsAcceptable(string? name) => IsPlain(name) && KindOf(name) is not null;

    /// <summary>Whether the name is a plain file name (of any kind) that the app may store and fetch back.</summary>
    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= ContentLimits.MaxFileNameLength
        && name.Trim() == name
        && name != "." && name != ".."
        && name.IndexOfAny(Forbidden) < 0
        && !name.Any(char.IsControl)
        && !DeviceNames.Contains(name.Split('.')[0], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Checks the name under <paramref name="key"/> for a file of <paramref name="kind"/>; returns it, or throws
    /// <see cref="ContentRuleException"/> saying which rule it breaks.
    /// </summary>
    public static string Require(string? name, string key, MediaKind kind)
    {
        if (!IsPlain(name))
            throw new ContentRuleException($"\"{key}\" is not a plain file name: \"{name}\"");
        if (KindOf(name) != kind)
            throw new ContentRuleException($"\"{key}\" must name {Describe(kind)}, not \"{name}\"");
        return name!;
    }

    /// <summary>"a picture (.png, .jpg or .jpeg)".</summary>
    public static string Describe(MediaKind kind)
    {
        var extensions = kind == MediaKind.Picture ? PictureExtensions : SoundExtensions;
        return $"{(kind == MediaKind.Picture ? "a picture" : "a sound")} ({string.Join(", ", extensions.Take(extensions.Count - 1))} or {extensions[^1]})";
    }
}
