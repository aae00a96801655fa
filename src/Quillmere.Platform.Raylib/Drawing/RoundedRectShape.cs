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
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        segments = Math.Max(1, segments);
        var max = min + size;
        // Corner centres, each with the angle its arc starts at, in counter-clockwise order.
        (Vector2 Centre, float Start)[] corners =
        [
            (new Vector2(min.X + r, min.Y + r), MathF.PI),
            (new Vector2(max.X - r, min.Y + r), 1.5f * MathF.PI),
            (new Vector2(max.X - r, max.Y - r), 0f),
            (new Vector2(min.X + r, max.Y - r), 0.5f * MathF.PI),
        ];
        var points = new Vector2[4 * (segments + 1)];
        var k = 0;
        foreach (var (centre, start) in corners)
            for (var i = 0; i <= segments; i++)
            {
                var a = start + 0.5f * MathF.PI * i / segments;
                points[k++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        return points;
    }

    /// <summary>Arc segments for a corner of this many pixels: smooth when large, cheap when small.</summary>
    public static int SegmentsFor(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusPixels / WindowSettings.CornerSegmentPixels), 2, WindowSettings.MaxCornerSegments);
}
