namespace Quillmere.Puzzle;

/// <summary>
/// One piece of the board: a button whose picture shows the piece's own cell of the puzzle picture (only that
/// part is drawn, not the whole picture under a clip).
/// </summary>
public sealed class PuzzlePiece : Component
{
    /// <summary>Set in the scene: the piece's button and the image that shows the picture.</summary>
    public Button? _button;
    public Image? _image;

    /// <summary>
    /// Prepares a fresh piece for column <paramref name="xPos"/> and row <paramref name="yPos"/> (row 0 at the
    /// bottom) of a grid of <paramref name="xMax"/> × <paramref name="yMax"/> centred on the parent; the piece's
    /// pivot is its lower-left corner. Its taps go to the controller's matching.
    /// </summary>
    public void InitializePiece(string name, Picture? imageSprite, PuzzleMatchingController controller, float pieceWidth, float pieceHeight,
        int xPos, int yPos, int xMax, int yMax)
    {
        Owner.Name = name;
        if (_image != null)
        {
            _image.Picture = imageSprite;
            // Picture fractions run from its top-left corner; the rows of the board from the bottom.
            _image.Source = new UvRect((float)xPos / xMax, (float)(yMax - yPos - 1) / yMax, (float)(xPos + 1) / xMax, (float)(yMax - yPos) / yMax);
        }
        Owner.SizeDelta = new Vector2(pieceWidth, pieceHeight);
        Owner.AnchoredPosition = new Vector2(xPos * pieceWidth - xMax * pieceWidth * 0.5f, yPos * pieceHeight - yMax * pieceHeight * 0.5f);
        _button?.OnClick.Add(() => StartSequence(controller.CheckMatch(Owner)));
    }

    /// <summary>A locked piece lies flat in the picture and no longer takes taps.</summary>
    public void Lock()
    {
        if (_button != null) _button.Interactable = false;
        Owner.Get<Shadow>()?.Destroy();
    }

    /// <summary>The piece's picture seen through (a little, while the piece is selected) or not.</summary>
    public void SetPictureAlpha(float alpha)
    {
        if (_image != null) _image.Color = _image.Color.WithAlpha(alpha);
    }
}
