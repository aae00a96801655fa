using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Titles and labels baked into pictures (logos, posters, countdown digits), drawn with the same
/// fonts the app uses: Quicksand Bold for titles, Andika for anything a child reads.
/// </summary>
public static class Lettering
{
    private static string _fontsDir = "";
    private static SKTypeface? _title;
    private static SKTypeface? _body;

    /// <summary>Points the lettering at the fonts folder the installer filled.</summary>
    public static void UseFonts(string fontsDir) => _fontsDir = fontsDir;

    public static SKTypeface TitleFace => _title ??= Load("Quicksand-Bold.ttf");
    public static SKTypeface BodyFace => _body ??= Load("Andika-Bold.ttf");

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(_fontsDir, file);
        if (File.Exists(path)) return SKTypeface.FromFile(path);
        Console.Error.WriteLine($"lettering: {path} missing; titles fall back to the default typeface");
        return SKTypeface.Default;
    }

    /// <summary>The outline of a line of text, centred on (cx, baseline) horizontally.</summary>
    public static SKPath TextPath(string text, float cx, float baseline, float size, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? TitleFace, size);
        var w = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - w / 2, baseline));
    }

    /// <summary>Width of a line of text at the given size.</summary>
    public static float Measure(string text, float size, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? TitleFace, size);
        return font.MeasureText(text);
    }

    /// <summary>
    /// A storybook title: soft shadow, thick outline outside the letters, gradient fill and a sheen.
    /// The size shrinks until the text fits <paramref name="maxWidth"/>.
    /// </summary>
    public static void Title(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor fill,
        float maxWidth = float.MaxValue, SKColor? outline = null, SKTypeface? face = null, float outlineRatio = 0.16f)
    {
        while (size > 8 && Measure(text, size, face) > maxWidth) size *= 0.95f;
        using var path = TextPath(text, cx, baseline, size, face);
        var ow = size * outlineRatio;
        Ink.Shadow(canvas, path, 0, size * 0.06f, size * 0.04f, 0.35f);
        Ink.Stroke(canvas, path, ow, outline ?? Palette.Outline);
        Ink.Fill(canvas, path, Palette.Lighten(fill, 0.35f), Palette.Darken(fill, 0.1f));
        Ink.Gloss(canvas, path, 0.35f);
    }

    /// <summary>Plain filled text (labels inside pictures).</summary>
    public static void Label(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor color, SKTypeface? face = null)
    {
        using var path = TextPath(text, cx, baseline, size, face ?? BodyFace);
        Ink.Flat(canvas, path, color);
    }
}
