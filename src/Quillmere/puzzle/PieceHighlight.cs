using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Puzzle;

/// <summary>
/// Makes a selected piece plain to see: while the piece's picture is seen through (the game's mark of the
/// piece tapped first), a glowing frame shows around it.
/// </summary>
public sealed class PieceHighlight : Component
{
    private const float GlowPeriod = 0.8f;

    /// <summary>Set in the scene: the piece's picture and the frame to show.</summary>
    public Image? picture;
    public ScreenObject? frame;

    protected override void OnUpdate()
    {
        if (picture == null || frame == null) return;
        var selected = picture.Color.A < 0.999f;
        if (frame.ActiveSelf != selected) frame.SetActive(selected);
        if (selected) frame.Opacity = 0.75f + 0.25f * MathF.Sin(Time.UnscaledNow * MathF.Tau / GlowPeriod);
    }
}
