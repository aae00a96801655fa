/*
 * Produces the menu's pictures: Run gives ArtOutput a path, a pixel size and a drawing callback
 * for each one. The callbacks use coordinates worked out for that size, so the size and the
 * numbers inside have to change together. Each tab is drawn twice by Tab, once at rest and once
 * active. The round buttons go through UiArt.RoundGlyph with callbacks that draw around the
 * origin, and the off versions wrap the same glyph in Slashed.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The menu shell's pictures: tab icons, logos with their stars, crown, settings and store badges.</summary>
public static class MenuArt
{
    /// <summary>
    /// Tab's numbers assume this value: its face has margins of 18 on both sides (18 + 204 + 18 =
    /// 240) and its glow is centred on x = 120. Changing the constant alone moves nothing.
    /// </summary>
    public const int TabSize = 240;

    /// <summary>
    /// Name becomes part of the output path. Glyph is a factory rather than a finished path because
    /// Tab disposes of what it gets, and each entry is drawn twice.
    /// </summary>
    private static readonly (string Name, SKColor Color, Func<SKPath> Glyph)[] Tabs =
    {
        ("home", Palette.Coral, Glyphs.House),
        ("characters", Palette.Teal, Glyphs.Smiley),
        ("playtime", Palette.Orange, Glyphs.PuzzlePiece),
        ("share", Palette.Blue, Glyphs.HeartEnvelope),
    };

    public static void Run(ArtOutput output)
    {
        foreach (var (name, color, glyph) in Tabs)
        {
            // The active picture has the same path with "_active" added, so a renamed tab changes
            // both files.
            output.Png($"Common/menu_{name}", TabSize, TabSize, c => Tab(c, color, glyph, false));
            output.Png($"Common/menu_{name}_active", TabSize, TabSize, c => Tab(c, color, glyph, true));
        }
        output.Png("Common/menu_bar", 2048, 280, MenuBar);

        output.Png("Common/logo", 1200, 560, c => Logo.Title(c, 1200, 560));
        // The size appears twice, once for the picture and once for Logo.Game's layout, and the
        // two must agree or the plate no longer fits the canvas.
        output.Png("Common/logo_memory", 1000, 460, c => Logo.Game(c, 1000, 460, "Memory Match", Palette.Teal, Logo.MemoryEmblem));
        output.Png("Common/logo_puzzle", 1000, 460, c => Logo.Game(c, 1000, 460, "Picture Puzzle", Palette.Orange, Logo.PuzzleEmblem));
        output.Png("Common/logo_trivia", 1000, 460, c => Logo.Game(c, 1000, 460, "Trivia Quest", Palette.Purple, Logo.TriviaEmblem));
        output.Png("Common/logo_star", 180, 180, c =>
        {
            // The glow's radius of 90 just reaches the edge of the 180 canvas, and the sparkle's
            // 80 leaves 10 units for its outline.
            Ink.Glow(c, 90, 90, 90, Palette.Sun, 0.55f);
            using var s = Shapes.Sparkle(90, 90, 80, 0.2f);
            Ink.Glossy(c, s, Palette.Sun, 6);
        });
        output.Png("Common/logo_star2", 140, 140, c =>
        {
            Ink.Glow(c, 70, 70, 70, Palette.White, 0.7f);
            using var s = Shapes.Star(70, 74, 58, 0.5f);
            Ink.Glossy(c, s, Palette.Gold, 6);
        });

        output.Png("Common/crown", 380, 320, Crown);

        UiArt.RoundGlyph(output, "Common/settings_gear", 180, Palette.Purple, c => ButtonDrawer.Glyph(c, Glyphs.Gear(), 14));
        UiArt.RoundGlyph(output, "Common/music_on", 160, Palette.Leaf, c => ButtonDrawer.Glyph(c, Glyphs.Note(), 14));
        // The off state repeats the on state's glyph on a StoneDark face, so a change to the note
        // has to be made in both lines.
        UiArt.RoundGlyph(output, "Common/music_off", 160, Palette.StoneDark, c => Slashed(c, () => ButtonDrawer.Glyph(c, Glyphs.Note(), 14)));
        UiArt.RoundGlyph(output, "Common/captions_on", 160, Palette.Blue, Captions);
        UiArt.RoundGlyph(output, "Common/captions_off", 160, Palette.StoneDark, c => Slashed(c, () => Captions(c)));
        output.Png("Common/settings_panel", 240, 700, SettingsPanel);

        output.Png("icon", 256, 256, WindowIcon);

        output.PngPair("Common/store_itunes", StoreBadges.Size, StoreBadges.Size, StoreBadges.Music);
        output.PngPair("Common/store_amazon", StoreBadges.Size, StoreBadges.Size, StoreBadges.Shop);
    }

    /// <summary>A tab: muted and sunk when off; bright, raised and glowing when it is the current tab.</summary>
    private static void Tab(SKCanvas c, SKColor color, Func<SKPath> glyph, bool active)
    {
        if (active)
        {
            // The glow has to be painted before the face, or it would wash over the button.
            Ink.Glow(c, 120, 114, 120, Palette.Sun, 0.55f);
        }
        var face = active ? color : Palette.Mix(color, Palette.Stone, 0.6f);
        // The last argument is the opposite of active, so a resting tab gets the sunken face. The
        // glyph and sparkles are placed from the rectangle that comes back, not from the numbers
        // passed in, and so follow wherever Face puts the surface.
        var rect = ButtonDrawer.Face(c, 18, 14, 204, 212, 58, face, !active);
        using var g = glyph();
        // The scale thickens the line as well: 12 becomes 15 on an active tab and 13.2 on a
        // resting one.
        Placement.At(c, rect.MidX, rect.MidY, active ? 1.25f : 1.1f, cc => ButtonDrawer.Glyph(cc, g, 12));
        if (active)
        {
            using var s1 = Shapes.Sparkle(rect.Right - 12, rect.Top + 10, 22);
            Ink.Glossy(c, s1, Palette.Sun, 4);
            using var s2 = Shapes.Sparkle(rect.Left + 14, rect.Bottom - 18, 14);
            Ink.Glossy(c, s2, Palette.White, 3);
        }
    }

    private static void MenuBar(SKCanvas c)
    {
        using var bar = Shapes.RoundRect(20, 40, 2008, 230, 110);
        // The offset is negative here, so the shadow falls upward into the 40 units left free
        // above the bar.
        Ink.Shadow(c, bar, 0, -6, 12, 0.25f);
        Ink.Fill(c, bar, Palette.White, Palette.Paper);
        Ink.Stroke(c, bar, 12, Palette.Outline);
        // The stitching keeps an even inset from the bar, 26 at the sides and 22 at top and
        // bottom. A new bar size needs these four numbers worked out again.
        using var inner = Shapes.RoundRect(46, 62, 1956, 186, 90);
        Ink.Dashed(c, inner, 5, Palette.Alpha(Palette.Lilac, 0.6f), 20, 16);
    }

    /// <summary>The best-score crown: big gold points over a wide band that leaves room for the number.</summary>
    private static void Crown(SKCanvas c)
    {
        Ink.Glow(c, 190, 170, 180, Palette.Sun, 0.45f);
        // The outline runs from the lower left corner over three tips to the lower right corner.
        // The tips are the second, fourth and sixth points.
        var pts = new[]
        {
            Shapes.P(50, 270), Shapes.P(30, 70), Shapes.P(120, 150), Shapes.P(190, 30),
            Shapes.P(260, 150), Shapes.P(350, 70), Shapes.P(330, 270),
        };
        using var body = Shapes.RoundedPolygon(pts, 18);
        Ink.Shadow(c, body, 0, 8, 8);
        Ink.Glossy(c, body, Palette.Gold, 10, 0.55f);
        // The band reaches y = 276, just past the body's base at 270, and so covers the bottom
        // edge of the gold.
        using var band = Shapes.RoundRect(56, 180, 268, 96, 30);
        Ink.Fill(c, band, Palette.Lighten(Palette.Cream, 0.2f), Palette.Sand);
        Ink.Stroke(c, band, 9, Palette.Outline);
        // These positions repeat the three tips from pts, so a moved tip needs its gem moved too.
        // A radius of 20 leaves 10 units to the canvas edge at the left, the right and the top.
        foreach (var (x, y, col) in new[] { (30f, 70f, Palette.Rose), (190f, 30f, Palette.Teal), (350f, 70f, Palette.Rose) })
        {
            using var gem = Shapes.Circle(x, y, 20);
            Ink.Glossy(c, gem, col, 6, 0.7f);
        }
    }

    /// <summary>The window icon: the series' quill on a sunny tile, readable at small sizes.</summary>
    private static void WindowIcon(SKCanvas c)
    {
        using var tile = Shapes.RoundRect(8, 8, 240, 240, 60);
        Ink.Fill(c, tile, Palette.Lighten(Palette.Purple, 0.25f), Palette.Plum);
        // The gloss lies between fill and stroke, so the outline is painted over its edge and
        // stays evenly dark.
        Ink.Gloss(c, tile, 0.35f);
        Ink.Stroke(c, tile, 10, Palette.Outline);
        using var star = Shapes.Star(84, 170, 46, 0.5f);
        Ink.Glossy(c, star, Palette.Sun, 7);
        Logo.Feather(c, 150, 116, 0.82f);
        using var sparkle = Shapes.Sparkle(196, 58, 20);
        Ink.Flat(c, sparkle, Palette.White);
    }

    /// <summary>A setting's glyph struck through: the setting is off.</summary>
    private static void Slashed(SKCanvas c, Action glyph)
    {
        // The glyph is painted first so that the bar crosses over it. The bar runs through the
        // origin, which only strikes the glyph through if the caller has centred it there.
        glyph();
        using var slash = new SKPath();
        slash.MoveTo(-46, -46); slash.LineTo(46, 46);
        Ink.Rope(c, slash, 24, 12, Palette.Coral);
    }

    /// <summary>The captions sign: "CC" in a screen's frame.</summary>
    private static void Captions(SKCanvas c)
    {
        // The frame is centred on the origin (-52 to 52, -38 to 38), so Slashed's diagonal passes
        // through its middle.
        using var frame = Shapes.RoundRect(-52, -38, 104, 76, 20);
        ButtonDrawer.StrokeGlyph(c, frame, 10);
        using var letters = Lettering.TextPath("CC", 0, 18, 52, Lettering.TitleFace);
        ButtonDrawer.Glyph(c, letters, 8);
    }

    private static void SettingsPanel(SKCanvas c)
    {
        // Margins are 14 on each side of the 240 by 700 canvas: 14 + 212 + 14 and 14 + 672 + 14.
        using var panel = Shapes.RoundRect(14, 14, 212, 672, 100);
        Ink.Shadow(c, panel, 0, 8, 8);
        Ink.Fill(c, panel, Palette.White, Palette.Lighten(Palette.Lilac, 0.6f));
        Ink.Stroke(c, panel, 10, Palette.Outline);
    }
}
