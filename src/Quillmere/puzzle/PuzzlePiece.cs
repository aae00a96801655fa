using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>
/// One piece of the board: a button whose picture, the whole puzzle picture, is clipped to the piece's own
/// rectangle and shifted so that the piece's cell of the picture shows.
/// </summary>
public sealed class PuzzlePiece : Component
{
    /// <summary>Set in the scene: the piece's button and the image that shows the picture.</summary>
    public Button? _button;
    public Image? _image;

    /// <summary>
    /// Prepares a fresh piece for column <paramref name="xPos"/> and row <paramref name="yPos"/> (row 0 at the
    /// bottom) of a grid of <paramref name="xMax"/> × <paramref name="yMax"/> centred on the parent; the piece's
    /// and the picture's pivots are their lower-left corners. Its taps go to the controller's matching.
    /// </summary>
    public void InitializePiece(string name, Picture? imageSprite, PuzzleMatchingController controller, float pieceWidth, float pieceHeight,
        int xPos, int yPos, int xMax, int yMax)
    {
        Owner.Name = name;
        if (_image != null)
        {
            _image.Picture = imageSprite;
            _image.Owner.SizeDelta = new Vector2(controller.picWidth, controller.picHeight);
            _image.Owner.AnchoredPosition = new Vector2(-xPos * pieceWidth, -yPos * pieceHeight);
        }
        Owner.SizeDelta = new Vector2(pieceWidth, pieceHeight);
        Owner.AnchoredPosition = new Vector2(xPos * pieceWidth - xMax * pieceWidth * 0.5f, yPos * pieceHeight - yMax * pieceHeight * 0.5f);
        _button?.OnClick.Add(() => StartSequence(controller.CheckMatch(Owner)));
    }
}
