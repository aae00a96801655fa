/*
 * Draws small vector items onto a canvas the caller owns, with y growing downward, so negative y
 * is above the hand. Draw moves and turns the canvas to the hand, paints one item in local
 * coordinates from back to front, and puts the canvas back. Note works directly in the caller's
 * coordinates and scales each offset itself. Spiral only builds a path, which its caller must
 * dispose. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Hand-held items, drawn with the hand at the origin and the item pointing up (angle 0).</summary>
public static class AccessoryDrawer
{
    /// <summary>
    /// Outline width in canvas units; finer parts take Line - 1, which is 4.5. Draw applies no
    /// scale, so a scale already set by the caller thickens outlines along with the item.
    /// </summary>
    private const float Line = 5.5f;

    /// <summary>
    /// The angle is in degrees and turns the item about the hand, because the translation comes
    /// before the rotation. A value without a case draws nothing, yet Save and Restore still
    /// balance.
    /// </summary>
    public static void Draw(SKCanvas c, Accessory item, float x, float y, float angle)
    {
        if (item == Accessory.None) return;
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        switch (item)
        {
            case Accessory.Spyglass:
                for (var i = 0; i < 3; i++)
                {
                    // Each segment is 5 narrower and inset 2.5 more, so all stay centred on x 0.
                    // They are 38 long but step by 34, so neighbours overlap by 4 and leave no
                    // gap.
                    using var seg = Shapes.RoundRect(-13 + i * 2.5f, -110 + i * 34, 26 - i * 5, 38, 6);
                    Ink.Glossy(c, seg, i == 0 ? Palette.Gold : Palette.WoodDark, Line);
                }
                using (var lens = Shapes.Ellipse(0, -110, 13, 5)) Ink.Shape(c, lens, new SKColor(0xB8, 0xEC, 0xFF), Line - 1);
                break;
            case Accessory.StarWand:
                using (var stick = Shapes.Capsule(0, 20, 0, -90, 5)) Ink.Shape(c, stick, Palette.White, Line - 1);
                Ink.Glow(c, 0, -110, 50, Palette.Sun, 0.55f);
                using (var star = Shapes.Star(0, -110, 32, 0.5f)) Ink.Glossy(c, star, Palette.Sun, Line);
                break;
            case Accessory.Lantern:
                // The lantern hangs below the hand: its handle arcs over the origin and its body
                // runs from y 8 to 86.
                Ink.Glow(c, 0, 60, 70, Palette.Sun, 0.5f);
                using (var handle = Shapes.Arc(0, 8, 16, 16, 180, 180)) Ink.Stroke(c, handle, 5, Palette.Outline);
                using (var top = Shapes.RoundRect(-22, 8, 44, 16, 6)) Ink.Shape(c, top, Palette.WoodDark, Line);
                using (var glass = Shapes.RoundRect(-18, 22, 36, 52, 10)) Ink.Glossy(c, glass, new SKColor(0xFF, 0xE8, 0x8A), Line);
                using (var flame = Shapes.Ellipse(0, 50, 7, 12)) Ink.Flat(c, flame, Palette.Orange);
                using (var foot = Shapes.RoundRect(-22, 72, 44, 14, 6)) Ink.Shape(c, foot, Palette.WoodDark, Line);
                break;
            case Accessory.WoodenSword:
                using (var blade = Shapes.RoundedPolygon(new[] { Shapes.P(-10, -14), Shapes.P(-10, -120), Shapes.P(0, -140), Shapes.P(10, -120), Shapes.P(10, -14) }, 4))
                    Ink.Glossy(c, blade, new SKColor(0xE6, 0xC0, 0x8A), Line);
                using (var guard = Shapes.RoundRect(-30, -18, 60, 14, 7)) Ink.Shape(c, guard, Palette.Red, Line);
                using (var grip = Shapes.RoundRect(-7, -6, 14, 30, 6)) Ink.Shape(c, grip, Palette.WoodDark, Line);
                break;
            case Accessory.Wrench:
                using (var shaft = Shapes.RoundRect(-8, -90, 16, 110, 8)) Ink.Glossy(c, shaft, Palette.Stone, Line);
                // The jaw reaches from y -130 to -98, past the top of the head at -124, so
                // subtracting it leaves an open slot instead of a hole.
                using (var head = Shapes.Circle(0, -100, 24))
                using (var jaw = Shapes.RoundRect(-8, -130, 16, 32, 4))
                using (var w = head.Op(jaw, SKPathOp.Difference))
                    Ink.Glossy(c, w, Palette.Stone, Line);
                break;
            case Accessory.Flute:
                using (var tube = Shapes.RoundRect(-8, -120, 16, 140, 8)) Ink.Glossy(c, tube, Palette.Wood, Line);
                for (var i = 0; i < 4; i++)
                {
                    using var hole = Shapes.Circle(0, -96 + i * 22, 3.5f);
                    Ink.Flat(c, hole, Palette.Outline);
                }
                break;
            case Accessory.Cane:
                using (var stick = Shapes.Capsule(0, 90, 0, -70, 6)) Ink.Shape(c, stick, Palette.Outline, 0, 0.35f);
                // The arc starts at 180 degrees, which is (0, -70), exactly where the stick ends.
                // Gold 8 wide over outline 16 wide leaves a 4 unit rim on both sides.
                using (var curl = Shapes.Arc(18, -70, 18, 18, 180, 200)) { Ink.Stroke(c, curl, 16, Palette.Outline); Ink.Stroke(c, curl, 8, Palette.Gold); }
                break;
            case Accessory.SpiralWand:
                using (var stick = new SKPath())
                {
                    stick.MoveTo(0, 20);
                    stick.QuadTo(-12, -40, 4, -90);
                    Ink.Rope(c, stick, 14, 8, Palette.WoodDark);
                }
                Ink.Glow(c, 4, -108, 44, Palette.Mint, 0.6f);
                using (var spiral = Spiral(4, -108, 24)) { Ink.Stroke(c, spiral, 9, Palette.Outline); Ink.Stroke(c, spiral, 5, Palette.Mint); }
                break;
        }
        c.Restore();
    }

    /// <summary>A music note (used beside the flute and on the music badge).</summary>
    public static void Note(SKCanvas c, float x, float y, float s = 1f)
    {
        using var head = Shapes.Ellipse(x, y + 20 * s, 10 * s, 8 * s);
        Ink.Shape(c, head, Palette.Outline, 0);
        Ink.Line(c, x + 8 * s, y + 18 * s, x + 8 * s, y - 14 * s, 4 * s, Palette.Outline);
        using var flag = new SKPath();
        flag.MoveTo(x + 8 * s, y - 14 * s);
        flag.QuadTo(x + 22 * s, y - 6 * s, x + 18 * s, y + 6 * s);
        Ink.Stroke(c, flag, 4 * s, Palette.Outline);
    }

    /// <summary>
    /// Joins 41 points by straight lines while radius and angle grow evenly from zero to r and
    /// 3.2π, or 1.6 turns. With r 24, step 20 lies 12 from the centre at 288 degrees.
    /// </summary>
    public static SKPath Spiral(float cx, float cy, float r)
    {
        var p = new SKPath();
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var a = t * MathF.PI * 3.2f;
            var rr = r * t;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        return p;
    }
}
