namespace Quillmere.Platform.UI;

/// <summary>Draws a picture, or a plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners for plain-colour panels, in layout units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the picture's natural size.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Owner.Size = new(Picture.Width, Picture.Height);
    }
}
