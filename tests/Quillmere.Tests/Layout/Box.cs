using System.Globalization;
using System.Numerics;

namespace Quillmere.Tests.Layout;

/// <summary>An upright rectangle of the canvas in layout units (y upward), as the layout check compares them.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;
    public float Area => IsEmpty ? 0 : Width * Height;
    public Vector2 Centre => (Min + Max) / 2;

    public static Box Around(ReadOnlySpan<Vector2> points)
    {
        var b = Empty;
        foreach (var p in points) b = b.Including(p);
        return b;
    }

    public Box Including(Vector2 p) => new(Vector2.Min(Min, p), Vector2.Max(Max, p));

    public Box Union(Box o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public Box Intersect(Box o) => new(Vector2.Max(Min, o.Min), Vector2.Min(Max, o.Max));

    public Box Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>True when the other box lies inside this one, give or take <paramref name="slack"/> units.</summary>
    public bool Contains(Box o, float slack = 0) =>
        o.Min.X >= Min.X - slack && o.Min.Y >= Min.Y - slack && o.Max.X <= Max.X + slack && o.Max.Y <= Max.Y + slack;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[{Min.X:0},{Min.Y:0} .. {Max.X:0},{Max.Y:0}] ({Width:0} x {Height:0})");
}
