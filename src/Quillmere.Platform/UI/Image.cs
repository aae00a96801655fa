using System.Numerics;

namespace Quillmere.Platform.UI;

/// <summary>Draws a picture, or a plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>
    /// The part of the picture shown, as fractions of it from its top-left corner; the whole picture unless set.
    /// A part fills the rectangle as the whole picture would, and drawing it costs only its own pixels (a clip over
    /// the whole picture would cost them all).
    /// </summary>
    public UvRect Source { get; set; } = UvRect.Full;

    /// <summary>The shown part's size in the picture's pixels.</summary>
    public Vector2 SourceSize => Picture == null ? Vector2.Zero : new(Picture.Width * Source.Width, Picture.Height * Source.Height);

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners for plain-colour panels, in layout units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the natural size of the part of the picture shown.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Owner.Size = SourceSize;
    }
}
