/*
 * Checks which pairs of row and column texts are read as a playable grid, from 1 × 2 to 10 × 10.
 */
namespace Quillmere.Content.Tests;

public sealed class PuzzleGridTests
{
    [Theory]
    [InlineData("1", "2", true)]
    [InlineData("3", "2", true)]
    [InlineData("10", "10", true)]
    [InlineData("1", "1", false)]
    [InlineData("11", "2", false)]
    [InlineData("200", "200", false)]
    [InlineData("3", "", false)]
    [InlineData("+3", "2", false)]
    [InlineData("٣", "2", false)]
    public void Grids_from_two_pieces_up_to_ten_by_ten_are_boards(string row, string column, bool isBoard)
    {
        Assert.Equal(isBoard, PuzzleGrid.TryRead(row, column, out var rows, out var columns));
        // A refusal must leave both sides at 0; the texts are parsed here only for accepted grids.
        Assert.Equal(isBoard ? (int.Parse(row), int.Parse(column)) : (0, 0), (rows, columns));
    }
}
