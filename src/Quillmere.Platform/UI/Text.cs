namespace Quillmere.Platform.UI;

/// <summary>Draws text in its object's rectangle; line breaks are kept and long lines wrap.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public FontFace Font { get; set; } = FontFace.Body;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>A soft dark outline that keeps light text readable on bright art.</summary>
    public float OutlineWidth { get; set; }
    public Core.Color OutlineColor { get; set; } = new(0.2f, 0.15f, 0.3f, 0.9f);
}
