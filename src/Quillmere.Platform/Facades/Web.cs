using Quillmere.Platform.Core;
using Quillmere.Platform.Net;

namespace Quillmere.Platform;

/// <summary>HTTP requests whose replies arrive on the main thread; a sequence waits for one by yielding it.</summary>
public static class Web
{
    public static HttpRequest Get(string url) => Engine.Current.Http.Get(url);

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Engine.Current.Http.PostForm(url, fields);

    /// <summary>Copies a local file into place as <see cref="Download"/> does, off the main thread.</summary>
    public static HttpRequest Copy(string sourcePath, string path, long maxBytes, Func<string, string?>? check = null) =>
        Engine.Current.Http.Copy(sourcePath, path, maxBytes, check);

    /// <summary>Downloads into a file that appears only when the transfer is whole (and, with a check, only when the check passes).</summary>
    public static HttpRequest Download(string url, string path, long maxBytes, Func<string, string?>? check = null) =>
        Engine.Current.Http.Download(url, path, maxBytes, check: check);

    /// <summary>Whether the server answers, without blocking the frame.</summary>
    public static HttpRequest Probe(string url) => Engine.Current.Http.Probe(url);
}
