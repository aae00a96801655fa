using Quillmere.Models;
using Quillmere.Platform;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Net;
using Quillmere.Platform.Storage;

namespace Quillmere.Server;

/// <summary>
/// Pictures and sounds that the content server names: they are stored directly in the data folder under the
/// server's file name, so the name must be a plain one that none of the app's own files uses.
/// </summary>
public static class ServerFiles
{
    public const int MaxNameLength = 200;

    /// <summary>No picture or sound of the series comes near this; a larger body is refused.</summary>
    public const long MaxDownloadBytes = 20L * 1024 * 1024;

    private static readonly string[] OwnFiles =
    [
        FileName.TRIVIA_QUESTION.TrimStart('/'),
        FileName.TRIVIA_SETTING.TrimStart('/'),
        FileName.PUZZLE_QUESTIONS.TrimStart('/'),
        FileName.PUZZLE_USER_SCORES.TrimStart('/'),
        Logger.FileName,
        AnalyticsLog.FileName,
        PreferencesStore.FileName,
    ];

    // The working files of atomic writes and downloads.
    private static readonly string[] WorkingSuffixes = [AtomicFile.TempSuffix, HttpService.PartSuffix];

    /// <summary>
    /// Whether a file name from the server may be used: a plain name of at most <see cref="MaxNameLength"/>
    /// characters (no separator, no "..", no control character), that is none of the app's own files.
    /// Names are compared without case, as the file systems of Windows and macOS do.
    /// </summary>
    public static bool IsAcceptableName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength }
        && !name.StartsWith('/')
        && DataFolder.IsPlainName(name)
        && name.Trim().Length > 0
        && !OwnFiles.Contains(name, StringComparer.OrdinalIgnoreCase)
        && !WorkingSuffixes.Any(s => name.EndsWith(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>The full path of a server file: the data folder, "/" and the name.</summary>
    public static string PathOf(string name) => DataFiles.Root + "/" + name;

    /// <summary>
    /// Downloads the file at a server address (percent-decoded first, "+" read as a space) into the data folder
    /// under <paramref name="name"/>, which must be acceptable. The file appears only once it is whole.
    /// </summary>
    public static HttpRequest Download(string url, string name)
    {
        if (!IsAcceptableName(name)) throw new ArgumentException($"\"{name}\" is not a file name the server may use.", nameof(name));
        return Web.Download(UrlCodec.Decode(url), PathOf(name), MaxDownloadBytes);
    }
}
