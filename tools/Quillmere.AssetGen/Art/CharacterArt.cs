using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The characters screen's pictures: a full figure ("Characters/NAME") and a round portrait
/// medallion ("Characters/NAME_portrait") for every character, Skerrow and the drelling included.
/// </summary>
public static class CharacterArt
{
    public const int FigureWidth = 600;
    public const int FigureHeight = 800;
    public const int PortraitSize = 512;

    public static void Run(ArtOutput output)
    {
        foreach (var look in Cast.All)
        {
            output.Png($"Characters/{look.Name}", FigureWidth, FigureHeight, c => Figure(c, look));
            output.Png($"Characters/{look.Name}_portrait", PortraitSize, PortraitSize, c => Medallion(c, PortraitSize, look.ThemeColor, look.Villain, cc => Bust(cc, look)));
        }
        output.Png("Characters/Skerrow", FigureWidth, FigureHeight, c =>
        {
            c.Translate(300, 420);
            c.Scale(1.6f);
            CreatureDrawer.Skerrow(c, wingsUp: true);
        });
        output.Png("Characters/Skerrow_portrait", PortraitSize, PortraitSize, c => Medallion(c, PortraitSize, Palette.Sun, false, cc =>
        {
            cc.Translate(256, 280);
            cc.Scale(1.35f);
            CreatureDrawer.Skerrow(cc);
        }));
        output.Png("Characters/Drelling", FigureWidth, FigureHeight, c =>
        {
            c.Translate(300, 440);
            c.Scale(1.7f);
            CreatureDrawer.Drelling(c);
        });
        output.Png("Characters/Drelling_portrait", PortraitSize, PortraitSize, c => Medallion(c, PortraitSize, Palette.Lilac, false, cc =>
        {
            cc.Translate(256, 290);
            cc.Scale(1.45f);
            CreatureDrawer.Drelling(cc);
        }));
    }

    /// <summary>The full standing figure with a soft floor shadow, filling a 600 × 800 picture.</summary>
    public static void Figure(SKCanvas c, CharacterLook look)
    {
        using var floor = Shapes.Ellipse(300, 760, 200, 28);
        Ink.Flat(c, floor, Palette.Alpha(Palette.Outline, 0.18f));
        Placement.At(c, 300, 372, 1.24f, cc => FigureDrawer.Draw(cc, look, look.Villain ? Pose.Stand with { LookX = 1 } : Pose.Wave));
    }

    /// <summary>Head and shoulders in a 512 × 512 frame, for medallions and cards.</summary>
    public static void Bust(SKCanvas c, CharacterLook look) => Placement.At(c, 256, 300, 1.12f, cc => FigureDrawer.Draw(cc, look, Pose.Portrait with { Legs = false }));

    /// <summary>A round badge: soft coloured disc, a halo of dots, the content clipped inside, a thick rim.</summary>
    public static void Medallion(SKCanvas c, int size, SKColor theme, bool villain, Action<SKCanvas> content)
    {
        var r = size / 2f - 14;
        var cx = size / 2f;
        using var disc = Shapes.Circle(cx, cx, r);
        Ink.Shadow(c, disc, 0, 8, 8);
        Ink.Radial(c, disc, new SKPoint(cx, cx * 0.8f), r * 1.2f, Palette.Lighten(theme, 0.7f), Palette.Lighten(theme, 0.2f));
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Pattern(c, size, theme, villain);
        // Portrait content is drawn in 512-unit space whatever the medallion's size.
        c.Scale(size / 512f);
        content(c);
        c.Restore();
        Ink.Rope(c, disc, 16, 8, Palette.Lighten(theme, 0.45f));
    }

    private static void Pattern(SKCanvas c, int size, SKColor theme, bool villain)
    {
        var rnd = new Random(size + theme.Red * 3 + theme.Blue);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)rnd.NextDouble() * size;
            var y = (float)rnd.NextDouble() * size * 0.7f;
            var r = 8 + (float)rnd.NextDouble() * 14;
            using var p = villain ? Shapes.Circle(x, y, r * 0.6f) : Shapes.Sparkle(x, y, r);
            Ink.Flat(c, p, Palette.Alpha(Palette.White, 0.45f));
        }
    }
}
