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
    public static byte[] InPlace(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            rgba[i] = Mul(rgba[i], a);
            rgba[i + 1] = Mul(rgba[i + 1], a);
            rgba[i + 2] = Mul(rgba[i + 2], a);
        }
        return rgba;
    }

    /// <summary>c·a/255 rounded, without a division.</summary>
    private static byte Mul(int c, int a)
    {
        var t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }
}
