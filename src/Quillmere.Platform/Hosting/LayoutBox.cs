/*
 * Builds upright boxes around points or transformed rectangles, then compares and combines them. A
 * box is empty when its upper corner lies below its lower one on either axis. Combining returns a
 * new box, which may be empty.
 */
using System.Numerics;

namespace Quillmere.Platform.Hosting;

/// <summary>An upright rectangle in layout units of the canvas, by its lower and upper corners.</summary>
public readonly record struct LayoutBox(Vector2 Min, Vector2 Max)
{
    public static readonly LayoutBox Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    /// <summary>
    /// Strict comparison: a box of zero width or height is not empty, though its area is 0.
    /// </summary>
    public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

    public float Area => IsEmpty ? 0 : (Max.X - Min.X) * (Max.Y - Min.Y);

    /// <summary>
    /// Inverted extremes make this neutral for Union: the first box joined sets both corners.
    /// </summary>
    public static readonly LayoutBox Nothing = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public bool Meets(LayoutBox o) =>
        !IsEmpty && !o.IsEmpty && Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;

    public bool Contains(LayoutBox o) =>
        !IsEmpty && !o.IsEmpty && Min.X <= o.Min.X && Min.Y <= o.Min.Y && o.Max.X <= Max.X && o.Max.Y <= Max.Y;

    /// <summary>
    /// Boxes apart give an inverted, so empty, result: X ranges 0..2 and 5..6 yield 5..2.
    /// </summary>
    public LayoutBox Intersect(LayoutBox o) => new(Vector2.Max(Min, o.Min), Vector2.Min(Max, o.Max));

    public LayoutBox Shrink(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

    public LayoutBox Union(LayoutBox o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public static LayoutBox Of(ReadOnlySpan<Vector2> points)
    {
        // Starting inverted, the first point sets both corners; without points the result equals
        // Nothing.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new LayoutBox(min, max);
    }

    /// <summary>The box around a rectangle of a graphic's own space as the world matrix places it, grown by a margin.</summary>
    public static LayoutBox Of(in Matrix3x2 world, Vector2 min, Vector2 size, float margin)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        // The margin is added before the transform, so it scales too: 2 under a scale of 3 becomes
        // 6.
        Corners(world, min - new Vector2(margin), size + new Vector2(2 * margin), corners);
        return Of(corners);
    }

    /// <summary>
    /// Goes round the outline from min; the span must hold at least four points.
    /// </summary>
    public static void Corners(in Matrix3x2 world, Vector2 min, Vector2 size, Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(min, world);
        corners[1] = Vector2.Transform(min + new Vector2(size.X, 0), world);
        corners[2] = Vector2.Transform(min + size, world);
        corners[3] = Vector2.Transform(min + new Vector2(0, size.Y), world);
    }
}
