using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Layout;

/// <summary>
/// One graphic as the engine's draw walk handed it to the drawing layer: its object, its place in the drawing
/// order, its matrix and rectangle (a preserved aspect already fitted), the alpha it is drawn with and the clip
/// it lies in. A drop shadow is an item of its own, drawn just before its graphic.
/// </summary>
public sealed class DrawnItem
{
    public required int Order { get; init; }
    public required Graphic Graphic { get; init; }
    public required Matrix3x2 World { get; init; }
    public required Vector2 Min { get; init; }
    public required Vector2 Size { get; init; }
    public required float Alpha { get; init; }
    public required Box Clip { get; init; }
    public bool IsShadow { get; init; }

    /// <summary>True for confetti, sparkles, the captions band and the fade: drawn over everything on purpose.</summary>
    public bool IsEffect { get; init; }

    public ScreenObject Owner => Graphic.Owner;
    public Image? Image => Graphic as Image;
    public Text? Text => Graphic as Text;

    private Matrix3x2? _inverse;

    /// <summary>The drawn rectangle on the canvas (its bounds, when turned), cut by the clip.</summary>
    public Box Bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            c[0] = Vector2.Transform(Min, World);
            c[1] = Vector2.Transform(Min + new Vector2(Size.X, 0), World);
            c[2] = Vector2.Transform(Min + Size, World);
            c[3] = Vector2.Transform(Min + new Vector2(0, Size.Y), World);
            return Box.Around(c).Intersect(Clip);
        }
    }

    /// <summary>A canvas point in the rectangle's fractions (0..1 from its lower-left corner), or null when it is outside.</summary>
    public Vector2? Fraction(Vector2 point)
    {
        if (!Clip.Contains(point)) return null;
        _inverse ??= Matrix3x2.Invert(World, out var inv) ? inv : null;
        if (_inverse is not { } m) return null;
        var local = Vector2.Transform(point, m);
        var f = (local - Min) / Size;
        return f.X is >= 0 and <= 1 && f.Y is >= 0 and <= 1 ? f : null;
    }

    /// <summary>The canvas box of a part of the rectangle given in fractions.</summary>
    public Box Part(Vector2 from, Vector2 to)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = Vector2.Transform(Min + Size * from, World);
        c[1] = Vector2.Transform(Min + Size * new Vector2(to.X, from.Y), World);
        c[2] = Vector2.Transform(Min + Size * to, World);
        c[3] = Vector2.Transform(Min + Size * new Vector2(from.X, to.Y), World);
        return Box.Around(c).Intersect(Clip);
    }

    public override string ToString() => $"{Owner.Path} ({Graphic.GetType().Name}{(IsShadow ? ", shadow" : "")}) {Bounds}";
}
