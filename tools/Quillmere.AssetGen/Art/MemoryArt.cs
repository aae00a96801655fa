/*
 * Renders the memory game's picture sheets and its score panel through ArtOutput, with Run as the
 * entry point. The back, the empty frame and the character faces are built on the same CardShape,
 * so their edges line up when one replaces another. FaceCard first lets Frame paint a complete
 * empty card, then adds the character inside the window and repeats the outlines. Card
 * measurements come from ArtConstants, while many inner offsets are plain numbers that do not
 * follow a change of card size.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The memory game's cards and confetti. A face picture is a whole card (frame and portrait), so
/// turning a card over is just swapping the back for a face of the same size.
/// </summary>
public static class MemoryArt
{
    private const int Cw = ArtConstants.CardWidth;
    private const int Ch = ArtConstants.CardHeight;

    public static void Run(ArtOutput output)
    {
        output.Sheet("MemoryGame/card_Asset", new[]
        {
            new SheetPicture("back", Cw, Ch, Back),
            new SheetPicture("face_frame", Cw, Ch, c => Frame(c, Palette.Lilac, false)),
            new SheetPicture("glow", Cw + 60, Ch + 60, Glow),
        });
        // Each character's Name becomes the name of its picture in the sheet, so renaming someone
        // in Cast also renames the picture.
        output.Sheet("MemoryGame/goodGuys_Asset", Cast.Heroes.Select(h => new SheetPicture(h.Name, Cw, Ch, c => FaceCard(c, h))).ToList());
        output.Sheet("MemoryGame/badGuys_Asset", Cast.Villains.Select(v => new SheetPicture(v.Name, Cw, Ch, c => FaceCard(c, v))).ToList());
        output.Sheet("MemoryGame/confetti", Confetti.Pieces());
        output.Png("MemoryGame/score_panel", 560, 200, c =>
        {
            using var p = Shapes.RoundRect(10, 10, 540, 180, 80);
            Ink.Shadow(c, p, 0, 8, 8);
            Ink.Glossy(c, p, Palette.Cream, 10, 0.4f);
            using var star = Shapes.Star(100, 100, 56, 0.5f);
            Ink.Glossy(c, star, Palette.Sun, 7);
        });
    }

    /// <summary>The card back: a deep blue card with a gold star medallion and a quilted pattern.</summary>
    private static void Back(SKCanvas c)
    {
        using var card = CardShape();
        Ink.Shadow(c, card, 0, 6, 6, 0.3f);
        Ink.Fill(c, card, new SKColor(0x6A, 0x8C, 0xF0), new SKColor(0x46, 0x5C, 0xC8));
        // The quilting lines run past the card, so they are clipped to it. They span y = 0 to 320
        // whatever Ch is, and a taller card would need longer lines.
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        for (var i = -6; i < 12; i++)
        {
            Ink.Line(c, i * 40, 0, i * 40 + 320, 320, 3, Palette.Alpha(Palette.White, 0.18f));
            Ink.Line(c, i * 40 + 320, 0, i * 40, 320, 3, Palette.Alpha(Palette.White, 0.18f));
        }
        c.Restore();
        using var inner = Shapes.RoundRect(22, 22, Cw - 44, Ch - 44, 22);
        Ink.Stroke(c, inner, 5, Palette.Alpha(Palette.Sun, 0.8f));
        using var disc = Shapes.Circle(Cw / 2f, Ch / 2f, 70);
        Ink.Glossy(c, disc, Palette.Lighten(Palette.Purple, 0.2f), 7);
        using var star = Shapes.Star(Cw / 2f, Ch / 2f + 4, 52, 0.5f);
        Ink.Glossy(c, star, Palette.Sun, 6, 0.6f);
        Ink.Gloss(c, card, 0.25f);
        Ink.Stroke(c, card, 9, Palette.Outline);
    }

    /// <summary>
    /// The inset of 8 leaves room inside the picture for the outer half of the 9 wide outline (4.5)
    /// and part of the shadow. The caller disposes the path.
    /// </summary>
    private static SKPath CardShape() => Shapes.RoundRect(8, 8, Cw - 16, Ch - 16, 30);

    /// <summary>The face side of a card: a light card with a coloured window where the picture sits.</summary>
    private static void Frame(SKCanvas c, SKColor theme, bool villain)
    {
        using var card = CardShape();
        Ink.Shadow(c, card, 0, 6, 6, 0.3f);
        Ink.Fill(c, card, Palette.White, Palette.Cream);
        using var window = Shapes.RoundRect(22, 22, Cw - 44, Ch - 44, 22);
        // The light centre sits at 40% of the height and the radius is 60% of it, so the gradient
        // reaches its darker tone just at the bottom edge.
        Ink.Radial(c, window, new SKPoint(Cw / 2f, Ch * 0.4f), Ch * 0.6f, Palette.Lighten(theme, 0.65f), Palette.Lighten(theme, 0.15f));
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        // Seeding from the theme colour gives the same dots on every run. Lilac gives 184 + 156 *
        // 7 = 1276; two themes with equal red and green would share one pattern.
        var rnd = new Random(theme.Red + theme.Green * 7);
        for (var i = 0; i < 8; i++)
        {
            var x = (float)rnd.NextDouble() * Cw;
            var y = (float)rnd.NextDouble() * Ch * 0.6f;
            using var p = villain ? Shapes.Circle(x, y, 7) : Shapes.Sparkle(x, y, 12);
            Ink.Flat(c, p, Palette.Alpha(Palette.White, 0.55f));
        }
        c.Restore();
        Ink.Stroke(c, window, 5, Palette.Alpha(theme, 0.9f));
        Ink.Stroke(c, card, 9, Palette.Outline);
    }

    private static void FaceCard(SKCanvas c, CharacterLook look)
    {
        Frame(c, look.ThemeColor, look.Villain);
        using var window = Shapes.RoundRect(22, 22, Cw - 44, Ch - 44, 22);
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        // Poses are measured from the head's centre, so this puts the head at y = 186. A hand at y
        // = 200 in the pose lands at 186 + 200 * 0.62 = 310.
        c.Translate(Cw / 2f, 186);
        c.Scale(0.62f);
        FigureDrawer.Draw(c, look, Pose.Portrait with { Legs = false });
        c.Restore();
        // The clip lets the figure paint over the inner half of the window's border, so the border
        // is stroked again on top.
        Ink.Stroke(c, window, 5, Palette.Alpha(look.ThemeColor, 0.9f));
        using var card = CardShape();
        Ink.Stroke(c, card, 9, Palette.Outline);
    }

    private static void Glow(SKCanvas c)
    {
        // The picture is 60 larger than a card, so a centred card has its edge at 30 + 8 = 38. The
        // 26 wide stroke covers 13 to 39 before blurring and thus starts just under the card's
        // edge.
        using var g = Shapes.RoundRect(26, 26, Cw + 8, Ch + 8, 40);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = Palette.Alpha(Palette.Sun, 0.9f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9),
        };
        c.DrawPath(g, paint);
    }
}
