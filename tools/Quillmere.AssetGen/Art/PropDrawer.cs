/*
 * Paints small world objects on a Skia canvas that the caller has already moved and scaled, so the
 * numbers are local units around the origin, with y growing downwards. Shapes builds the paths and
 * Ink colours and outlines them; the order of the calls is the layering, with back parts first and
 * details last. The canvas is the one thing the methods share, and those that turn, scale or clip
 * it pair Save with Restore so that the caller's matrix and clip survive. Waves, Leaf and FaceDots
 * are shared pieces, while Crown, Dragon, Bird and Lantern fit art from other drawers into the
 * same space.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Objects of the Quillmere world, each drawn centred on the origin inside a box of about ±90 units
/// (trivia answer icons use them as they are; scenes scale them up).
/// </summary>
public static class PropDrawer
{
    /// <summary>
    /// Main outline width in local units, so it grows with the caller's scale: at 1.1 it comes out
    /// 7.7 wide. Smaller parts use L - 1 or a thinner fixed width so that they don't look heavier
    /// than the body they sit on.
    /// </summary>
    private const float L = 7f;

    /// <summary>
    /// The wall goes down first because the towers overlap its ends: it spans x -62 to 62, while
    /// the left tower covers -92 to -48. The keep then hides the middle of the wall's top edge, and
    /// door and windows go over the finished masonry.
    /// </summary>
    public static void Castle(SKCanvas c)
    {
        using var wall = Shapes.RoundRect(-62, -20, 124, 100, 8);
        Ink.Shape(c, wall, Palette.Stone, L);
        foreach (var x in new[] { -70f, 70f })
        {
            using var tower = Shapes.RoundRect(x - 22, -50, 44, 130, 6);
            Ink.Shape(c, tower, Palette.Lighten(Palette.Stone, 0.2f), L);
            using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 30, -48), Shapes.P(x, -98), Shapes.P(x + 30, -48) }, 6);
            Ink.Shape(c, roof, Palette.Coral, L);
        }
        using var keep = Shapes.RoundRect(-26, -60, 52, 80, 6);
        Ink.Shape(c, keep, Palette.Lighten(Palette.Stone, 0.3f), L);
        using var keepRoof = Shapes.RoundedPolygon(new[] { Shapes.P(-34, -58), Shapes.P(0, -112), Shapes.P(34, -58) }, 6);
        Ink.Shape(c, keepRoof, Palette.Blue, L);
        // The pole climbs from the tip of the keep's roof to y -132, so the castle reaches higher
        // than it does to the sides, where the roofs end at 100. Allow for that headroom when
        // choosing a scale.
        Ink.Line(c, 0, -112, 0, -132, 4, Palette.Outline);
        using var flag = Shapes.Poly(Shapes.P(0, -132), Shapes.P(24, -124), Shapes.P(0, -116));
        Ink.Shape(c, flag, Palette.Sun, 3);
        using var door = new SKPath();
        door.MoveTo(-20, 80);
        door.LineTo(-20, 40);
        door.QuadTo(0, 16, 20, 40);
        door.LineTo(20, 80);
        door.Close();
        Ink.Shape(c, door, Palette.WoodDark, L - 1);
        foreach (var x in new[] { -70f, 70f, 0f })
        {
            // An x of 0 marks the keep, whose window sits 20 units higher than the towers'
            // windows. Comparing floats exactly works here because x comes straight from the
            // literals above.
            using var win = Shapes.RoundRect(x - 7, x == 0 ? -40 : -20, 14, 20, 7);
            Ink.Flat(c, win, Palette.Sun);
        }
    }

    public static void Crown(SKCanvas c) => HeadwearDrawer.Crown(c, 0, 46, 1.2f, Palette.Gold);

    public static void Ship(SKCanvas c)
    {
        // A wide dark line with a thinner one on the same points leaves a rim of (8 - 4) / 2 = 2
        // units on each side. The mast precedes the hull, which starts at y 22 and so hides the
        // mast's foot at y 40.
        Ink.Line(c, 0, 40, 0, -92, 8, Palette.Outline);
        Ink.Line(c, 0, 40, 0, -92, 4, Palette.WoodDark);
        using var sail = new SKPath();
        sail.MoveTo(-6, -84);
        sail.QuadTo(-70, -40, -56, 20);
        sail.LineTo(-6, 20);
        sail.Close();
        Ink.Shape(c, sail, Palette.Cream, L - 1);
        using var sail2 = new SKPath();
        sail2.MoveTo(6, -80);
        sail2.QuadTo(60, -40, 52, 16);
        sail2.LineTo(6, 16);
        sail2.Close();
        Ink.Shape(c, sail2, Palette.Lighten(Palette.Coral, 0.4f), L - 1);
        using var flag = Shapes.Poly(Shapes.P(0, -92), Shapes.P(30, -84), Shapes.P(0, -76));
        Ink.Shape(c, flag, Palette.Red, 3);
        using var hull = new SKPath();
        hull.MoveTo(-86, 22);
        hull.LineTo(86, 22);
        hull.QuadTo(70, 70, 40, 72);
        hull.LineTo(-46, 72);
        hull.QuadTo(-76, 66, -86, 22);
        hull.Close();
        Ink.Shape(c, hull, Palette.Wood, L);
        Ink.Line(c, -76, 40, 76, 40, 5, Palette.Alpha(Palette.WoodDark, 0.7f));
        for (var i = 0; i < 3; i++)
        {
            using var port = Shapes.Circle(-36 + i * 36, 54, 7);
            Ink.Shape(c, port, Palette.Sun, 3);
        }
        Waves(c, 82);
    }

    private static void Waves(SKCanvas c, float y)
    {
        using var w = new SKPath();
        w.MoveTo(-92, y);
        // Four humps of 46 units cover x -92 to 92. A quadratic curve rises half as far as its
        // control point, so crests stand 7 above y, not 14: for the ship, with y at 82, they peak
        // at 75, and half the stroke width brings the water to 71, just touching the hull's bottom
        // at 72.
        for (var i = 0; i < 4; i++) w.QuadTo(-92 + i * 46 + 23, y - 14, -92 + (i + 1) * 46, y);
        Ink.Stroke(c, w, 8, Palette.Ocean);
    }

    public static void Star(SKCanvas c)
    {
        using var s = Shapes.Star(0, 6, 84, 0.5f);
        Ink.Glossy(c, s, Palette.Sun, L, 0.6f);
        FaceDots(c, 0, 12, 16);
    }

    public static void Moon(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 96, Palette.Sun, 0.3f);
        using var disc = Shapes.Circle(0, 0, 76);
        using var bite = Shapes.Circle(44, -30, 66);
        // Cutting the bite out of the path, instead of painting over it, lets the outline follow
        // the inner curve and keeps the glow visible there. The bite reaches left to x -22, so the
        // face has to stay on the left part of the disc.
        using var moon = disc.Op(bite, SKPathOp.Difference);
        Ink.Glossy(c, moon, new SKColor(0xFF, 0xE8, 0x8C), L, 0.5f);
        using var eye = Shapes.Arc(-36, -4, 10, 8, 200, 140);
        Ink.Stroke(c, eye, 5, Palette.Outline);
        using var smile = Shapes.Arc(-30, 24, 14, 10, 20, 120);
        Ink.Stroke(c, smile, 5, Palette.Outline);
        Ink.Blush(c, -50, 16, 10, 7, Palette.Cheek);
    }

    public static void Dragon(SKCanvas c)
    {
        c.Save();
        c.Scale(0.62f);
        // Scale was called first, so this shift counts in the dragon's own units and moves the
        // picture by -6.2 and 12.4. With the two calls swapped it would move by the full -10 and
        // 20.
        c.Translate(-10, 20);
        CreatureDrawer.Dragon(c, CreatureDrawer.DragonGreen);
        c.Restore();
    }

    public static void Apple(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(0, -44);
        body.CubicTo(40, -70, 86, -40, 76, 10);
        body.CubicTo(68, 60, 30, 84, 0, 70);
        body.CubicTo(-30, 84, -68, 60, -76, 10);
        body.CubicTo(-86, -40, -40, -70, 0, -44);
        body.Close();
        Ink.Glossy(c, body, Palette.Red, L, 0.55f);
        Ink.Line(c, 0, -44, 6, -78, 8, Palette.WoodDark);
        Leaf(c, 26, -68, 40, Palette.Leaf);
    }

    /// <summary>
    /// Builds the leaf around the origin and lets the canvas place it, so x and y give its middle
    /// and a positive angle turns it clockwise on screen. The strokes scale too: at size 0.9 the
    /// 5-wide outline becomes 4.5.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float angle, SKColor color, float size = 1)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(size);
        using var leaf = new SKPath();
        leaf.MoveTo(-26, 0);
        leaf.QuadTo(0, -24, 26, 0);
        leaf.QuadTo(0, 24, -26, 0);
        leaf.Close();
        Ink.Shape(c, leaf, color, 5);
        Ink.Line(c, -20, 0, 18, 0, 2.5f, Palette.Alpha(Palette.Outline, 0.4f));
        c.Restore();
    }

    public static void Key(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35);
        using var ring = Shapes.Circle(0, -48, 34);
        using var hole = Shapes.Circle(0, -48, 14);
        // The hole must be taken out here, since the union below can add area but not remove it.
        // The shaft starts at y -20, within the ring's band from -34 to -14, so it joins the bow
        // without poking into the hole.
        using var bow = ring.Op(hole, SKPathOp.Difference);
        using var shaft = Shapes.RoundRect(-10, -20, 20, 110, 8);
        using var t1 = Shapes.RoundRect(6, 54, 28, 14, 5);
        using var t2 = Shapes.RoundRect(6, 76, 20, 14, 5);
        // One merged path gets one outline, with no lines across the joints. The teeth start at x
        // 6, 4 units inside the shaft's edge, so that they overlap it and don't merely touch.
        using var key = Shapes.Union(bow, shaft, t1, t2);
        Ink.Glossy(c, key, Palette.Gold, L, 0.55f);
        c.Restore();
    }

    public static void Shell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(0, 70);
        shell.CubicTo(-40, 70, -86, 20, -82, -16);
        shell.CubicTo(-76, -70, 76, -70, 82, -16);
        shell.CubicTo(86, 20, 40, 70, 0, 70);
        shell.Close();
        Ink.Shape(c, shell, Palette.Pink, L);
        c.Save();
        // The ribs fan out to x -90 and 90 at y -60, past the shell's edge, and the clip trims
        // them. It must be lifted before the hinge is drawn, because the hinge reaches y 84 and
        // the shell ends at 70.
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        for (var i = -3; i <= 3; i++)
            Ink.Line(c, 0, 66, i * 30, -60, 5, Palette.Alpha(Palette.Rose, 0.9f));
        c.Restore();
        using var hinge = Shapes.RoundRect(-22, 62, 44, 22, 8);
        Ink.Shape(c, hinge, Palette.Rose, L - 1);
    }

    public static void Flower(SKCanvas c)
    {
        Ink.Line(c, 0, 20, 0, 90, 9, Palette.Outline);
        Ink.Line(c, 0, 20, 0, 90, 5, Palette.Leaf);
        Leaf(c, 22, 62, -30, Palette.Leaf, 0.9f);
        for (var i = 0; i < 6; i++)
        {
            // The product is a float before the division, so no angle is truncated. Petal centres
            // lie 38 from the middle and 38 from each other, less than two radii of 26, so
            // neighbours overlap; the disc drawn afterwards hides their inner ends.
            var a = i * 60 * MathF.PI / 180;
            using var petal = Shapes.Ellipse(MathF.Cos(a) * 38, -20 + MathF.Sin(a) * 38, 26, 26);
            Ink.Shape(c, petal, Palette.Rose, L - 1);
        }
        using var mid = Shapes.Circle(0, -20, 26);
        Ink.Glossy(c, mid, Palette.Sun, L - 1);
        FaceDots(c, 0, -16, 10);
    }

    public static void Bird(SKCanvas c)
    {
        c.Save();
        c.Scale(0.64f);
        c.Translate(11, 9);
        CreatureDrawer.Skerrow(c);
        c.Restore();
    }

    public static void Boot(SKCanvas c)
    {
        using var rounded = Shapes.RoundedPolygon(new[] { Shapes.P(-40, -80), Shapes.P(20, -80), Shapes.P(22, 10), Shapes.P(80, 24), Shapes.P(86, 70), Shapes.P(-44, 70) }, 16);
        Ink.Glossy(c, rounded, Palette.Wood, L, 0.4f);
        using var cuff = Shapes.RoundRect(-50, -92, 80, 28, 10);
        Ink.Shape(c, cuff, Palette.WoodDark, L);
        using var sole = Shapes.RoundRect(-48, 62, 138, 18, 8);
        Ink.Shape(c, sole, Palette.Outline, 0);
        using var buckle = Shapes.RoundRect(-22, -30, 28, 24, 5);
        Ink.Stroke(c, buckle, 6, Palette.Gold);
    }

    public static void Tree(SKCanvas c)
    {
        using var trunk = Shapes.RoundRect(-16, 10, 32, 80, 10);
        Ink.Shape(c, trunk, Palette.Wood, L);
        // Merging the circles gives the crown a single outer outline. Its lowest circle reaches y
        // 50 and covers the top 40 units of the trunk, so the trunk has to be painted first.
        using var crown = Shapes.Union(
            Shapes.Circle(0, -40, 52), Shapes.Circle(-44, -4, 38), Shapes.Circle(44, -4, 38), Shapes.Circle(0, 10, 40));
        Ink.Shape(c, crown, Palette.Grass, L);
        foreach (var (x, y) in new[] { (-30f, -30f), (24f, -50f), (30f, 4f), (-10f, 0f) })
        {
            using var fruit = Shapes.Circle(x, y, 8);
            Ink.Glossy(c, fruit, Palette.Red, 3.5f);
        }
    }

    public static void Lantern(SKCanvas c)
    {
        c.Save();
        c.Scale(1.45f);
        // Coming after Scale, this lifts the lantern by 44 * 1.45 = 63.8 units of the caller's
        // space, not by 44.
        c.Translate(0, -44);
        AccessoryDrawer.Draw(c, Accessory.Lantern, 0, 0, 0);
        c.Restore();
    }

    public static void Cake(SKCanvas c)
    {
        using var plate = Shapes.Ellipse(0, 70, 86, 16);
        Ink.Shape(c, plate, Palette.White, L - 1);
        using var bottom = Shapes.RoundRect(-70, 10, 140, 60, 14);
        Ink.Shape(c, bottom, Palette.Pink, L);
        using var top = Shapes.RoundRect(-48, -40, 96, 54, 12);
        Ink.Shape(c, top, Palette.Lighten(Palette.Lilac, 0.3f), L);
        using var drip = new SKPath();
        drip.MoveTo(-70, 22);
        // Five loops of 28 units span the lower tier exactly, from -70 to 70. Each sags half way
        // to its control point, from y 22 down to 33.
        for (var i = 0; i < 5; i++) drip.QuadTo(-70 + i * 28 + 14, 44, -70 + (i + 1) * 28, 22);
        Ink.Stroke(c, drip, 8, Palette.White);
        Ink.Line(c, 0, -40, 0, -70, 8, Palette.Outline);
        Ink.Line(c, 0, -40, 0, -70, 4, Palette.Sun);
        using var flame = Shapes.Ellipse(0, -82, 8, 13);
        Ink.Glow(c, 0, -82, 26, Palette.Sun, 0.6f);
        Ink.Shape(c, flame, Palette.Orange, 3);
        using var cherry = Shapes.Circle(30, -44, 10);
        Ink.Glossy(c, cherry, Palette.Red, 4);
    }

    public static void Sun(SKCanvas c)
    {
        for (var i = 0; i < 10; i++)
        {
            // Restoring after each ray keeps the turns from adding up, so ray i stands at i * 36
            // degrees and ten fill the circle. The rays start at radius 58, the disc's own radius,
            // and the disc comes later to cover the joint with its outline.
            c.Save();
            c.RotateDegrees(i * 36);
            using var ray = Shapes.RoundedPolygon(new[] { Shapes.P(-12, -58), Shapes.P(0, -90), Shapes.P(12, -58) }, 4);
            Ink.Shape(c, ray, Palette.Orange, 5);
            c.Restore();
        }
        using var disc = Shapes.Circle(0, 0, 58);
        Ink.Glossy(c, disc, Palette.Sun, L);
        FaceDots(c, 0, 6, 20);
    }

    /// <summary>Two dot eyes and a small smile, for objects that are friends too.</summary>
    public static void FaceDots(SKCanvas c, float x, float y, float s)
    {
        // The eyes sit 0.7 s to either side of x and 0.3 s above y, so y is the middle of the
        // face, not the eye line. With s at 10, as on the flower, they are 14 apart and 4 wide.
        foreach (var dx in new[] { -s * 0.7f, s * 0.7f })
        {
            using var e = Shapes.Ellipse(x + dx, y - s * 0.3f, s * 0.2f, s * 0.26f);
            Ink.Flat(c, e, Palette.Outline);
        }
        using var smile = Shapes.Arc(x, y + s * 0.1f, s * 0.42f, s * 0.3f, 20, 140);
        // The lower limit of 2 keeps the mouth readable on small faces: s at 10 would give 1.4,
        // while s at 20 gives 2.8 and is left alone.
        Ink.Stroke(c, smile, Math.Max(2, s * 0.14f), Palette.Outline);
    }

    // ---- sheet 3: weather, sea and everyday things ----

    public static void HeartIcon(SKCanvas c)
    {
        using var h = Shapes.Heart(0, 10, 120);
        Ink.Glossy(c, h, Palette.Red, L, 0.55f);
    }

    public static void Rainbow(SKCanvas c)
    {
        SKColor[] bands = { Palette.Red, Palette.Orange, Palette.Sun, Palette.Grass, Palette.Blue, Palette.Purple };
        // Radii step by 11 from 84 down to 29. An outline 13 wide reaches 6.5 to each side, just
        // up to the edge of the next band's 9-wide colour (11 - 6.5 = 4.5), and leaves 2 dark
        // units between colours. Giving the outlines a pass of their own means that a wider one
        // still couldn't eat into a neighbour's colour.
        for (var i = 0; i < bands.Length; i++)
        {
            using var arc = Shapes.Arc(0, 40, 84 - i * 11, 84 - i * 11, 180, 180);
            Ink.Stroke(c, arc, 13, Palette.Outline);
        }
        for (var i = 0; i < bands.Length; i++)
        {
            using var arc = Shapes.Arc(0, 40, 84 - i * 11, 84 - i * 11, 180, 180);
            Ink.Stroke(c, arc, 9, bands[i]);
        }
        foreach (var x in new[] { -70f, 70f })
        {
            using var cl = Shapes.Cloud(x, 44, 62, 40);
            Ink.Shape(c, cl, Palette.White, L - 1);
        }
    }

    public static void CloudIcon(SKCanvas c)
    {
        using var cl = Shapes.Cloud(0, 0, 168, 110);
        Ink.Glossy(c, cl, new SKColor(0xF4, 0xFA, 0xFF), L, 0.3f);
        FaceDots(c, 0, 16, 18);
    }

    public static void Umbrella(SKCanvas c)
    {
        using var canopy = new SKPath();
        canopy.MoveTo(-86, 0);
        canopy.CubicTo(-80, -80, 80, -80, 86, 0);
        // Runs back from right to left in four steps of 43, from 86 to -86, and so ends where the
        // canopy began. Each scallop lifts the hem by 9, half its control height; the cusp at x 0
        // is where the handle starts.
        for (var i = 0; i < 4; i++) canopy.QuadTo(86 - i * 43 - 21.5f, -18, 86 - (i + 1) * 43, 0);
        canopy.Close();
        Ink.Shape(c, canopy, Palette.Coral, L);
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        using var stripe = Shapes.Ellipse(0, 0, 22, 80);
        Ink.Flat(c, stripe, Palette.Alpha(Palette.Sun, 0.9f));
        c.Restore();
        // The clip lets the stripe paint right up to the path, over the part of the outline that
        // lies inside it. Stroking the canopy again brings back the full width.
        Ink.Stroke(c, canopy, L, Palette.Outline);
        using var handle = new SKPath();
        handle.MoveTo(0, -2);
        handle.LineTo(0, 64);
        handle.QuadTo(0, 86, -20, 84);
        handle.QuadTo(-34, 82, -34, 68);
        Ink.Stroke(c, handle, 12, Palette.Outline);
        Ink.Stroke(c, handle, 6, Palette.WoodDark);
    }

    public static void Snowflake(SKCanvas c)
    {
        // The dark pass for all six arms comes before the light one. Outlining arm by arm would
        // lay each new dark stroke over the light arms already meeting at the centre. The widths
        // leave a rim of (16 - 9) / 2 = 3.5.
        for (var pass = 0; pass < 2; pass++)
        for (var i = 0; i < 6; i++)
        {
            c.Save();
            c.RotateDegrees(i * 60);
            var w = pass == 0 ? 16f : 9f;
            var col = pass == 0 ? Palette.Outline : new SKColor(0xB8, 0xE6, 0xFF);
            Ink.Line(c, 0, 0, 0, -82, w, col);
            Ink.Line(c, 0, -50, -22, -70, w, col);
            Ink.Line(c, 0, -50, 22, -70, w, col);
            c.Restore();
        }
        using var hub = Shapes.Circle(0, 0, 16);
        Ink.Glossy(c, hub, new SKColor(0xB8, 0xE6, 0xFF), 5);
    }

    public static void Kite(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(0, 40);
        tail.CubicTo(-30, 60, 30, 70, 0, 92);
        Ink.Stroke(c, tail, 5, Palette.Outline);
        foreach (var (x, y, col) in new[] { (-8f, 60f, Palette.Sun), (8f, 80f, Palette.Teal) })
        {
            // The corners are listed so that two edges cross at (x, y), which gives a bow tie; in
            // order around the outside they would give a rectangle.
            using var bow = Shapes.RoundedPolygon(new[] { Shapes.P(x - 14, y - 8), Shapes.P(x + 14, y + 8), Shapes.P(x + 14, y - 8), Shapes.P(x - 14, y + 8) }, 3);
            Ink.Shape(c, bow, col, 3);
        }
        using var kite = Shapes.RoundedPolygon(new[] { Shapes.P(0, -90), Shapes.P(58, -24), Shapes.P(0, 40), Shapes.P(-58, -24) }, 8);
        Ink.Shape(c, kite, Palette.Coral, L);
        c.Save();
        c.ClipPath(kite, SKClipOperation.Intersect, true);
        // The upper right quarter reaches x 60, 2 units past the kite's corner, and leaves the
        // exact edge to the clip. The lower left one does the same, and the outline is stroked
        // again after both.
        using var q = Shapes.Poly(Shapes.P(0, -90), Shapes.P(60, -24), Shapes.P(0, -24));
        Ink.Flat(c, q, Palette.Sun);
        using var q2 = Shapes.Poly(Shapes.P(0, 40), Shapes.P(-60, -24), Shapes.P(0, -24));
        Ink.Flat(c, q2, Palette.Blue);
        c.Restore();
        Ink.Stroke(c, kite, L, Palette.Outline);
        Ink.Line(c, 0, -86, 0, 36, 3, Palette.Outline);
        Ink.Line(c, -54, -24, 54, -24, 3, Palette.Outline);
    }

    public static void Pie(SKCanvas c)
    {
        using var dish = new SKPath();
        dish.MoveTo(-88, 10);
        dish.LineTo(88, 10);
        dish.LineTo(70, 60);
        dish.QuadTo(0, 72, -70, 60);
        dish.Close();
        Ink.Shape(c, dish, Palette.Sand, L);
        using var top = Shapes.Ellipse(0, 10, 88, 34);
        Ink.Shape(c, top, new SKColor(0x8E, 0x4C, 0xC8), L);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        // Each strip gets its outline and colour in one go, since strips 26 apart and 9 wide don't
        // touch. They run from y -30 to 50, past the filling's -24 to 44, so the clip decides
        // where they end.
        for (var i = -3; i <= 3; i++)
        {
            Ink.Line(c, i * 26, -30, i * 26 + 10, 50, 9, Palette.Outline);
            Ink.Line(c, i * 26, -30, i * 26 + 10, 50, 5, Palette.Sand);
        }
        c.Restore();
        for (var i = 0; i < 3; i++)
        {
            using var steam = new SKPath();
            steam.MoveTo(-30 + i * 30, -30);
            steam.CubicTo(-44 + i * 30, -50, -16 + i * 30, -60, -30 + i * 30, -84);
            Ink.Stroke(c, steam, 6, Palette.Alpha(Palette.OutlineSoft, 0.6f));
        }
    }

    public static void Fish(SKCanvas c)
    {
        // The tail goes under the body: it starts at x 40, and the body reaches 52, so its tip is
        // hidden and the two look joined.
        using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(40, 0), Shapes.P(90, -40), Shapes.P(84, 40) }, 10);
        Ink.Shape(c, tail, Palette.Orange, L);
        using var body = Shapes.Ellipse(-14, 0, 66, 46);
        Ink.Glossy(c, body, Palette.Orange, L);
        for (var i = 0; i < 2; i++)
        {
            using var stripe = Shapes.Arc(-6 + i * 24, 0, 14, 40, -60, 120);
            Ink.Stroke(c, stripe, 7, Palette.White);
        }
        using var eye = Shapes.Circle(-48, -8, 11);
        Ink.Flat(c, eye, Palette.White);
        using var pupil = Shapes.Circle(-50, -7, 6);
        Ink.Flat(c, pupil, Palette.Outline);
        using var smile = Shapes.Arc(-60, 14, 10, 7, 20, 120);
        Ink.Stroke(c, smile, 4, Palette.Outline);
    }

    public static void Anchor(SKCanvas c)
    {
        // Every part is stroked twice, dark then grey, before the next begins. The crossbar's dark
        // edge therefore cuts across the shaft and makes the bar look as if it lies in front;
        // separate dark and grey passes would melt them together.
        using var ring = Shapes.Circle(0, -70, 16);
        Ink.Stroke(c, ring, 16, Palette.Outline);
        Ink.Stroke(c, ring, 8, Palette.StoneDark);
        using var shaft = new SKPath();
        shaft.MoveTo(0, -54);
        shaft.LineTo(0, 70);
        Ink.Stroke(c, shaft, 22, Palette.Outline);
        Ink.Stroke(c, shaft, 13, Palette.StoneDark);
        Ink.Line(c, -34, -30, 34, -30, 22, Palette.Outline);
        Ink.Line(c, -34, -30, 34, -30, 13, Palette.StoneDark);
        using var arms = Shapes.Arc(0, 20, 70, 56, 10, 160);
        Ink.Stroke(c, arms, 22, Palette.Outline);
        Ink.Stroke(c, arms, 13, Palette.StoneDark);
    }

    public static void Map(SKCanvas c)
    {
        using var paper = Shapes.RoundedPolygon(new[] { Shapes.P(-86, -60), Shapes.P(-30, -72), Shapes.P(30, -60), Shapes.P(86, -72), Shapes.P(86, 62), Shapes.P(30, 74), Shapes.P(-30, 62), Shapes.P(-86, 74) }, 6);
        Ink.Shape(c, paper, Palette.Sand, L);
        Ink.Line(c, -30, -70, -30, 64, 3, Palette.Alpha(Palette.WoodDark, 0.5f));
        Ink.Line(c, 30, -62, 30, 72, 3, Palette.Alpha(Palette.WoodDark, 0.5f));
        using var path = new SKPath();
        path.MoveTo(-66, 40);
        path.CubicTo(-30, 0, -10, 50, 20, 10);
        path.CubicTo(40, -20, 30, -30, 50, -34);
        using var dash = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
        // A paint of its own is needed here to carry the dash effect. Round caps add half the
        // stroke width to both ends of a dash, so 10 on and 8 off show as dashes 15 long with gaps
        // of 3; a stroke width of 8 would close the gaps.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Palette.Red, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(path, paint);
        Ink.Line(c, 44, -44, 64, -24, 7, Palette.Red);
        Ink.Line(c, 64, -44, 44, -24, 7, Palette.Red);
    }

    public static void Lighthouse(SKCanvas c)
    {
        Ink.Glow(c, 0, -60, 80, Palette.Sun, 0.5f);
        using var tower = Shapes.RoundedPolygon(new[] { Shapes.P(-24, -40), Shapes.P(24, -40), Shapes.P(38, 80), Shapes.P(-38, 80) }, 6);
        Ink.Shape(c, tower, Palette.White, L);
        c.Save();
        c.ClipPath(tower, SKClipOperation.Intersect, true);
        for (var i = 0; i < 2; i++)
        {
            // The bands are 100 wide and the tower at most 76, so the clip cuts them to its
            // slanting sides. They lie 50 apart, at y -14 and 36.
            using var band = Shapes.RoundRect(-50, -14 + i * 50, 100, 24, 0);
            Ink.Flat(c, band, Palette.Red);
        }
        c.Restore();
        Ink.Stroke(c, tower, L, Palette.Outline);
        using var lamp = Shapes.RoundRect(-20, -74, 40, 36, 8);
        Ink.Glossy(c, lamp, Palette.Sun, L - 1);
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(-30, -72), Shapes.P(0, -100), Shapes.P(30, -72) }, 5);
        Ink.Shape(c, roof, Palette.Red, L - 1);
        using var rocks = Shapes.Blob(0, 86, 76, 16, 5, 0.1f);
        Ink.Shape(c, rocks, Palette.StoneDark, L - 1);
    }

    public static void Bell(SKCanvas c)
    {
        using var bell = new SKPath();
        bell.MoveTo(-70, 50);
        bell.CubicTo(-50, 30, -60, -70, 0, -72);
        bell.CubicTo(60, -70, 50, 30, 70, 50);
        bell.Close();
        Ink.Glossy(c, bell, Palette.Gold, L, 0.55f);
        using var lip = Shapes.RoundRect(-80, 44, 160, 18, 9);
        Ink.Shape(c, lip, Palette.GoldDeep, L - 1);
        using var clapper = Shapes.Circle(0, 72, 14);
        Ink.Shape(c, clapper, Palette.GoldDeep, L - 1);
        using var loop = Shapes.Arc(0, -78, 14, 12, 180, 180);
        Ink.Stroke(c, loop, 8, Palette.Outline);
    }

    public static void Drum(SKCanvas c)
    {
        using var body = Shapes.RoundRect(-72, -30, 144, 96, 16);
        Ink.Shape(c, body, Palette.Red, L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var zig = new SKPath();
        zig.MoveTo(-72, -10);
        // Even steps go down to y 50 and odd ones back up to -10, so the line visits (-60, 50),
        // (-36, -10), (-12, 50) and so on. The half step centres each point in its 24-unit slot.
        for (var i = 0; i < 6; i++) zig.LineTo(-72 + (i + 0.5f) * 24, i % 2 == 0 ? 50 : -10);
        Ink.Stroke(c, zig, 6, Palette.Sun);
        c.Restore();
        using var top = Shapes.Ellipse(0, -30, 72, 22);
        Ink.Shape(c, top, Palette.Cream, L);
        Ink.Line(c, -30, -84, 10, -40, 9, Palette.Outline);
        Ink.Line(c, 40, -90, 4, -44, 9, Palette.Outline);
        foreach (var (x, y) in new[] { (-34f, -88f), (44f, -94f) })
        {
            using var tip = Shapes.Circle(x, y, 11);
            Ink.Glossy(c, tip, Palette.Sun, 4);
        }
    }

    public static void Feather(SKCanvas c)
    {
        c.Save();
        // The feather is built upright and turned 30 degrees clockwise as a whole, so the vane,
        // quill and barbs below can mirror each other around x 0.
        c.RotateDegrees(30);
        using var vane = new SKPath();
        vane.MoveTo(0, -90);
        vane.CubicTo(50, -50, 40, 40, 0, 70);
        vane.CubicTo(-40, 40, -50, -50, 0, -90);
        vane.Close();
        Ink.Shape(c, vane, Palette.Teal, L);
        Ink.Line(c, 0, -80, 0, 92, 5, Palette.Outline);
        for (var i = 0; i < 4; i++)
        {
            Ink.Line(c, 0, -40 + i * 26, 26, -56 + i * 26, 3, Palette.Alpha(Palette.Outline, 0.5f));
            Ink.Line(c, 0, -40 + i * 26, -26, -56 + i * 26, 3, Palette.Alpha(Palette.Outline, 0.5f));
        }
        c.Restore();
    }

    public static void Firefly(SKCanvas c)
    {
        Ink.Glow(c, 0, 24, 86, Palette.Sun, 0.7f);
        foreach (var s in new[] { -1, 1 })
        {
            using var wing = Shapes.Ellipse(s * 30, -34, 28, 38);
            Ink.Shape(c, wing, Palette.Alpha(new SKColor(0xE0, 0xF4, 0xFF), 0.9f), L - 2);
        }
        using var tail = Shapes.Ellipse(0, 34, 32, 38);
        Ink.Glossy(c, tail, new SKColor(0xFF, 0xF0, 0x6A), L - 1);
        using var body = Shapes.Circle(0, -14, 30);
        Ink.Shape(c, body, Palette.Purple, L - 1);
        foreach (var s in new[] { -1, 1 })
        {
            using var ant = new SKPath();
            // The antennae start inside the body, about 28 from its centre against a radius of 30,
            // so that no gap shows at the root.
            ant.MoveTo(s * 10, -40);
            ant.QuadTo(s * 20, -70, s * 34, -72);
            Ink.Stroke(c, ant, 4, Palette.Outline);
        }
        FaceDots(c, 0, -12, 16);
    }

    public static void Teapot(SKCanvas c)
    {
        // Spout and handle come before the body so that it covers their roots; the spout starts at
        // x 50, where the body is still nearly 60 wide on that side.
        using var spout = new SKPath();
        spout.MoveTo(50, 10);
        spout.QuadTo(80, 10, 92, -30);
        spout.LineTo(78, -34);
        spout.QuadTo(70, -10, 50, -10);
        spout.Close();
        Ink.Shape(c, spout, Palette.Teal, L - 1);
        using var handle = Shapes.Arc(-62, 6, 26, 30, 90, 180);
        Ink.Stroke(c, handle, 16, Palette.Outline);
        Ink.Stroke(c, handle, 9, Palette.Teal);
        using var body = Shapes.Ellipse(0, 14, 66, 56);
        Ink.Glossy(c, body, Palette.Teal, L);
        using var lid = Shapes.Ellipse(0, -42, 36, 14);
        Ink.Shape(c, lid, Palette.Lighten(Palette.Teal, 0.2f), L - 1);
        using var knob = Shapes.Circle(0, -58, 10);
        Ink.Glossy(c, knob, Palette.Sun, 4);
        using var heart = Shapes.Heart(0, 20, 44);
        Ink.Flat(c, heart, Palette.Alpha(Palette.White, 0.8f));
    }
}
