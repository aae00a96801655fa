/*
 * Paints a face onto a head that is already on the canvas: FigureDrawer.Head calls Draw after
 * filling the skin and before adding the front hair and hat. Draw lays down cheeks, freckles, eyes
 * with brows, nose, mouth, moustache and monocle in that order, each over the one before. The
 * character's look chooses the variants, while the expression affects the eyes and, for characters
 * who are not villains, the mouth. Head width moves the paired features sideways but does not
 * stretch them, and nothing is remembered between calls.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Eyes, brows, nose, mouth and cheeks, in head-local units (head centre at the origin, head
/// radius about 100). Big glossy eyes for everyone; villains get half-lidded eyes, brows tilted
/// in and a sly smirk, which reads as cheeky rather than scary.
/// </summary>
public static class FaceDrawer
{
    /// <summary>
    /// Canvas y grows downwards, so a positive value puts the eyes a little below the head's
    /// centre.
    /// </summary>
    private const float EyeY = 8;
    private const float EyeSpacing = 38;
    private const float Line = 4.5f;

    public static void Draw(SKCanvas c, CharacterLook look, Expression expr, float lookX = 0)
    {
        var w = look.HeadWidth;
        // Cheeks first so the eyes and mouth sit on top of the blush.
        Ink.Blush(c, -60 * w, 38, 17, 11, Palette.Cheek);
        Ink.Blush(c, 60 * w, 38, 17, 11, Palette.Cheek);
        if (look.Freckles) Freckles(c, w, look.Skin);

        for (var side = -1; side <= 1; side += 2)
        {
            var ex = side * EyeSpacing * w;
            // Only the eye on the +x side winks. ClosedEye takes no look, so lid and lashes are
            // left out on that side, while the brow is drawn either way.
            var wink = expr == Expression.Wink && side == 1;
            if (wink) ClosedEye(c, ex, EyeY);
            else Eye(c, ex, EyeY, look, lookX, side, expr == Expression.Surprise);
            Brow(c, ex, side, look);
        }

        Nose(c, look);
        Mouth(c, look, expr);
        if (look.Facial == FacialHair.Moustache) Moustache(c, look.HairColor);
        // Placed with the same x formula as the eye on the +x side, so it follows the head width,
        // and painted last so the glass lies over the eye.
        if (look.Monocle) Monocle(c, EyeSpacing * w, EyeY);
    }

    private static void Eye(SKCanvas c, float x, float y, CharacterLook look, float lookX, int side, bool wide)
    {
        var rx = wide ? 21f : 19f;
        var ry = wide ? 27f : 24f;
        using var white = Shapes.Ellipse(x, y, rx, ry);
        Ink.Fill(c, white, Palette.White, new SKColor(0xEE, 0xEA, 0xF6));

        // The clip keeps the iris, pupil, shines and lid inside the white when they are shifted.
        // It must be restored before the outline, or the outer half of that stroke would be cut
        // away.
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        // Villains' irises shift by 7 on the -x side and 3 on the +x side, so both glance right
        // and sit 4 closer together. A lookX of 1 adds 6 to each, giving 13 and 9.
        var ix = x + lookX * 6 + (look.Villain ? side * -2 + 5 : 0);
        var iy = y + 3;
        using var iris = Shapes.Ellipse(ix, iy, 15, 18);
        Ink.Fill(c, iris, Palette.Lighten(look.EyeColor, 0.25f), Palette.Darken(look.EyeColor, 0.25f));
        using var pupil = Shapes.Ellipse(ix, iy + 1, 8.5f, 10.5f);
        Ink.Flat(c, pupil, new SKColor(0x2A, 0x1A, 0x36));
        using var shine1 = Shapes.Circle(ix - 5, iy - 7, 6);
        Ink.Flat(c, shine1, Palette.White);
        using var shine2 = Shapes.Circle(ix + 6, iy + 7, 3);
        Ink.Flat(c, shine2, Palette.Alpha(Palette.White, 0.9f));

        if (look.Villain)
        {
            // A heavy upper lid, half closed: the sly look.
            using var lid = Shapes.RoundRect(x - rx - 2, y - ry - 4, rx * 2 + 4, ry * 0.95f, 4);
            Ink.Flat(c, lid, Palette.Darken(look.Skin, 0.12f));
        }
        c.Restore();

        Ink.Stroke(c, white, Line, Palette.Outline);
        // The lid's edge is drawn after the outline and outside the clip so it runs cleanly across
        // the eye. The tilt lowers the inner end on the -x eye and raises the outer end on the +x
        // eye, so both slope down to the nose.
        if (look.Villain)
            Ink.Line(c, x - rx + 1, y - ry * 0.08f, x + rx - 1, y - ry * 0.08f + side * -2, Line, Palette.Outline);
        if (look.Lashes) Lashes(c, x, y, rx, ry, side);
    }

    private static void ClosedEye(SKCanvas c, float x, float y)
    {
        using var arc = Shapes.Arc(x, y + 6, 17, 12, 200, 140);
        Ink.Stroke(c, arc, Line + 1, Palette.Outline);
    }

    private static void Lashes(SKCanvas c, float x, float y, float rx, float ry, int side)
    {
        for (var i = 0; i < 2; i++)
        {
            // Negative angles point upwards here. The +x eye gets lashes at -40 and -18 degrees
            // and the other eye at -140 and -162, which are their mirror images. Each starts on
            // the rim and runs 9 units outwards, lifted by 2 at the tip.
            var a = (side > 0 ? -40 + i * 22 : -140 - i * 22) * MathF.PI / 180f;
            var sx = x + MathF.Cos(a) * rx;
            var sy = y + MathF.Sin(a) * ry;
            Ink.Line(c, sx, sy, sx + MathF.Cos(a) * 9, sy + MathF.Sin(a) * 9 - 2, Line - 0.5f, Palette.Outline);
        }
    }

    private static void Brow(SKCanvas c, float x, int side, CharacterLook look)
    {
        var color = Palette.Darken(look.HairColor, 0.25f);
        if (look.Villain)
        {
            // Tilted down toward the nose, thick: mischief, not menace.
            using var brow = Shapes.Capsule(x - side * 18, EyeY - 24, x + side * 16, EyeY - 38, 4.5f);
            Ink.Flat(c, brow, color);
            return;
        }
        using var arc = Shapes.Arc(x, EyeY - 26, 15, 7, 200, 140);
        Ink.Stroke(c, arc, 5, color);
    }

    private static void Nose(SKCanvas c, CharacterLook look)
    {
        // The ear style also selects the nose: big ears bring a big, pinker nose with a highlight.
        if (look.Ears == EarStyle.Big)
        {
            using var big = Shapes.Ellipse(0, 34, 17, 14);
            Ink.Shape(c, big, Palette.Mix(look.Skin, Palette.Cheek, 0.35f), Line);
            using var hi = Shapes.Circle(-5, 29, 4);
            Ink.Flat(c, hi, Palette.Alpha(Palette.White, 0.7f));
            return;
        }
        using var nose = Shapes.Ellipse(0, 32, 8, 6);
        Ink.Flat(c, nose, Palette.Darken(look.Skin, 0.18f));
    }

    private static void Mouth(SKCanvas c, CharacterLook look, Expression expr)
    {
        // The big nose reaches down to y 48 and the small one to y 38, so the mouth drops by 6 to
        // stay clear of the big one.
        var y = look.Ears == EarStyle.Big ? 56f : 50f;
        // This branch returns before the expression is looked at, so a villain smirks even for
        // Surprise or Grin.
        if (look.Villain)
        {
            // Lopsided smirk with one little tooth.
            using var smirk = new SKPath();
            smirk.MoveTo(-24, y + 2);
            smirk.QuadTo(2, y + 16, 26, y - 6);
            smirk.QuadTo(8, y + 4, -24, y + 2);
            smirk.Close();
            Ink.Flat(c, smirk, new SKColor(0x7A, 0x2E, 0x3E));
            using var tooth = Shapes.RoundRect(4, y + 2, 9, 8, 2);
            Ink.Flat(c, tooth, Palette.White);
            Ink.Stroke(c, smirk, Line, Palette.Outline);
            using var curl = Shapes.Arc(30, y - 10, 6, 6, 100, 160);
            Ink.Stroke(c, curl, Line - 0.5f, Palette.Outline);
            return;
        }

        switch (expr)
        {
            case Expression.Surprise:
            {
                using var o = Shapes.Ellipse(0, y + 6, 11, 13);
                Ink.Flat(c, o, new SKColor(0x7A, 0x2E, 0x3E));
                Ink.Stroke(c, o, Line, Palette.Outline);
                return;
            }
            default:
            {
                // Smile and Wink share the smaller mouth. A quadratic curve reaches half its
                // control point's offset, so a smile's lower lip dips 26 * 1.15 / 2, about 15
                // units, and its upper lip 3, leaving a crescent between them.
                var wide = expr == Expression.Grin ? 28f : 22f;
                var depth = expr == Expression.Grin ? 34f : 26f;
                using var mouth = new SKPath();
                mouth.MoveTo(-wide, y);
                mouth.QuadTo(0, y + depth * 1.15f, wide, y);
                mouth.QuadTo(0, y + 6, -wide, y);
                mouth.Close();
                Ink.Flat(c, mouth, new SKColor(0x7A, 0x2E, 0x3E));
                c.Save();
                // The tongue is larger than the opening and relies on the clip: in a smile it
                // spans about y + 10 to y + 29, but the mouth ends near y + 15, so just its top
                // shows.
                c.ClipPath(mouth, SKClipOperation.Intersect, true);
                using var tongue = Shapes.Ellipse(0, y + depth * 0.75f, wide * 0.55f, depth * 0.35f);
                Ink.Flat(c, tongue, new SKColor(0xFF, 0x86, 0x96));
                c.Restore();
                Ink.Stroke(c, mouth, Line, Palette.Outline);
                return;
            }
        }
    }

    private static void Freckles(SKCanvas c, float w, SKColor skin)
    {
        var color = Palette.Alpha(Palette.Darken(skin, 0.35f), 0.7f);
        (float x, float y)[] dots = { (-64, 26), (-54, 32), (-68, 36), (64, 26), (54, 32), (68, 36) };
        // Only the x position is scaled by head width, so the dots stay round and keep to the
        // cheeks.
        foreach (var (x, y) in dots)
        {
            using var d = Shapes.Circle(x * w, y, 2.6f);
            Ink.Flat(c, d, color);
        }
    }

    private static void Moustache(SKCanvas c, SKColor hair)
    {
        using var m = new SKPath();
        // One closed outline, mirrored about x 0: along the top to the left tip, back underneath
        // to y 48, then the same on the right. It ignores head width.
        m.MoveTo(0, 40);
        m.CubicTo(-20, 30, -45, 36, -58, 52);
        m.CubicTo(-66, 42, -78, 40, -80, 28);
        m.CubicTo(-74, 54, -40, 60, 0, 48);
        m.CubicTo(40, 60, 74, 54, 80, 28);
        m.CubicTo(78, 40, 66, 42, 58, 52);
        m.CubicTo(45, 36, 20, 30, 0, 40);
        m.Close();
        Ink.Shape(c, m, hair, Line);
    }

    private static void Monocle(SKCanvas c, float x, float y)
    {
        // A radius of 29 clears the normal eye's 19 by 24, so the gold rim frames the eye, and the
        // faint white film leaves it visible.
        using var ring = Shapes.Circle(x, y + 2, 29);
        Ink.Flat(c, ring, Palette.Alpha(Palette.White, 0.18f));
        Ink.Rope(c, ring, 9, 5, Palette.Gold);
        using var chain = new SKPath();
        chain.MoveTo(x + 20, y + 24);
        chain.QuadTo(x + 40, y + 80, x + 10, y + 110);
        Ink.Stroke(c, chain, 3, Palette.GoldDeep);
    }
}
