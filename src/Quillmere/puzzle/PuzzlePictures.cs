using Quillmere.Models.Puzzles;
using Quillmere.Platform;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>Where a puzzle's picture comes from: the app's resources for the built-in puzzles, a file for the fetched ones.</summary>
public static class PuzzlePictures
{
    /// <summary>How many puzzles of the series are built in (their pictures and sounds are resources).</summary>
    public const int BuiltInCount = 2;

    /// <summary>The picture of puzzle <paramref name="index"/>; the "picture missing" tile when it cannot be read.</summary>
    public static Picture? Of(Question q, int index) =>
        (index < BuiltInCount ? Assets.Picture(q.GetImagePath()) : FromFile(q.GetImagePath())) ?? Assets.Picture(PuzzleResources.PictureMissing);

    /// <summary>A picture decoded from a file, the whole of it with its pivot in the middle; null (with a log line) when unreadable.</summary>
    public static Picture? FromFile(string path)
    {
        try
        {
            if (Texture.FromEncoded(File.ReadAllBytes(path), path) is { } texture) return Picture.Whole(texture);
            Log.Write($"The puzzle picture {path} is not a picture that can be read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"The puzzle picture {path} cannot be read: {e.Message}");
        }
        return null;
    }
}
