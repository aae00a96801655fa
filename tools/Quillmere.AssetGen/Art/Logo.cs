/*
 * Paints the logos back to front on a canvas the caller supplies, so the order of the calls
 * decides what covers what. Title and Game lay out across the width they are given, while their
 * vertical positions are fixed numbers. Game passes its emblem to Placement.At, which moves the
 * origin, so the emblem methods draw around (0, 0). Feather takes its own position and scale and
 * restores the canvas, which lets other pictures reuse it.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The Quillmere title logo and the three game logos. The stars that pop over them are separate pictures.</summary>
public static class Logo
{
    public static void Title(SKCanvas c, int w, int h)
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(90, 330);
        ribbon.QuadTo(w / 2f, 250, w - 90, 330);
        ribbon.LineTo(w - 120, 470);
        ribbon.QuadTo(w / 2f, 400, 120, 470);
        ribbon.Close();
        // The tails go down before the ribbon, so its ends overlap them. With s = -1 the outer
        // edge runs through x = 20, 60 and 10, and the middle value makes the notch.
        foreach (var s in new[] { -1, 1 })
        {
            var x = s < 0 ? 110f : w - 110f;
            using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(x, 350), Shapes.P(x + s * 90, 360), Shapes.P(x + s * 50, 420), Shapes.P(x + s * 100, 480), Shapes.P(x, 470) }, 8);
            Ink.Shape(c, tail, Palette.Darken(Palette.Coral, 0.1f), 10);
        }
        Ink.Shadow(c, ribbon, 0, 10, 10);
        Ink.Shape(c, ribbon, Palette.Coral, 10);
        // The quill leans behind the last letters, so it never covers the name.
        Feather(c, w - 150, 150, 1.05f);
        Lettering.Title(c, "Quillmere", w / 2f - 20, 300, 250, Palette.Sun, w - 220);
        Lettering.Title(c, "Play and Learn", w / 2f, 452, 70, Palette.White, 700, outlineRatio: 0.14f);
    }

    /// <summary>A quill feather: the series' mark.</summary>
    public static void Feather(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        // The scale applies to everything below, outlines and shadow included, not just the vane.
        c.Scale(s);
        c.RotateDegrees(35);
        using var vane = new SKPath();
        vane.MoveTo(0, -100);
        vane.CubicTo(60, -60, 50, 50, 6, 90);
        vane.CubicTo(-40, 50, -56, -50, 0, -100);
        vane.Close();
        Ink.Shadow(c, vane, 0, 6, 6);
        Ink.Glossy(c, vane, Palette.Teal, 8);
        // Five pairs of barbs start 28 apart, from y = -60 to 52, and each tip ends 18 higher. The
        // shaft is drawn afterwards and covers their roots.
        for (var i = 0; i < 5; i++)
        {
            Ink.Line(c, 2, -60 + i * 28, 30, -78 + i * 28, 4, Palette.Alpha(Palette.Outline, 0.45f));
            Ink.Line(c, 2, -60 + i * 28, -26, -78 + i * 28, 4, Palette.Alpha(Palette.Outline, 0.45f));
        }
        Ink.Rod(c, 0, -90, 4, 130, 8, 3, Palette.Cream);
        c.Restore();
    }

    public static void Game(SKCanvas c, int w, int h, string title, SKColor color, Action<SKCanvas> emblem)
    {
        // The radius of 115 is half the height of 230, which makes the ends full half circles.
        using var plate = Shapes.RoundRect(40, 170, w - 80, 230, 115);
        Ink.Shadow(c, plate, 0, 10, 10);
        Ink.Glossy(c, plate, color, 12, 0.4f);
        Placement.At(c, w / 2f, 110, 1, emblem);
        Lettering.Title(c, title, w / 2f, 330, 130, Palette.Sun, w - 150);
    }

    public static void MemoryEmblem(SKCanvas c)
    {
        // The tops lean away from each other. Restoring after each card keeps the first card's
        // move and turn out of the second.
        foreach (var (x, rot, col) in new[] { (-70f, -14f, Palette.Coral), (70f, 14f, Palette.Blue) })
        {
            c.Save();
            c.Translate(x, 0);
            c.RotateDegrees(rot);
            using var card = Shapes.RoundRect(-56, -74, 112, 148, 20);
            Ink.Shadow(c, card, 0, 6, 6);
            Ink.Glossy(c, card, col, 9);
            using var heart = Shapes.Star(0, 4, 34, 0.5f);
            Ink.Glossy(c, heart, Palette.Sun, 6);
            c.Restore();
        }
    }

    public static void PuzzleEmblem(SKCanvas c)
    {
        foreach (var (x, rot, col) in new[] { (-60f, -12f, Palette.Teal), (60f, 12f, Palette.Coral) })
        {
            c.Save();
            c.Translate(x, 0);
            c.RotateDegrees(rot);
            // The scale also enlarges line and shadow: 6 and 4 become 8.7 and 5.8, close to the 9
            // and 6 on the memory cards.
            c.Scale(1.45f);
            using var piece = Glyphs.PuzzlePiece();
            Ink.Shadow(c, piece, 0, 4, 4);
            Ink.Glossy(c, piece, col, 6);
            c.Restore();
        }
    }

    public static void TriviaEmblem(SKCanvas c)
    {
        using var bubble = Shapes.RoundRect(-110, -80, 220, 150, 70);
        using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(-40, 50), Shapes.P(-80, 100), Shapes.P(0, 60) }, 8);
        // The tail starts at y = 50, inside a bubble that ends at 70. Joining them gives one
        // outline with no line across the neck.
        using var speech = Shapes.Union(bubble, tail);
        Ink.Shadow(c, speech, 0, 6, 6);
        Ink.Glossy(c, speech, Palette.White, 9);
        using var q = Lettering.TextPath("?", 0, 48, 150);
        // The stroke comes first, so the fill covers whatever part of it falls inside the letter.
        Ink.Stroke(c, q, 16, Palette.Outline);
        Ink.Fill(c, q, Palette.Lighten(Palette.Purple, 0.3f), Palette.Purple);
    }
}
