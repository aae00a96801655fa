using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Chunky buttons: a darker "lip" under a glossy face makes them look raised; the pressed look
/// sinks the face onto the lip, so a tap visibly pushes the button in.
/// </summary>
public static class ButtonDrawer
{
    public const float Line = 8;

    /// <summary>A raised rounded-rectangle face filling (x, y, w, h) including its lip; returns the face rectangle.</summary>
    public static SKRect Face(SKCanvas c, float x, float y, float w, float h, float radius, SKColor color, bool pressed)
    {
        var lip = h * 0.09f;
        var sink = pressed ? lip * 0.75f : 0;
        var face = new SKRect(x + 4, y + 4 + sink, x + w - 4, y + h - lip - 6 + sink);
        using var lipPath = Shapes.RoundRect(face.Left, y + 4 + lip, face.Width, h - lip - 10, radius);
        if (!pressed) Ink.Shadow(c, lipPath, 0, 4, 5, 0.25f);
        Ink.Flat(c, lipPath, Palette.Darken(color, 0.35f));
        Ink.Stroke(c, lipPath, Line, Palette.Outline);
        using var facePath = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height, radius);
        var top = pressed ? Palette.Lighten(color, 0.08f) : Palette.Lighten(color, 0.3f);
        var bottom = pressed ? Palette.Darken(color, 0.18f) : Palette.Darken(color, 0.05f);
        Ink.Fill(c, facePath, top, bottom);
        if (!pressed) Ink.Gloss(c, facePath, 0.5f);
        Ink.Stroke(c, facePath, Line, Palette.Outline);
        return face;
    }

    /// <summary>A raised round button filling a size × size square; returns the face's centre and radius.</summary>
    public static (SKPoint centre, float radius) Round(SKCanvas c, float size, SKColor color, bool pressed)
    {
        var lip = size * 0.07f;
        var r = size / 2f - lip / 2 - 8;
        var cx = size / 2f;
        var cy = size / 2f - lip / 2 + (pressed ? lip * 0.75f : 0);
        using var lipPath = Shapes.Circle(cx, size / 2f + lip / 2, r);
        if (!pressed) Ink.Shadow(c, lipPath, 0, 4, 5, 0.25f);
        Ink.Flat(c, lipPath, Palette.Darken(color, 0.35f));
        Ink.Stroke(c, lipPath, Line, Palette.Outline);
        using var face = Shapes.Circle(cx, cy, r);
        Ink.Fill(c, face, pressed ? Palette.Lighten(color, 0.08f) : Palette.Lighten(color, 0.3f), pressed ? Palette.Darken(color, 0.18f) : Palette.Darken(color, 0.05f));
        if (!pressed) Ink.Gloss(c, face, 0.55f);
        Ink.Stroke(c, face, Line, Palette.Outline);
        return (new SKPoint(cx, cy), r);
    }

    /// <summary>A white glyph with a plum outline, centred at the origin, about ±50 units.</summary>
    public static void Glyph(SKCanvas c, SKPath glyph, float outline = 16)
    {
        Ink.Stroke(c, glyph, outline, Palette.Outline);
        Ink.Fill(c, glyph, Palette.White, new SKColor(0xF0, 0xEA, 0xF8));
    }

    /// <summary>A line glyph (X, tick, arrow shafts): white strokes with a plum edge.</summary>
    public static void StrokeGlyph(SKCanvas c, SKPath glyph, float width)
    {
        Ink.Rope(c, glyph, width + 12, width, Palette.White);
    }
}
