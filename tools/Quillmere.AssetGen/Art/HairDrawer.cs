/*
 * Paints a character's hair straight onto the canvas, in head-local units with y growing downward.
 * Back has to run before the head is drawn and Front after it, because each simply covers what is
 * already there. Both choose by the look's hair style and multiply most x values by HeadWidth, so
 * the hair widens with the head while its height stays fixed. Swirl is painted only by Back and
 * Tuft only by Front; the other styles named here use both. Fringe and Puffs build paths that
 * their callers must dispose.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Hair in two layers: the back layer goes behind the head (and the body, for long hair); the
/// front layer is a cap over the top of the head cut off by a scalloped fringe.
/// </summary>
public static class HairDrawer
{
    /// <summary>
    /// Outline width of the main hair shapes; smaller parts subtract from it, so the tie gets 5 and
    /// the tuft 5.5.
    /// </summary>
    private const float Line = 6.5f;

    /// <summary>
    /// A style with no case, such as Tuft, paints nothing here.
    /// </summary>
    public static void Back(SKCanvas c, CharacterLook look)
    {
        var w = look.HeadWidth;
        var hair = look.HairColor;
        switch (look.Hair)
        {
            case HairStyle.Long:
            {
                using var p = new SKPath();
                // The outline runs clockwise from the left temple: over the crown, which peaks
                // near y = -117, down the right side, along the hem and back up. The hem's inner
                // points at ±30 are not scaled by w, so only the outer parts widen.
                p.MoveTo(-104 * w, -20);
                p.CubicTo(-130 * w, -150, 130 * w, -150, 104 * w, -20);
                p.CubicTo(128 * w, 80, 140 * w, 170, 112 * w, 205);
                p.QuadTo(60, 222, 30, 196);
                p.LineTo(-30, 196);
                p.QuadTo(-60, 222, -112 * w, 205);
                p.CubicTo(-140 * w, 170, -128 * w, 80, -104 * w, -20);
                p.Close();
                Ink.Shape(c, p, hair, Line);
                Strands(c, hair, new[] { (-96f * w, 40f, -108f * w, 170f), (96f * w, 40f, 108f * w, 170f) });
                break;
            }
            case HairStyle.Ponytail:
            {
                // Painted from back to front: both ends of the tail's root lie inside the cap,
                // which hides them, and the tie then covers the join.
                using var tail = new SKPath();
                tail.MoveTo(60 * w, -80);
                tail.CubicTo(170 * w, -120, 200 * w, 10, 150 * w, 110);
                tail.CubicTo(140 * w, 60, 120 * w, 20, 86 * w, -30);
                tail.Close();
                Ink.Shape(c, tail, hair, Line);
                using var cap = Shapes.Ellipse(0, -8, 108 * w, 102);
                Ink.Shape(c, cap, hair, Line);
                using var tie = Shapes.Circle(78 * w, -72, 15);
                Ink.Shape(c, tie, look.HatColor, Line - 1.5f);
                break;
            }
            case HairStyle.Buns:
            {
                foreach (var s in new[] { -1, 1 })
                {
                    // The buns come before the cap so that it overlaps their inner edges. Their
                    // centres move with w but their radius stays 40.
                    using var bun = Shapes.Circle(s * 82 * w, -78, 40);
                    Ink.Shape(c, bun, hair, Line);
                    using var swirl = Shapes.Arc(s * 82 * w, -78, 20, 20, 200, 220);
                    Ink.Stroke(c, swirl, 4, Palette.Darken(hair, 0.25f));
                }
                using var cap = Shapes.Ellipse(0, -6, 106 * w, 100);
                Ink.Shape(c, cap, hair, Line);
                break;
            }
            case HairStyle.Curly:
            {
                using var cloud = Puffs(0, -18, 112 * w, 108, 11, 30);
                Ink.Shape(c, cloud, hair, Line);
                break;
            }
            case HairStyle.Short:
            {
                using var cap = Shapes.Ellipse(0, -10, 106 * w, 100);
                Ink.Shape(c, cap, hair, Line);
                break;
            }
            case HairStyle.Swirl:
            {
                // One cluster of puffs on each side of the head; nothing is painted over the
                // crown.
                foreach (var s in new[] { -1, 1 })
                {
                    using var puff = Puffs(s * 98 * w, 0, 30, 40, 5, 16);
                    Ink.Shape(c, puff, hair, Line);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Fringe points are in unscaled head units, as Fringe applies w itself. Swirl and Tuft give
    /// null, and Tuft is then painted by its own branch.
    /// </summary>
    public static void Front(SKCanvas c, CharacterLook look)
    {
        var w = look.HeadWidth;
        var hair = look.HairColor;
        SKPath? fringe = look.Hair switch
        {
            HairStyle.Long => Fringe(w, new[] { (-108f, 30f), (-70f, -20f), (-30f, -38f), (20f, -52f), (60f, -44f), (108f, -10f) }),
            HairStyle.Ponytail => Fringe(w, new[] { (-108f, -10f), (-60f, -40f), (-10f, -56f), (40f, -46f), (80f, -40f), (108f, -20f) }),
            HairStyle.Buns => Fringe(w, new[] { (-108f, 0f), (-55f, -42f), (0f, -34f), (55f, -42f), (108f, 0f) }),
            HairStyle.Curly => Fringe(w, new[] { (-108f, -10f), (-72f, -48f), (-36f, -60f), (0f, -52f), (36f, -60f), (72f, -48f), (108f, -10f) }),
            HairStyle.Short => Fringe(w, new[] { (-108f, -20f), (-60f, -46f), (-20f, -40f), (20f, -58f), (60f, -42f), (108f, -20f) }),
            _ => null,
        };
        if (fringe != null)
        {
            Ink.Shape(c, fringe, hair, Line);
            using var shine = Shapes.Arc(-30 * w, -60, 40, 22, 200, 60);
            Ink.Stroke(c, shine, 6, Palette.Alpha(Palette.White, 0.45f));
            // The path comes from a switch and is not held by a using, so it is released here once
            // painted.
            fringe.Dispose();
        }
        if (look.Hair == HairStyle.Tuft)
        {
            using var tuft = new SKPath();
            tuft.MoveTo(-40, -72);
            tuft.QuadTo(-30, -40, -10, -70);
            tuft.QuadTo(0, -36, 14, -70);
            tuft.QuadTo(30, -44, 40, -72);
            tuft.Close();
            Ink.Shape(c, tuft, hair, Line - 1);
        }
    }

    /// <summary>The top of a slightly enlarged head, below which the fringe's scallops hang.</summary>
    private static SKPath Fringe(float w, (float x, float y)[] points)
    {
        using var cap = Shapes.Ellipse(0, -6, 106 * w, 101);
        using var region = new SKPath();
        // The region covers everything from far above the head down to the scalloped line, and
        // intersecting it with the cap keeps only the hair above that line. Points must run from
        // left to right, and the end points at ±108 lie outside the cap's 106, so the region's
        // side edges never show.
        region.MoveTo(-150 * w, -220);
        region.LineTo(-150 * w, points[0].y);
        for (var i = 0; i < points.Length; i++)
        {
            var (x, y) = points[i];
            if (i == 0) { region.LineTo(x * w, y); continue; }
            // The control point is 16 below the lower of the two ends. For Long's first pair,
            // (-108, 30) and (-70, -20), it is (-89, 46), so the middle of the lock hangs at y =
            // 25.5 where a straight line would pass at 5.
            var (px, py) = points[i - 1];
            // Each scallop bulges downward a little, like locks of hair.
            region.QuadTo((px + x) / 2 * w, Math.Max(py, y) + 16, x * w, y);
        }
        region.LineTo(150 * w, points[^1].y);
        region.LineTo(150 * w, -220);
        region.Close();
        return cap.Op(region, SKPathOp.Intersect);
    }

    /// <summary>
    /// Unites a core ellipse at 92% of the radii with circles centred at 85%, the first at the top.
    /// The core fills the middle, so the circles only shape the rim. For Curly the top puff is
    /// centred near y = -110 and reaches about -140.
    /// </summary>
    private static SKPath Puffs(float cx, float cy, float rx, float ry, int count, float r)
    {
        var parts = new List<SKPath> { Shapes.Ellipse(cx, cy, rx * 0.92f, ry * 0.92f) };
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count - MathF.PI / 2;
            parts.Add(Shapes.Circle(cx + MathF.Cos(a) * rx * 0.85f, cy + MathF.Sin(a) * ry * 0.85f, r));
        }
        var u = Shapes.Union(parts.ToArray());
        // The parts are needed only until the union exists.
        foreach (var p in parts) p.Dispose();
        return u;
    }

    private static void Strands(SKCanvas c, SKColor hair, (float x0, float y0, float x1, float y1)[] lines)
    {
        foreach (var (x0, y0, x1, y1) in lines)
        {
            using var p = new SKPath();
            p.MoveTo(x0, y0);
            // Bows each strand away from the face: left for a negative x0, otherwise right. At w =
            // 1 the strand from x = -96 to -108 gets a control x of -102 - 10 = -112, which bends
            // the line by half that offset.
            p.QuadTo((x0 + x1) / 2 + (x0 < 0 ? -10 : 10), (y0 + y1) / 2, x1, y1);
            Ink.Stroke(c, p, 4, Palette.Darken(hair, 0.2f));
        }
    }
}
