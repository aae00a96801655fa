namespace Quillmere.Platform.UI;

/// <summary>The app's two typefaces: a rounded one for titles and a very legible one for reading.</summary>
public enum FontFace
{
    Body,
    BodyBold,
    Title,
}
