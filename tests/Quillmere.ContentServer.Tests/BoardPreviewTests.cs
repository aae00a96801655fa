using Quillmere.ContentServer.Publishing;

namespace Quillmere.ContentServer.Tests;

/// <summary>The console's preview cuts a picture where the app's board does: fitted whole into 1400 × 1050, centred, in equal pieces.</summary>
public sealed class BoardPreviewTests
{
    [Theory]
    // width, height, rows, columns → x, y, drawn width, drawn height, first column cut, first row cut
    [InlineData(800, 600, 3, 4, 0, 0, 1400, 1050, 350, 350)]
    [InlineData(1000, 1000, 2, 2, 175, 0, 1050, 1050, 700, 525)]
    [InlineData(2000, 500, 1, 2, 0, 350, 1400, 350, 700, float.NaN)]
    [InlineData(8, 6, 10, 10, 0, 0, 1400, 1050, 140, 105)]
    public void ThePictureIsFittedCentredAndCutInEqualPieces(int width, int height, int rows, int columns,
        float x, float y, float drawnWidth, float drawnHeight, float firstColumnCut, float firstRowCut)
    {
        var board = BoardPreview.Of(width, height, rows, columns);

        Assert.Equal((x, y, drawnWidth, drawnHeight), (board.X, board.Y, board.Width, board.Height));
        Assert.Equal(columns - 1, board.ColumnCuts.Count());
        Assert.Equal(rows - 1, board.RowCuts.Count());
        Assert.Equal(firstColumnCut, board.ColumnCuts.First(), 3);
        if (rows > 1)
            Assert.Equal(firstRowCut, board.RowCuts.First(), 3);
    }
}
