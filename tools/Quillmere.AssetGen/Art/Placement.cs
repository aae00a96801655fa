using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Draws a drawing made in its own units somewhere else on the canvas.</summary>
public static class Placement
{
    /// <summary>
    /// The drawing moved so its origin is at (<paramref name="x"/>, <paramref name="y"/>), turned by
    /// <paramref name="angle"/> degrees, scaled by <paramref name="scale"/> and mirrored left to right when
    /// <paramref name="flip"/> is set.
    /// </summary>
    public static void At(SKCanvas c, float x, float y, float scale, Action<SKCanvas> draw, float angle = 0, bool flip = false)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(flip ? -scale : scale, scale);
        draw(c);
        c.Restore();
    }

    /// <summary>
    /// The drawing scaled by <paramref name="scale"/>, then moved by (<paramref name="dx"/>, <paramref name="dy"/>) in its
    /// own units: another drawer's picture fitted into a prop's box.
    /// </summary>
    public static void Refit(SKCanvas c, float scale, float dx, float dy, Action<SKCanvas> draw)
    {
        c.Save();
        c.Scale(scale);
        c.Translate(dx, dy);
        draw(c);
        c.Restore();
    }
}
