using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Modal windows: a cream card with a thick outline, a coloured header band, a stitched inner
/// border and a round emblem that sits on the top edge and says what the window is about.
/// The texts are the app's, so the middle stays clear.
/// </summary>
public static class PanelDrawer
{
    public const float EmblemRadius = 96;

    public static void Panel(SKCanvas c, float w, float h, SKColor theme, Action<SKCanvas>? emblem)
    {
        var top = emblem != null ? EmblemRadius + 10 : 16;
        using var card = Shapes.RoundRect(16, top, w - 32, h - top - 24, 64);
        Ink.Shadow(c, card, 0, 14, 14, 0.3f);
        Ink.Fill(c, card, Palette.White, Palette.Cream);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using var band = Shapes.RoundRect(0, top - 40, w, 150, 0);
        Ink.Fill(c, band, Palette.Lighten(theme, 0.2f), theme);
        using var wave = new SKPath();
        wave.MoveTo(0, top + 110);
        for (var i = 0; i < 8; i++) wave.QuadTo(w / 8 * (i + 0.5f), top + 132, w / 8 * (i + 1), top + 110);
        wave.LineTo(w, top + 180);
        wave.LineTo(0, top + 180);
        wave.Close();
        Ink.Flat(c, wave, Palette.White);
        Ink.Gloss(c, band, 0.3f);
        c.Restore();
        Ink.Stroke(c, card, 12, Palette.Outline);
        using var stitch = Shapes.RoundRect(44, top + 150, w - 88, h - top - 200, 40);
        Ink.Dashed(c, stitch, 5, Palette.Alpha(theme, 0.45f), 18, 14);

        if (emblem == null) return;
        var cx = w / 2;
        var cy = EmblemRadius + 12;
        using var disc = Shapes.Circle(cx, cy, EmblemRadius - 6);
        Ink.Shadow(c, disc, 0, 6, 6);
        Ink.Glossy(c, disc, Palette.Lighten(theme, 0.15f), 10, 0.5f);
        Placement.At(c, cx, cy, 1, emblem);
    }
}
