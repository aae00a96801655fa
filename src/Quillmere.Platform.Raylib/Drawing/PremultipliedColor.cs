namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Colours and pixels with their alpha multiplied in. Everything is drawn with premultiplied blending, so
/// bilinear filtering and mipmaps never pull the colour of transparent pixels into an edge (no dark fringes).
/// </summary>
public readonly record struct PremultipliedColor(byte R, byte G, byte B, byte A)
{
    public static PremultipliedColor From(Core.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new PremultipliedColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>A premultiplied copy of RGBA8 pixels.</summary>
    public static byte[] Pixels(ReadOnlySpan<byte> rgba) => InPlace(rgba[..(rgba.Length - rgba.Length % 4)].ToArray());

    /// <summary>Multiplies the alpha into RGBA8 pixels where they are; returns them.</summary>
    public static byte[] InPlace(byte[] rgba) => InPlace(rgba, 0, out _);

    /// <summary>What one pass over a picture's pixels tells about where it can be seen through and where it draws.</summary>
    /// <param name="OpaqueInset">How far in from its edges it is wholly opaque (see <see cref="UI.Texture.OpaqueInset"/>).</param>
    /// <param name="InkBox">The box around every pixel that is not wholly transparent, as fractions of the picture.</param>
    public readonly record struct Coverage(float OpaqueInset, UI.UvRect InkBox);

    /// <summary>
    /// Multiplies the alpha into RGBA8 pixels of a picture of the given width, and finds in the same pass how far
    /// in from its edges it is wholly opaque (the deepest pixel that lets anything through decides) and where
    /// its visible pixels lie. Both are widened by a pixel and a half for filtering.
    /// </summary>
    public static byte[] InPlace(byte[] rgba, int width, out Coverage coverage)
    {
        var w = Math.Max(1, width);
        var h = rgba.Length / 4 / w;
        // Depths scaled by w·h, so that x and y compare as fractions of their sides without a division per pixel.
        long deepest = -1;
        var (inkX0, inkY0, inkX1, inkY1) = (w, h, -1, -1);
        for (var y = 0; y < h; y++)
        {
            long dy = (long)Math.Min(y, h - 1 - y) * w;
            for (int x = 0, i = y * w * 4; x < w; x++, i += 4)
            {
                int a = rgba[i + 3];
                if (a != 255)
                {
                    var depth = Math.Min((long)Math.Min(x, w - 1 - x) * h, dy);
                    if (depth > deepest) deepest = depth;
                }
                if (a != 0)
                {
                    if (x < inkX0) inkX0 = x;
                    if (x > inkX1) inkX1 = x;
                    if (y < inkY0) inkY0 = y;
                    inkY1 = y;
                }
                rgba[i] = Mul(rgba[i], a);
                rgba[i + 1] = Mul(rgba[i + 1], a);
                rgba[i + 2] = Mul(rgba[i + 2], a);
            }
        }
        for (var i = w * h * 4; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            rgba[i] = Mul(rgba[i], a);
            rgba[i + 1] = Mul(rgba[i + 1], a);
            rgba[i + 2] = Mul(rgba[i + 2], a);
        }
        if (width <= 0 || h == 0)
        {
            coverage = new Coverage(0.5f, UI.UvRect.Full);
            return rgba;
        }
        const float filter = 1.5f;
        var inset = deepest < 0 ? 0f : (float)((double)deepest / ((long)w * h) + filter / Math.Min(w, h));
        var ink = inkX1 < 0 ? new UI.UvRect(0, 0, 0, 0)
            : new UI.UvRect(Math.Max(0, (inkX0 - filter) / w), Math.Max(0, (inkY0 - filter) / h),
                Math.Min(1, (inkX1 + 1 + filter) / w), Math.Min(1, (inkY1 + 1 + filter) / h));
        coverage = new Coverage(inset, ink);
        return rgba;
    }

    /// <summary>c·a/255 rounded, without a division.</summary>
    private static byte Mul(int c, int a)
    {
        var t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }
}
