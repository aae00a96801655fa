using System.Globalization;
namespace Quillmere.Content;

/// <summary>Whether a picture or sound file is one the app can use: its name's rule, its size, and that it decodes as its kind.</summary>
public static class MediaCheck
{
    /// <summary>What is wrong with the file (a sentence naming it), or null when the app can use it.</summary>
    public static string? Problem(string name, byte[] data)
    {
        if (!MediaName.IsAcceptable(name)) return $"\"{name}\" is not a plain name of a picture or a sound";
        if (data.LongLength > ContentLimits.MaxMediaBytes) return TooLarge(name, data.LongLength);
        var reason = MediaName.KindOf(name) == MediaKind.Picture ? PictureCheck.Problem(data) : SoundCheck.Problem(data, name);
        return reason is null ? null : $"\"{name}\" {reason}";
    }

    /// <summary><see cref="Problem(string, byte[])"/> for a file on disk stored under <paramref name="name"/>; a file too large is not read.</summary>
    public static string? ProblemOfFile(string name, string path)
    {
        var length = new FileInfo(path).Length;
        return length > ContentLimits.MaxMediaBytes ? TooLarge(name, length) : Problem(name, File.ReadAllBytes(path));
    }

    private static string TooLarge(string name, long bytes) =>
        string.Create(CultureInfo.InvariantCulture,
            $"\"{name}\" is {bytes / 1048576.0:0.0} MB, larger than the {ContentLimits.MaxMediaBytes / 1048576} MB a file may have");
}
