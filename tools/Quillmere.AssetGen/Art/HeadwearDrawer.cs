/*
 * Paints one piece of headwear onto the canvas in the character's head space, where x = 0 is the
 * middle of the head and y grows downwards, so hats extend into negative y. Draw chooses the hat,
 * and its method builds paths and inks them back to front; a later call covers an earlier one, so
 * the order of the calls decides what hides what. The factor w stretches parts that must reach the
 * sides of the head, while details such as lenses and buckles keep their size. Where a method
 * clips, moves or turns the canvas, it restores it before returning or drawing in head space
 * again.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Crowns and hats, in head-local units; the head's top is at about y = -95.</summary>
public static class HeadwearDrawer
{
    /// <summary>
    /// Outline width for main parts at scale 1; Crown multiplies it by its own scale so that small
    /// crowns don't get heavy edges.
    /// </summary>
    private const float Line = 6.5f;

    public static void Draw(SKCanvas c, CharacterLook look)
    {
        // A multiplier, not a length: at 1 the bandana's ellipse is 110 units to each side, at 1.1
        // it is 121.
        var w = look.HeadWidth;
        var col = look.HatColor;
        // There is no default case, so a value not listed here draws nothing. A new kind of
        // headwear needs its own case.
        switch (look.Hat)
        {
            // The crown takes no head width, so it spans the same 140 units between its outer
            // points on a narrow or a wide head.
            case Headwear.Crown: Crown(c, 0, -92, 1f, col); break;
            case Headwear.Bandana: Bandana(c, w, col); break;
            case Headwear.PointyHat: PointyHat(c, w, col); break;
            case Headwear.FeatherCap: FeatherCap(c, w, col); break;
            case Headwear.Goggles: Goggles(c, w, col); break;
            case Headwear.LeafCrown: LeafCrown(c, w, col); break;
            case Headwear.TopHat: TopHat(c, w, col); break;
            case Headwear.WitchHat: WitchHat(c, w, col); break;
        }
    }

    /// <summary>A five-point crown with gems; also used on its own (menu crown, trivia icons).</summary>
    public static void Crown(SKCanvas c, float cx, float baseY, float s, SKColor gold)
    {
        // Offsets are multiplied by s around (cx, baseY), so the base stays put at any scale. From
        // Draw, with baseY -92, the middle point is at -170.
        var pts = new[]
        {
            Shapes.P(cx - 62 * s, baseY), Shapes.P(cx - 70 * s, baseY - 62 * s), Shapes.P(cx - 36 * s, baseY - 30 * s),
            Shapes.P(cx, baseY - 78 * s), Shapes.P(cx + 36 * s, baseY - 30 * s), Shapes.P(cx + 70 * s, baseY - 62 * s),
            Shapes.P(cx + 62 * s, baseY),
        };
        using var body = Shapes.RoundedPolygon(pts, 8 * s);
        Ink.Glossy(c, body, gold, Line * s, 0.55f);
        using var band = Shapes.RoundRect(cx - 66 * s, baseY - 16 * s, 132 * s, 24 * s, 10 * s);
        Ink.Shape(c, band, Palette.GoldDeep, Line * s);
        SKColor[] gems = { Palette.Rose, Palette.Teal, Palette.Rose };
        // The index less one puts the gems at -40, 0 and 40 times s, symmetrical about cx.
        for (var i = 0; i < 3; i++)
        {
            using var g = Shapes.Circle(cx + (i - 1) * 40 * s, baseY - 4 * s, 8 * s);
            Ink.Glossy(c, g, gems[i], 3.5f * s, 0.7f);
        }
        // These offsets repeat the three upper points of the outline above; change both together
        // or the balls come off the points.
        foreach (var (x, y) in new[] { (-70f, -62f), (0f, -78f), (70f, -62f) })
        {
            using var tip = Shapes.Circle(cx + x * s, baseY + y * s, 9 * s);
            Ink.Glossy(c, tip, Palette.White, 3.5f * s, 0.6f);
        }
    }

    private static void Bandana(SKCanvas c, float w, SKColor col)
    {
        using var cap = Shapes.Ellipse(0, -8, 110 * w, 104);
        using var cut = Shapes.RoundRect(-160, -220, 320, 170, 0);
        // Keeps only the part of the ellipse above y = -50, the lower edge of the cut (-220 +
        // 170). The ellipse's top is at -112, so the cloth is 62 units high.
        using var cloth = cap.Op(cut, SKPathOp.Intersect);
        Ink.Shape(c, cloth, col, Line);
        c.Save();
        // The lower dots, centred at y = -56 with radius 7, reach -49 and would spill over the
        // cloth's edge at -50 without this clip.
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            using var dot = Shapes.Circle(-75 + i * 32, -78 + (i % 2) * 22, 7);
            Ink.Flat(c, dot, Palette.Alpha(Palette.White, 0.85f));
        }
        // The tails and knot lie partly outside the cloth, so the clip must end before they are
        // drawn.
        c.Restore();
        // Knot and two tails on her left, like a pirate's.
        using var tail1 = Shapes.RoundedPolygon(new[] { Shapes.P(-100 * w, -58), Shapes.P(-160 * w, -30), Shapes.P(-140 * w, -6) }, 10);
        using var tail2 = Shapes.RoundedPolygon(new[] { Shapes.P(-100 * w, -54), Shapes.P(-150 * w, 20), Shapes.P(-122 * w, 26) }, 10);
        Ink.Shape(c, tail2, Palette.Darken(col, 0.1f), Line);
        Ink.Shape(c, tail1, col, Line);
        // Drawn last to hide where both tails start, near the cloth's lower left corner.
        using var knot = Shapes.Circle(-102 * w, -56, 16);
        Ink.Shape(c, knot, col, Line);
    }

    private static void PointyHat(SKCanvas c, float w, SKColor col)
    {
        using var cone = new SKPath();
        cone.MoveTo(-98 * w, -52);
        cone.CubicTo(-70, -160, -20, -250, 70, -262);
        cone.CubicTo(40, -220, 60, -140, 98 * w, -52);
        cone.Close();
        Ink.Shape(c, cone, col, Line);
        using var tip = Shapes.Circle(72, -262, 16);
        Ink.Glossy(c, tip, Palette.Sun, Line - 1);
        // Covers y from -70 to -38, hiding the cone's base line at -52, so it has to follow the
        // cone.
        using var brim = Shapes.RoundRect(-108 * w, -70, 216 * w, 32, 16);
        Ink.Shape(c, brim, Palette.Darken(col, 0.15f), Line);
        using var star = Shapes.Star(-6, -128, 18, 0.48f);
        Ink.Shape(c, star, Palette.Sun, 4);
    }

    private static void FeatherCap(SKCanvas c, float w, SKColor col)
    {
        // The feather and quill come before the cap, which then covers their lower ends.
        using var feather = new SKPath();
        feather.MoveTo(40, -110);
        feather.CubicTo(110, -210, 190, -190, 210, -150);
        feather.CubicTo(160, -150, 110, -130, 60, -96);
        feather.Close();
        Ink.Shape(c, feather, Palette.Gold, Line);
        using var quill = new SKPath();
        quill.MoveTo(50, -102);
        quill.QuadTo(120, -160, 200, -154);
        Ink.Stroke(c, quill, 3.5f, Palette.GoldDeep);

        using var cap = new SKPath();
        cap.MoveTo(-112 * w, -40);
        cap.CubicTo(-140 * w, -150, 90, -170, 124 * w, -62);
        cap.QuadTo(10, -86, -112 * w, -40);
        cap.Close();
        Ink.Shape(c, cap, col, Line);
        using var band = new SKPath();
        band.MoveTo(-108 * w, -48);
        band.QuadTo(10, -96, 120 * w, -70);
        // The wider stroke goes underneath, leaving (12 - 7) / 2 = 2.5 units of outline on each
        // side.
        Ink.Rope(c, band, 12, 7, Palette.Gold);
    }

    private static void Goggles(SKCanvas c, float w, SKColor col)
    {
        using var strap = new SKPath();
        strap.MoveTo(-104 * w, -46);
        strap.QuadTo(0, -86, 104 * w, -46);
        Ink.Rope(c, strap, 20, 13, Palette.Charcoal);
        // The lenses go over the strap. Their centres stay 36 units from the middle whatever the
        // head width; with radius 30 that leaves a gap of 12 between the frames, less their
        // outlines.
        foreach (var s in new[] { -1, 1 })
        {
            using var frame = Shapes.Circle(s * 36, -72, 30);
            Ink.Glossy(c, frame, col, Line);
            using var glass = Shapes.Circle(s * 36, -72, 19);
            Ink.Fill(c, glass, new SKColor(0xC8, 0xF4, 0xFF), new SKColor(0x6C, 0xC8, 0xE8));
            Ink.Stroke(c, glass, 4, Palette.Outline);
            // Shifted left on both lenses, not mirrored, so the light seems to come from one side.
            using var glint = Shapes.Ellipse(s * 36 - 7, -80, 6, 4);
            Ink.Flat(c, glint, Palette.White);
        }
    }

    private static void LeafCrown(SKCanvas c, float w, SKColor col)
    {
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            // Sweeps from 200 to 340 degrees, the upper arc since y grows downwards. Leaf 4 has t
            // = 0.5, so 270 degrees, which puts it at (0, -98), the top.
            var a = (200 + t * 140) * MathF.PI / 180f;
            var x = MathF.Cos(a) * 100 * w;
            var y = MathF.Sin(a) * 82 - 16;
            c.Save();
            c.Translate(x, y);
            // The leaf is drawn pointing up, so adding 90 turns it outwards: leaf 4 gets 360 and
            // stands upright, leaf 0 gets 290 and leans 70 degrees to the left.
            c.RotateDegrees((200 + t * 140) + 90);
            using var leaf = new SKPath();
            leaf.MoveTo(0, 8);
            leaf.CubicTo(-18, -6, -10, -30, 0, -40);
            leaf.CubicTo(10, -30, 18, -6, 0, 8);
            leaf.Close();
            Ink.Shape(c, leaf, i % 2 == 0 ? col : Palette.Leaf, 4.5f);
            Ink.Line(c, 0, 4, 0, -30, 2.5f, Palette.Alpha(Palette.Outline, 0.5f));
            c.Restore();
        }
        using var flower = Shapes.Star(-58 * w, -86, 17, 0.6f, 5, -90, 0.5f);
        Ink.Shape(c, flower, Palette.Pink, 4);
        using var mid = Shapes.Circle(-58 * w, -86, 6);
        Ink.Flat(c, mid, Palette.Sun);
    }

    private static void TopHat(SKCanvas c, float w, SKColor col)
    {
        c.Save();
        // Tilts the whole hat anticlockwise about a point near its brim, so the coordinates below
        // describe an upright hat.
        c.RotateDegrees(-9, 0, -90);
        using var tube = new SKPath();
        tube.MoveTo(-62, -82);
        tube.LineTo(-70, -230);
        tube.QuadTo(0, -250, 70, -230);
        tube.LineTo(62, -82);
        tube.Close();
        Ink.Shape(c, tube, col, Line, 0.3f);
        using var band = Shapes.RoundRect(-66, -124, 132, 26, 4);
        Ink.Shape(c, band, Palette.Gold, Line);
        using var buckle = Shapes.RoundRect(-16, -127, 32, 32, 6);
        // Stroked without a fill, so the gold band shows through the buckle.
        Ink.Stroke(c, buckle, 6, Palette.GoldDeep);
        // Comes after the tube to cover its flat lower end at y = -82.
        using var brim = Shapes.Ellipse(0, -84, 112 * w, 22);
        Ink.Shape(c, brim, Palette.Lighten(col, 0.1f), Line);
        c.Restore();
    }

    private static void WitchHat(SKCanvas c, float w, SKColor col)
    {
        // Here the brim comes first, because the cone's base at y = -84 stands in front of the
        // brim's back half.
        using var brim = Shapes.Ellipse(0, -76, 150 * w, 30);
        Ink.Shape(c, brim, Palette.Darken(col, 0.1f), Line);
        using var cone = new SKPath();
        cone.MoveTo(-84, -84);
        cone.CubicTo(-60, -170, -10, -250, 30, -270);
        // The two quadratic curves bend the tip over to the right, out to (110, -246) and back
        // under to the cone's side.
        cone.QuadTo(60, -282, 110, -246);
        cone.QuadTo(58, -240, 46, -200);
        cone.CubicTo(40, -160, 70, -120, 84, -84);
        cone.Close();
        Ink.Shape(c, cone, col, Line);
        using var patch = Shapes.RoundRect(-34, -178, 34, 30, 6);
        Ink.Shape(c, patch, Palette.Mint, 4);
        Ink.Line(c, -26, -170, -8, -156, 3, Palette.Outline);
        using var band = new SKPath();
        band.MoveTo(-82, -100);
        band.QuadTo(0, -124, 82, -100);
        Ink.Rope(c, band, 22, 15, Palette.Mint);
        using var star = Shapes.Star(14, -114, 14, 0.5f);
        Ink.Shape(c, star, Palette.Sun, 3.5f);
    }
}
