/*
 * Builds button symbols purely as geometry: each method returns a new SKPath with no colour or
 * line width, and the caller paints it, for instance with Ink. Most symbols are closed areas made
 * by uniting simple parts from Shapes and then subtracting the holes, so the background shows
 * through them. Cross, Tick and Replay are open centre lines that only look right when stroked.
 * The parts are disposed on return, while the finished path belongs to the caller.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Button symbols, centred on the origin, about ±50 units.</summary>
public static class Glyphs
{
    /// <summary>
    /// Two separate open lines with no area, so a fill paints nothing. A stroke adds half its width
    /// beyond the ±30 ends.
    /// </summary>
    public static SKPath Cross()
    {
        var p = new SKPath();
        p.MoveTo(-30, -30); p.LineTo(30, 30);
        p.MoveTo(30, -30); p.LineTo(-30, 30);
        return p;
    }

    /// <summary>
    /// An open line to be stroked; a fill would close it from the last point to the first and paint
    /// a triangle.
    /// </summary>
    public static SKPath Tick()
    {
        var p = new SKPath();
        p.MoveTo(-36, 2); p.LineTo(-10, 28); p.LineTo(38, -28);
        return p;
    }

    /// <summary>A fat arrow pointing right.</summary>
    public static SKPath ArrowRight() => Shapes.RoundedPolygon(new[]
    {
        Shapes.P(-40, -16), Shapes.P(0, -16), Shapes.P(0, -42), Shapes.P(44, 0), Shapes.P(0, 42), Shapes.P(0, 16), Shapes.P(-40, 16),
    }, 7);

    /// <summary>A chevron-like triangle pointing right (page arrows).</summary>
    public static SKPath TriangleRight() => Shapes.RoundedPolygon(new[] { Shapes.P(-24, -42), Shapes.P(40, 0), Shapes.P(-24, 42) }, 12);

    /// <summary>
    /// The tip reaches further from the origin than the back edge so that the weight is centred:
    /// the corners' mean x is (-26 + 46 - 26) / 3 = -2.
    /// </summary>
    public static SKPath Play() => Shapes.RoundedPolygon(new[] { Shapes.P(-26, -44), Shapes.P(46, 0), Shapes.P(-26, 44) }, 12);

    public static SKPath Question() => Lettering.TextPath("?", 0, 38, 120, Lettering.TitleFace);

    public static SKPath House()
    {
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(-52, -4), Shapes.P(0, -50), Shapes.P(52, -4) }, 8);
        // The walls start at y = -14, above the roof's lower edge at -4, so the union has no seam.
        using var body = Shapes.RoundRect(-38, -14, 76, 60, 8);
        // The door ends at 12 + 36 = 48, past the wall's foot at 46, so the cut opens at the
        // bottom and leaves no sliver.
        using var door = Shapes.RoundRect(-12, 12, 24, 36, 10);
        using var house = Shapes.Union(roof, body);
        return house.Op(door, SKPathOp.Difference);
    }

    /// <summary>
    /// The arc runs clockwise from -60° through 290° to 230°, leaving a 70° gap at the top. It is
    /// stroked, so its solid arrowhead is a separate path.
    /// </summary>
    public static SKPath Replay()
    {
        var p = new SKPath();
        p.AddArc(new SKRect(-34, -34, 34, 34), -60, 290);
        return p;
    }

    /// <summary>
    /// Sits over the start of Replay's arc, at about (17, -29); move the two together.
    /// </summary>
    public static SKPath ReplayHead() => Shapes.RoundedPolygon(new[] { Shapes.P(4, -54), Shapes.P(36, -32), Shapes.P(2, -12) }, 4);

    public static SKPath Note()
    {
        using var head1 = Shapes.Ellipse(-24, 30, 17, 13);
        using var head2 = Shapes.Ellipse(28, 20, 17, 13);
        using var stem1 = Shapes.RoundRect(-14, -36, 9, 66, 4);
        using var stem2 = Shapes.RoundRect(38, -46, 9, 66, 4);
        // The beam's outer corners match the stems' top corners, so changing a stem means changing
        // these points.
        using var beam = Shapes.Poly(Shapes.P(-14, -36), Shapes.P(47, -46), Shapes.P(47, -28), Shapes.P(-14, -18));
        return Shapes.Union(head1, head2, stem1, stem2, beam);
    }

    public static SKPath Gear(float outer = 50, float inner = 38, int teeth = 8)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            var a0 = i * 2 * MathF.PI / teeth;
            var step = 2 * MathF.PI / teeth;
            // Each tooth takes four points at fractions of its step, in rising angle. With 8 teeth
            // the step is 45°: the rim spans 8.1° to 22.5°, the flank is down at 30.6°, and the
            // rest is valley.
            foreach (var (f, r) in new[] { (0f, inner), (0.18f, outer), (0.5f, outer), (0.68f, inner) })
            {
                var a = a0 + f * step;
                pts.Add(new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
        }
        using var body = Shapes.RoundedPolygon(pts, 4);
        using var hole = Shapes.Circle(0, 0, inner * 0.42f);
        return body.Op(hole, SKPathOp.Difference);
    }

    public static SKPath Envelope()
    {
        var p = Shapes.RoundRect(-50, -34, 100, 68, 10);
        return p;
    }

    public static SKPath PaperPlane() => Shapes.RoundedPolygon(new[] { Shapes.P(-48, -4), Shapes.P(46, -40), Shapes.P(14, 42), Shapes.P(0, 10) }, 6);

    public static SKPath Padlock()
    {
        using var body = Shapes.RoundRect(-40, -8, 80, 62, 14);
        using var shackle = Shapes.RoundRect(-28, -54, 56, 70, 28);
        using var inner = Shapes.RoundRect(-14, -40, 28, 50, 14);
        // The ring is hollowed before it joins the body; cutting the inner shape from the union
        // would also bite into the body between y = -8 and 10.
        using var ring = shackle.Op(inner, SKPathOp.Difference);
        using var keyhole = Shapes.Circle(0, 18, 9);
        using var slot = Shapes.RoundRect(-4, 18, 8, 20, 3);
        using var hole = Shapes.Union(keyhole, slot);
        using var whole = Shapes.Union(body, ring);
        return whole.Op(hole, SKPathOp.Difference);
    }

    public static SKPath Bulb()
    {
        using var glass = Shapes.Circle(0, -12, 36);
        using var neck = Shapes.RoundRect(-18, 10, 36, 30, 8);
        using var screw = Shapes.RoundRect(-16, 34, 32, 18, 6);
        return Shapes.Union(glass, neck, screw);
    }

    public static SKPath Star() => Shapes.Star(0, 4, 50, 0.5f);

    public static SKPath Heart() => Shapes.Heart(0, 6, 84);

    public static SKPath Person()
    {
        using var head = Shapes.Circle(0, -22, 24);
        using var body = Shapes.RoundRect(-38, 6, 76, 48, 24);
        // The head ends at y = 2 and the shoulders begin at 6, so the union keeps two separate
        // outlines.
        return Shapes.Union(head, body);
    }

    public static SKPath PuzzlePiece()
    {
        using var body = Shapes.RoundRect(-40, -34, 74, 74, 12);
        using var top = Shapes.Circle(-3, -40, 17);
        using var right = Shapes.Circle(40, 3, 17);
        // The notch is centred on the left edge and is 2 units smaller in radius than the knobs.
        using var notch = Shapes.Circle(-40, 3, 15);
        using var whole = Shapes.Union(body, top, right);
        return whole.Op(notch, SKPathOp.Difference);
    }

    public static SKPath Smiley()
    {
        using var face = Shapes.Circle(0, 0, 48);
        using var e1 = Shapes.Ellipse(-16, -12, 7, 10);
        using var e2 = Shapes.Ellipse(16, -12, 7, 10);
        using var mouth = new SKPath();
        mouth.MoveTo(-26, 10);
        // The lower lip passes y = 27 at its middle and the returning upper lip y = 16, which
        // leaves a crescent 11 units thick.
        mouth.QuadTo(0, 44, 26, 10);
        mouth.QuadTo(0, 22, -26, 10);
        mouth.Close();
        using var holes = Shapes.Union(e1, e2, mouth);
        return face.Op(holes, SKPathOp.Difference);
    }

    public static SKPath HeartEnvelope()
    {
        using var env = Shapes.RoundRect(-50, -34, 100, 70, 12);
        // A thin V-shaped band, not a solid flap: the second three points retrace the first three
        // 4 to 6 units lower.
        using var flap = Shapes.Poly(Shapes.P(-44, -30), Shapes.P(0, 4), Shapes.P(44, -30), Shapes.P(44, -26), Shapes.P(0, 10), Shapes.P(-44, -26));
        using var heart = Shapes.Heart(0, 14, 30);
        using var cut = Shapes.Union(flap, heart);
        return env.Op(cut, SKPathOp.Difference);
    }
}
