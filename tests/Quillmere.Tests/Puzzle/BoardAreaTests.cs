using Quillmere.Content;
using Quillmere.Scenes;

namespace Quillmere.Tests.Puzzle;

/// <summary>The content server's console previews a puzzle on the board area of the shared content rules; the app's board is that area.</summary>
public sealed class BoardAreaTests
{
    [Fact]
    public void TheBoardFitsPicturesIntoTheAreaTheConsolePreviews() =>
        Assert.Equal((PuzzleBoard.Width, PuzzleBoard.Height), (PuzzleLayout.BoardArea.X, PuzzleLayout.BoardArea.Y));
}
