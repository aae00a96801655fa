using System.Numerics;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Layout;

/// <summary>
/// How opaque a picture is where it is drawn: sampled from its decoded pixels, so that a window's clear margin or
/// a round button's corners hide nothing. Also the part of the picture that is not clear, and how full it is.
/// </summary>
public sealed class PictureAlpha
{
    /// <summary>Below this a pixel counts as clear.</summary>
    private const int ClearBelow = 128;

    private readonly Dictionary<(Picture, UvRect), (Vector2 From, Vector2 To, float Fill)> _shapes = [];

    /// <summary>The alpha (0..1) at a point given in fractions of the shown part (y from its bottom).</summary>
    public static float At(Picture picture, UvRect part, Vector2 fraction)
    {
        var rgba = picture.Texture.Pixels;
        var u = part.U0 + fraction.X * (part.U1 - part.U0);
        var v = part.V0 + (1 - fraction.Y) * (part.V1 - part.V0);
        var x = Math.Clamp((int)(picture.X + u * picture.Width), 0, rgba.Width - 1);
        var y = Math.Clamp((int)(picture.Y + v * picture.Height), 0, rgba.Height - 1);
        return rgba.Rgba[(y * rgba.Width + x) * 4 + 3] / 255f;
    }

    /// <summary>
    /// The fractions (from the lower-left) of the smallest upright box around the picture's opaque pixels, and
    /// the share of that box they fill: near 1 for a panel, about 0.8 for a disc, less for a figure.
    /// </summary>
    public (Vector2 From, Vector2 To, float Fill) Shape(Picture picture, UvRect part)
    {
        if (_shapes.TryGetValue((picture, part), out var known)) return known;
        const int steps = 48;
        var lo = new Vector2(1);
        var hi = Vector2.Zero;
        var opaque = 0;
        for (var i = 0; i < steps; i++)
        for (var j = 0; j < steps; j++)
        {
            var f = new Vector2((i + 0.5f) / steps, (j + 0.5f) / steps);
            if (At(picture, part, f) * 255 < ClearBelow) continue;
            opaque++;
            lo = Vector2.Min(lo, f - new Vector2(0.5f / steps));
            hi = Vector2.Max(hi, f + new Vector2(0.5f / steps));
        }
        var shape = opaque == 0 ? (Vector2.Zero, Vector2.Zero, 0f)
            : (lo, hi, opaque / ((hi.X - lo.X) * (hi.Y - lo.Y) * steps * steps));
        _shapes[(picture, part)] = shape;
        return shape;
    }
}
