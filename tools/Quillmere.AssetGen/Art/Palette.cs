/*
 * Holds the shared colours and the helpers that derive shades from them. Lighten and Darken both
 * go through Mix, which blends two colours channel by channel, while Alpha only swaps the opacity.
 * Static fields are initialised from top to bottom, so Party has to stay below the colours it
 * lists, or it would pick up unset values. Party is one shared array whose elements can be
 * overwritten, so callers should treat it as read-only.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The one palette every picture draws from, so all scenes feel like the same storybook.</summary>
public static class Palette
{
    // Outlines are a deep plum rather than black: strong enough to read, soft enough for small children.
    public static readonly SKColor Outline = new(0x4A, 0x2E, 0x5C);
    public static readonly SKColor OutlineSoft = new(0x7A, 0x5A, 0x8C);

    /// <summary>
    /// White is also the colour Lighten blends towards, so changing it shifts every lightened shade
    /// as well.
    /// </summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor Paper = new(0xFF, 0xEE, 0xD2);

    public static readonly SKColor SkyTop = new(0x7F, 0xC8, 0xF8);
    public static readonly SKColor SkyBottom = new(0xD4, 0xF1, 0xFF);
    public static readonly SKColor NightTop = new(0x2B, 0x2A, 0x6E);
    public static readonly SKColor NightBottom = new(0x5E, 0x4F, 0xA8);
    public static readonly SKColor Dusk = new(0xFF, 0xB3, 0x9A);

    public static readonly SKColor Sun = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor Gold = new(0xFF, 0xC4, 0x2E);
    public static readonly SKColor GoldDeep = new(0xE8, 0x9A, 0x1C);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor Coral = new(0xFF, 0x6F, 0x61);
    public static readonly SKColor Red = new(0xF0, 0x4B, 0x4B);
    public static readonly SKColor Rose = new(0xFF, 0x8F, 0xB8);
    public static readonly SKColor Pink = new(0xFF, 0xC2, 0xDA);
    public static readonly SKColor Lilac = new(0xB8, 0x9C, 0xF0);
    public static readonly SKColor Purple = new(0x8E, 0x5C, 0xD6);
    public static readonly SKColor Plum = new(0x6B, 0x3F, 0x8F);
    public static readonly SKColor Blue = new(0x4C, 0x9B, 0xF0);
    public static readonly SKColor Ocean = new(0x2F, 0x8F, 0xD8);
    public static readonly SKColor OceanDeep = new(0x1F, 0x6A, 0xB8);
    public static readonly SKColor Teal = new(0x2C, 0xC4, 0xB5);
    public static readonly SKColor Mint = new(0x9F, 0xEB, 0xC8);
    public static readonly SKColor Grass = new(0x7C, 0xD1, 0x5A);
    public static readonly SKColor Leaf = new(0x4F, 0xB0, 0x4A);
    public static readonly SKColor Forest = new(0x2F, 0x86, 0x4E);
    public static readonly SKColor Sand = new(0xFF, 0xE0, 0x9E);
    public static readonly SKColor Wood = new(0xC2, 0x7C, 0x4A);
    public static readonly SKColor WoodDark = new(0x8E, 0x55, 0x33);
    public static readonly SKColor Stone = new(0xC9, 0xC4, 0xD9);
    public static readonly SKColor StoneDark = new(0x9A, 0x93, 0xB3);
    public static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    public static readonly SKColor Charcoal = new(0x4A, 0x40, 0x5A);

    public static readonly SKColor SkinLight = new(0xFF, 0xDF, 0xC8);
    public static readonly SKColor SkinWarm = new(0xF6, 0xC2, 0x9A);
    public static readonly SKColor SkinTan = new(0xD9, 0x9A, 0x6C);
    public static readonly SKColor SkinDeep = new(0x9C, 0x63, 0x42);
    public static readonly SKColor Cheek = new(0xFF, 0x7E, 0x9A);

    /// <summary>Bright colours for confetti, sparkles and page decorations.</summary>
    public static readonly SKColor[] Party = { Coral, Sun, Teal, Blue, Rose, Lilac, Grass, Orange };

    /// <summary>
    /// White is opaque, so lightening a see-through colour also makes it more opaque; apply Alpha
    /// last when both are wanted.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, White, t);
    /// <summary>
    /// Blends towards a dark purple instead of black, so shadows keep the tint of the outlines.
    /// Coral darkened by 0.1 goes from (255, 111, 97) to (234, 102, 94).
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x30, 0x18, 0x40), t);

    /// <summary>
    /// Returns a at t = 0 and b at t = 1. The clamp keeps each channel between its two inputs, so
    /// the casts to byte cannot overflow. Sun lightened by 0.35 has green 210 + 45 * 0.35 = 225.75,
    /// stored as 226.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Replaces the opacity and does not multiply it, so a colour that was already see-through
    /// loses its old value. 0.45 becomes 114.75, stored as 115.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0f, 1f) * 255));
}
