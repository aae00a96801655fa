using Quillmere.Content;
using Quillmere.Platform.Net;

namespace Quillmere.Server;

/// <summary>
/// Pictures and sounds that the content server names: they are stored directly in the data folder under the
/// server's file name, which the content rules hold to a plain name of a picture or a sound, so none of the app's
/// own files and no working file of a download can be named.
/// </summary>
public static class ServerFiles
{
    /// <summary>The full path of a server file: the data folder, "/" and the name.</summary>
    public static string PathOf(string name) => DataFiles.Root + "/" + name;

    /// <summary>
    /// Downloads the file at a server address (percent-decoded first, "+" read as a space) into the data folder
    /// under <paramref name="name"/>, which must be acceptable. The file appears only once it is whole and decodes as
    /// the picture or sound its name says; one that does not is deleted and the download fails.
    /// </summary>
    public static HttpRequest Download(string url, string name) =>
        Web.Download(UrlCodec.Decode(url), Acceptable(name), ContentLimits.MaxMediaBytes, Check(name));

    /// <summary>Brings a file the app carries into the data folder under <paramref name="name"/>, as <see cref="Download"/> would.</summary>
    public static HttpRequest Bring(string packagedPath, string name) =>
        Web.Copy(packagedPath, Acceptable(name), ContentLimits.MaxMediaBytes, Check(name));

    private static string Acceptable(string name) =>
        MediaName.IsAcceptable(name) ? PathOf(name) : throw new ArgumentException($"\"{name}\" is not a file name the server may use.", nameof(name));

    private static Func<string, string?> Check(string name) => part => MediaCheck.ProblemOfFile(name, part);
}
