using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Our own store badges: a music-note badge for the music and film store and a shopping badge for
/// the online shop. Deliberately generic: no real store's logo, lettering or colours.
/// </summary>
public static class StoreBadges
{
    public const int Size = 360;

    public static void Music(SKCanvas c, bool pressed)
    {
        var face = ButtonDrawer.Face(c, 0, 0, Size, Size, 86, Palette.Purple, pressed);
        Placement.At(c, face.MidX, face.MidY, 1.9f, cc => ButtonDrawer.Glyph(cc, Glyphs.Note(), 12));
        Sparkles(c, face);
    }

    public static void Shop(SKCanvas c, bool pressed)
    {
        var face = ButtonDrawer.Face(c, 0, 0, Size, Size, 86, Palette.Orange, pressed);
        Placement.At(c, face.MidX, face.MidY + 6, 1.7f, Bag);
        Sparkles(c, face);
    }

    /// <summary>A shopping bag with a heart, centred, about ±50 units.</summary>
    public static void Bag(SKCanvas c)
    {
        using var handle = Shapes.Arc(0, -22, 24, 28, 180, 180);
        Ink.Rope(c, handle, 16, 8, Palette.White);
        using var bag = Shapes.RoundedPolygon(new[] { Shapes.P(-44, -24), Shapes.P(44, -24), Shapes.P(52, 50), Shapes.P(-52, 50) }, 10);
        ButtonDrawer.Glyph(c, bag, 14);
        using var heart = Shapes.Heart(0, 14, 40);
        Ink.Glossy(c, heart, Palette.Coral, 4);
    }

    private static void Sparkles(SKCanvas c, SKRect face)
    {
        using var s1 = Shapes.Sparkle(face.Left + 56, face.Top + 56, 22);
        Ink.Flat(c, s1, Palette.Alpha(Palette.White, 0.85f));
        using var s2 = Shapes.Sparkle(face.Right - 50, face.Bottom - 54, 14);
        Ink.Flat(c, s2, Palette.Alpha(Palette.White, 0.7f));
    }
}
