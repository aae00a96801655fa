namespace Quillmere.ContentServer.Documents;

/// <summary>Absolute, percent-encoded addresses of media files, below the public base address.</summary>
public sealed class MediaUrls(string baseAddress)
{
    private readonly string _prefix = baseAddress.TrimEnd('/') + ServerDefaults.MediaPath + "/";

    /// <summary>The configured public base address, or else the address the request came to.</summary>
    public static MediaUrls For(HttpRequest request, string configuredBase) =>
        new(string.IsNullOrWhiteSpace(configuredBase) ? $"{request.Scheme}://{request.Host}{request.PathBase}" : configuredBase);

    /// <summary>Null or "" (no file) gives null. EscapeDataString also encodes "+", which the app would otherwise read as a space.</summary>
    public string? Of(string? fileName) => string.IsNullOrEmpty(fileName) ? null : _prefix + Uri.EscapeDataString(fileName);
}
