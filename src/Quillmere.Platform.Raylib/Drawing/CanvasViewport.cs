using System.Numerics;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Where the layout canvas (origin at its centre, y upward) lies in a window of pixels (origin top-left,
/// y downward): scaled uniformly to fit and centred, so other aspect ratios get bands at two sides.
/// </summary>
public readonly record struct CanvasViewport(Vector2 Canvas, int Width, int Height)
{
    /// <summary>Pixels per layout unit; 0 for an empty (minimised) window.</summary>
    public float Scale =>
        Width <= 0 || Height <= 0 || Canvas.X <= 0 || Canvas.Y <= 0 ? 0f : MathF.Min(Width / Canvas.X, Height / Canvas.Y);

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Layout units to pixels, as a row-vector matrix to append after a world matrix.</summary>
    public Matrix3x2 LayoutToPixels => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Centre);

    public Vector2 ToPixels(Vector2 layout) => Vector2.Transform(layout, LayoutToPixels);

    /// <summary>A pixel in layout units, or null when the window has no area.</summary>
    public Vector2? ToLayout(Vector2 pixel)
    {
        var s = Scale;
        if (s <= 0) return null;
        var c = Centre;
        return new Vector2((pixel.X - c.X) / s, (c.Y - pixel.Y) / s);
    }

    /// <summary>The canvas itself in pixels (the area between the bands).</summary>
    public PixelRect CanvasPixels
    {
        get
        {
            var size = Canvas * Scale;
            var min = Centre - size / 2;
            return PixelRect.Bounds([min, min + size]);
        }
    }
}
