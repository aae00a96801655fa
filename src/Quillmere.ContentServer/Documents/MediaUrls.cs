namespace Quillmere.ContentServer.Documents;

/// <summary>Absolute, percent-encoded addresses of media files, below the public base address.</summary>
public sealed class MediaUrls(string baseAddress)
{
    private readonly string _prefix = baseAddress.TrimEnd('/') + ServerDefaults.MediaPath + "/";

    /// <summary>The configured public base address when it is a usable one, or else the address the request came to.</summary>
    public static MediaUrls For(HttpRequest request, string configuredBase) =>
        new(IsUsableBase(configuredBase) ? configuredBase : $"{request.Scheme}://{request.Host}{request.PathBase}");

    public static bool IsUsableBase(string configuredBase) =>
        Uri.TryCreate(configuredBase, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);

    /// <summary>Null or "" (no file) gives null. EscapeDataString also encodes "+", which the app would otherwise read as a space.</summary>
    public string? Of(string? fileName) => string.IsNullOrEmpty(fileName) ? null : _prefix + Uri.EscapeDataString(fileName);
}
