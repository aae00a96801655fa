using System.Globalization;
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Path factories for the rounded shapes the storybook style is built from.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A rounded rectangle centred on (cx, cy).</summary>
    public static SKPath RoundRectC(float cx, float cy, float w, float h, float r) => RoundRect(cx - w / 2, cy - h / 2, w, h, r);

    /// <summary>A thick line with round ends (limbs, posts, ropes).</summary>
    public static SKPath Capsule(float x0, float y0, float x1, float y1, float radius)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        // The minimum keeps the length positive when both ends coincide; the angle is then 0 and
        // the result is practically a circle.
        var len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        var p = new SKPath();
        p.AddRoundRect(new SKRect(-radius, -radius, len + radius, radius), radius, radius);
        // The bar is built along the x axis from the origin, so it must be turned first and moved
        // second. The other order would swing it around the canvas origin.
        p.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(x0, y0)));
        return p;
    }

    /// <summary>A polygon whose corners are rounded by <paramref name="radius"/> (clamped to half of each edge).</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> pts, float radius)
    {
        var p = new SKPath();
        var n = pts.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i - 1 + n) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            // The corner is replaced by a curve from a to b that uses the corner as its control
            // point, so the outline bends towards it without touching it. The modulo lets the
            // first and last points be neighbours.
            var a = Toward(cur, prev, radius);
            var b = Toward(cur, next, radius);
            if (i == 0) p.MoveTo(a); else p.LineTo(a);
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        // Stopping at half the edge keeps the roundings of two adjacent corners from overlapping:
        // on an edge of 20 a radius of 14 becomes 10. Coinciding points return unchanged, which
        // avoids dividing by zero.
        var d = MathF.Min(dist, len * 0.5f);
        return len < 0.0001f ? from : new SKPoint(from.X + dx / len * d, from.Y + dy / len * d);
    }

    public static SKPoint[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var list = new SKPoint[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Even indices are tips and odd ones notches, so the step is half the angle between
            // tips: 36 degrees for five points. Starting at -90 puts the first tip straight up.
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            list[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return list;
    }

    /// <summary>A chubby star with rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio = 0.5f, int points = 5, float rotationDeg = -90, float roundness = 0.18f)
        => RoundedPolygon(StarPoints(cx, cy, outer, outer * innerRatio, points, rotationDeg), outer * roundness);

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float waist = 0.22f)
    {
        var p = new SKPath();
        // The control points sit this far from the centre on both axes, so a smaller waist pulls
        // the sides further in. With r = 100 and waist 0.22, a side's midpoint is 36 away on each
        // axis.
        var w = r * waist;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        var p = new SKPath();
        // The lower tip is 0.45 of size below cy and the notch 0.3 above it. The two curves mirror
        // each other, so change their control points together.
        p.MoveTo(cx, cy + s * 0.45f);
        p.CubicTo(cx - s * 0.9f, cy - s * 0.15f, cx - s * 0.45f, cy - s * 0.75f, cx, cy - s * 0.3f);
        p.CubicTo(cx + s * 0.45f, cy - s * 0.75f, cx + s * 0.9f, cy - s * 0.15f, cx, cy + s * 0.45f);
        p.Close();
        return p;
    }

    /// <summary>A puffy cloud: a row of overlapping circles on a flat-ish base.</summary>
    public static SKPath Cloud(float cx, float cy, float w, float h)
    {
        var path = RoundRectC(cx, cy + h * 0.18f, w, h * 0.55f, h * 0.27f);
        (float x, float y, float r)[] puffs =
        {
            (-0.28f, 0.05f, 0.34f), (0.02f, -0.12f, 0.46f), (0.3f, 0.02f, 0.36f),
        };
        foreach (var (x, y, r) in puffs)
        {
            using var c = Circle(cx + x * w, cy + y * h, r * h);
            // Op returns a new path, so the previous one is released before being replaced; the
            // last one goes to the caller. Puff radii follow h while their spacing follows w.
            var u = path.Op(c, SKPathOp.Union);
            path.Dispose();
            path = u;
        }
        return path;
    }

    /// <summary>Joins several paths into one outline.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        // Starting from a copy means the loop can dispose its intermediate results without
        // touching the caller's paths, which remain the caller's to release. At least one part is
        // required.
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var u = result.Op(parts[i], SKPathOp.Union);
            result.Dispose();
            result = u;
        }
        return result;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true)
    {
        var p = new SKPath();
        var n = pts.Count;
        p.MoveTo(pts[0]);
        // A closed curve has one more segment than an open one, leading back to the start.
        // Neighbours wrap around when closed and are clamped to the end points when open. An empty
        // list fails at the first point.
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
        {
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[closed ? (i + 1) % n : i + 1];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // The tangent at a point is half the distance between its neighbours, and a Bézier
            // handle is a third of the tangent, hence the division by 6.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        if (closed) p.Close();
        return p;
    }

    /// <summary>A gently wobbly round blob (bushes, rocks, puddles); the same seed gives the same blob.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int seed, float wobble = 0.12f, int lobes = 9)
    {
        var rnd = new Random(seed);
        var pts = new SKPoint[lobes];
        for (var i = 0; i < lobes; i++)
        {
            var a = i * MathF.PI * 2 / lobes;
            // One factor scales both axes, so a point moves in or out along its own ray. With
            // wobble 0.12 it lies between 0.88 and 1.12.
            var k = 1 + (float)(rnd.NextDouble() * 2 - 1) * wobble;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return Smooth(pts);
    }

    /// <summary>An open arc (smiles, eyelids) from angle a0 to a1 degrees on an ellipse.</summary>
    public static SKPath Arc(float cx, float cy, float rx, float ry, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        // Angles run clockwise on screen from the right-hand side, and the last argument is the
        // angle covered, not the end angle: 0 and 180 give the lower half.
        p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), startDeg, sweepDeg);
        return p;
    }

    /// <summary>A polygon with straight corners.</summary>
    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// A path from SVG-style path data in absolute commands (M, L, Q, C, Z, numbers apart by spaces; a command's numbers
    /// may repeat, M's as lines), each point (px, py) put at (x + px·s, y + py·s).
    /// </summary>
    public static SKPath Path(string data, float x = 0, float y = 0, float s = 1)
    {
        var p = new SKPath();
        var tokens = data.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var at = 0;
        var command = ' ';
        SKPoint Next()
        {
            var px = float.Parse(tokens[at++], CultureInfo.InvariantCulture);
            var py = float.Parse(tokens[at++], CultureInfo.InvariantCulture);
            return new SKPoint(x + px * s, y + py * s);
        }
        while (at < tokens.Length)
        {
            if (char.IsLetter(tokens[at][0])) command = tokens[at++][0];
            switch (command)
            {
                case 'M': p.MoveTo(Next()); command = 'L'; break;
                case 'L': p.LineTo(Next()); break;
                case 'Q': p.QuadTo(Next(), Next()); break;
                case 'C': p.CubicTo(Next(), Next(), Next()); break;
                case 'Z': p.Close(); command = ' '; break;
                default: throw new FormatException($"path data '{data}': no command '{command}'");
            }
        }
        return p;
    }

    /// <summary>
    /// Adds <paramref name="count"/> bumps <paramref name="step"/> wide (negative: leftwards) from the path's last point,
    /// each a curve through <paramref name="peakY"/> and back to the same height: waves, drips, scalloped hems.
    /// </summary>
    public static SKPath Scallops(SKPath path, float step, int count, float peakY, bool close = false)
    {
        var (x, y) = (path.LastPoint.X, path.LastPoint.Y);
        for (var i = 0; i < count; i++) path.QuadTo(x + i * step + step / 2, peakY, x + (i + 1) * step, y);
        if (close) path.Close();
        return path;
    }
}
