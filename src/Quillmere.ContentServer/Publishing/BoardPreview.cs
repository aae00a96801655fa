using Quillmere.Content;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// Where a picture lies on the app's board and where the board cuts it: the picture fitted whole into the board's
/// area and centred there, as the app draws it, with rows and columns of equal pieces. In board units.
/// </summary>
public sealed record BoardPreview(float X, float Y, float Width, float Height, int Rows, int Columns)
{
    public const float BoardWidth = PuzzleBoard.Width;
    public const float BoardHeight = PuzzleBoard.Height;

    public static BoardPreview Of(int pictureWidth, int pictureHeight, int rows, int columns)
    {
        var fit = Math.Min(BoardWidth / pictureWidth, BoardHeight / pictureHeight);
        var (width, height) = (pictureWidth * fit, pictureHeight * fit);
        return new BoardPreview((BoardWidth - width) / 2, (BoardHeight - height) / 2, width, height, rows, columns);
    }

    public float PieceWidth => Width / Columns;
    public float PieceHeight => Height / Rows;

    /// <summary>The inner cuts: x of each line between columns, y of each line between rows.</summary>
    public IEnumerable<float> ColumnCuts => Enumerable.Range(1, Columns - 1).Select(c => X + c * PieceWidth);
    public IEnumerable<float> RowCuts => Enumerable.Range(1, Rows - 1).Select(r => Y + r * PieceHeight);
}
