using System.Numerics;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>The outline of a rectangle with rounded corners, as a polygon in the rectangle's own space.</summary>
public static class RoundedRectShape
{
    /// <summary>
    /// Points counter-clockwise (y upward), starting at the lower-left arc. The radius is clamped to half the
    /// shorter side; each corner gets <paramref name="segments"/> arc segments.
    /// </summary>
    public static Vector2[] Outline(Vector2 min, Vector2 size, float radius, int segments)
    {
        var points = new Vector2[PointCount(segments)];
        Outline(min, size, radius, segments, points);
        return points;
    }

    /// <summary>How many points an outline of this many segments per corner has.</summary>
    public static int PointCount(int segments) => 4 * (Math.Max(1, segments) + 1);

    /// <summary>The same outline written into <paramref name="points"/> (of <see cref="PointCount"/> length), so
    /// that a panel drawn in every frame allocates nothing.</summary>
    public static void Outline(Vector2 min, Vector2 size, float radius, int segments, Span<Vector2> points)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        segments = Math.Max(1, segments);
        var max = min + size;
        var k = 0;
        // Corner centres, each with the angle its arc starts at, in counter-clockwise order.
        for (var corner = 0; corner < 4; corner++)
        {
            var (centre, start) = corner switch
            {
                0 => (new Vector2(min.X + r, min.Y + r), MathF.PI),
                1 => (new Vector2(max.X - r, min.Y + r), 1.5f * MathF.PI),
                2 => (new Vector2(max.X - r, max.Y - r), 0f),
                _ => (new Vector2(min.X + r, max.Y - r), 0.5f * MathF.PI),
            };
            for (var i = 0; i <= segments; i++)
            {
                var a = start + 0.5f * MathF.PI * i / segments;
                points[k++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
    }

    /// <summary>Arc segments for a corner of this many pixels: smooth when large, cheap when small.</summary>
    public static int SegmentsFor(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusPixels / WindowSettings.CornerSegmentPixels), 2, WindowSettings.MaxCornerSegments);
}
