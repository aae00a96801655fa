namespace Quillmere.Content;

/// <summary>
/// The area the app's puzzle board fits a picture into, in the app's layout units: the picture keeps its shape and
/// is cut into equal pieces. A test of the app holds its layout to these numbers.
/// </summary>
public static class PuzzleBoard
{
    public const float Width = 1400;
    public const float Height = 1050;
}
