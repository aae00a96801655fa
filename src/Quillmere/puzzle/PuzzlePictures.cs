using Quillmere.Models.Puzzles;

namespace Quillmere.Puzzle;

/// <summary>Where a puzzle's picture comes from: the app's resources for the built-in puzzles, a file for the fetched ones.</summary>
public static class PuzzlePictures
{
    /// <summary>How many puzzles of the series are built in (their pictures and sounds are resources).</summary>
    public const int BuiltInCount = 2;

    /// <summary>The picture of puzzle <paramref name="index"/>; the "picture missing" tile when it cannot be read.</summary>
    public static Picture? Of(Question q, int index) =>
        (index < BuiltInCount ? Assets.Picture(q.GetImagePath()) : Assets.PictureFromFile(q.GetImagePath())) ?? Assets.Picture(PuzzleResources.PictureMissing);
}
