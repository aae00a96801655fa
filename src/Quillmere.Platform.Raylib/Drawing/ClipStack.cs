using System.Numerics;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Nested clip rectangles. The graphics layer has one scissor rectangle, so each pushed clip is intersected
/// with the one around it, and a pop brings the outer one back.
/// </summary>
public sealed class ClipStack
{
    private readonly List<PixelRect> _rects = [];

    /// <summary>The rectangle in force, or null when nothing clips.</summary>
    public PixelRect? Current => _rects.Count == 0 ? null : _rects[^1];

    public int Depth => _rects.Count;

    /// <summary>Clips to the pixel bounds of the corners, inside the current clip; returns the new clip.</summary>
    public PixelRect Push(ReadOnlySpan<Vector2> pixelCorners)
    {
        var rect = PixelRect.Bounds(pixelCorners);
        if (Current is { } outer) rect = outer.Intersect(rect);
        _rects.Add(rect);
        return rect;
    }

    /// <summary>Clips to a pixel rectangle, inside the current clip; returns the new clip.</summary>
    public PixelRect Push(PixelRect rect)
    {
        if (Current is { } outer) rect = outer.Intersect(rect);
        _rects.Add(rect);
        return rect;
    }

    /// <summary>Drops the innermost clip; returns the one now in force (null: none). An extra pop is ignored.</summary>
    public PixelRect? Pop()
    {
        if (_rects.Count > 0) _rects.RemoveAt(_rects.Count - 1);
        return Current;
    }

    public void Clear() => _rects.Clear();
}
