using Quillmere.Platform.Core;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// The focus ring's one look in the whole app: a thick gold band with a dark edge on both sides, a little
/// outside the control, its corners rounded. Sizes in layout units of the canvas.
/// </summary>
public static class FocusRingStyle
{
    public static readonly Color Band = new(1f, 0.8f, 0.12f);
    public static readonly Color Edge = new(0.16f, 0.1f, 0.3f);

    /// <summary>Between the control's edge and the gold band.</summary>
    public const float Gap = 16f;

    public const float BandWidth = 18f;
    public const float EdgeWidth = 5f;

    /// <summary>The inner corner radius as a share of the control's shorter side (before the gap).</summary>
    public const float CornerShare = 0.2f;
}
