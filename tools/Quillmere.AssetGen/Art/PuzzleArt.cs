/*
 * Draws the puzzle game's badges, markers, panels and effects in code and hands each picture to an
 * ArtOutput under a "puzzle/…" name. Run is the single entry point: it registers sheets and single
 * images, passing a callback that paints on a canvas in fixed pixel coordinates. Short pictures
 * are inline lambdas, longer ones are private methods, and the Badges table feeds both the medals
 * and the small markers. Inside every callback later calls paint over earlier ones, so the order
 * of the drawing lines is part of the picture.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The puzzle game's pictures apart from the puzzle scenes: badges, effects and the board's furniture.</summary>
public static class PuzzleArt
{
    /// <summary>A badge: its number (1 best … 4 lowest), the character on it and its metal colour.</summary>
    private sealed record Badge(int Number, CharacterLook Who, SKColor Metal, SKColor Ribbon);

    /// <summary>
    /// Entries must stay in Number order without gaps, because Run finds badge n at index n - 1.
    /// The third entry of SheetOrder, 4, therefore picks Badges[3], Grimvald, for sheet position 2.
    /// </summary>
    private static readonly Badge[] Badges =
    {
        new(1, Cast.Tavia, Palette.Gold, Palette.Teal),
        new(2, Cast.Pipgorn, new SKColor(0xC8, 0xD4, 0xF0), Palette.Orange),
        new(3, Cast.Dashel, new SKColor(0xE8, 0x9E, 0x64), Palette.Blue),
        new(4, Cast.Grimvald, Palette.Lilac, Palette.Plum),
    };

    /// <summary>Sheet order of "puzzle/puzzle_badge": the game looks badge 1, 2, 3, 4 up at pictures 0, 1, 3, 2.</summary>
    private static readonly int[] SheetOrder = { 1, 2, 4, 3 };

    public static void Run(ArtOutput output)
    {
        output.Sheet("puzzle/puzzle_badge", SheetOrder.Select(n => Badges[n - 1])
            .Select(b => new SheetPicture($"badge{b.Number}_{b.Who.Name}", 360, 440, c => Medal(c, b))).ToList());
        // Lit markers come first and unlit ones after them, so the inactive marker of a badge sits
        // four places after its active one: badge 3 is at positions 2 and 6. Unlike the medal
        // sheet, this one runs in plain 1, 2, 3, 4 order.
        output.Sheet("puzzle/badge_marker", Badges.Select(b => new SheetPicture($"active_{b.Number}", 96, 96, c => Marker(c, b.Metal, true)))
            .Concat(Badges.Select(b => new SheetPicture($"inactive_{b.Number}", 96, 96, c => Marker(c, b.Metal, false)))).ToList());
        output.Png("puzzle/star_particle", 96, 96, c =>
        {
            // The glow's radius is half the canvas, so it reaches the edges while the sparkle, at
            // 40, stays inside them.
            Ink.Glow(c, 48, 48, 48, Palette.Sun, 0.7f);
            using var s = Shapes.Sparkle(48, 48, 40);
            Ink.Glossy(c, s, Palette.White, 3);
        });
        output.Png("puzzle/badge_glow", 640, 640, BadgeGlow);
        output.Png("puzzle/monitor_frame", 460, 380, MonitorFrame);
        output.Png("puzzle/clock_panel", 420, 160, ClockPanel);
        UiArt.RoundGlyph(output, "puzzle/hint_button", 220, Palette.Sun, c =>
        {
            using var bulb = Glyphs.Bulb();
            ButtonDrawer.Glyph(c, bulb, 14);
            Ink.Line(c, -14, 40, 14, 40, 5, Palette.Outline);
        });
        output.Png("puzzle/hint_badge", 84, 84, c =>
        {
            using var d = Shapes.Circle(42, 42, 34);
            Ink.Glossy(c, d, Palette.Coral, 6);
        });
        output.Png("puzzle/lock", 220, 220, c =>
        {
            using var disc = Shapes.Circle(110, 110, 96);
            Ink.Flat(c, disc, Palette.Alpha(Palette.Outline, 0.45f));
            // The disc is drawn before this transform, in canvas pixels, and the padlock after it,
            // around its own origin. Scaling also thickens the outline: 12 becomes 15 pixels.
            // Nothing restores the canvas, so a line added at the end of this callback would be
            // moved and scaled too.
            c.Translate(110, 112);
            c.Scale(1.25f);
            using var lockGlyph = Glyphs.Padlock();
            Ink.Stroke(c, lockGlyph, 12, Palette.Outline);
            Ink.Fill(c, lockGlyph, Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep);
        });
        output.Png("puzzle/card_frame", 560, 460, CardFrame);
        output.Png("puzzle/speech_bubble", 900, 420, SpeechBubble);
        output.Png("puzzle/help_swap", 900, 560, HelpSwap);
        output.Png("puzzle/picture_missing", 768, 576, PictureMissing);
    }

    private static void Medal(SKCanvas c, Badge b)
    {
        // The two ribbon tails mirror each other around x = 180: s = -1 puts the outer tip at x 70
        // and s = 1 at x 290. They are painted first so that the medal covers their upper ends.
        foreach (var s in new[] { -1, 1 })
        {
            using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(180 + s * 30, 250), Shapes.P(180 + s * 110, 420), Shapes.P(180 + s * 70, 400), Shapes.P(180 + s * 48, 436), Shapes.P(180 + s * 0, 270) }, 8);
            Ink.Shape(c, tail, s < 0 ? b.Ribbon : Palette.Darken(b.Ribbon, 0.12f), 8);
        }
        using var rim = Shapes.Star(180, 190, 168, 0.86f, 16, -90, 0.3f);
        Ink.Shadow(c, rim, 0, 8, 8);
        Ink.Glossy(c, rim, b.Metal, 9, 0.5f);
        using var disc = Shapes.Circle(180, 190, 124);
        Ink.Radial(c, disc, new SKPoint(180, 160), 150, Palette.Lighten(b.Ribbon, 0.7f), Palette.Lighten(b.Ribbon, 0.25f));
        // Save and Restore confine the clip, shift and scale to the portrait. Without the Restore,
        // the outline and the number disc below would be shrunk, displaced and cut off by the
        // clip. The outline comes after the portrait so that it covers the clipped edge.
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        c.Translate(180, 214);
        c.Scale(0.62f);
        FigureDrawer.Draw(c, b.Who, Pose.Portrait with { Legs = false, Face = Expression.Grin });
        c.Restore();
        Ink.Stroke(c, disc, 8, Palette.Outline);
        using var num = Shapes.Circle(180, 324, 36);
        Ink.Glossy(c, num, b.Metal, 7);
        // The text's y lies 20 below the disc's centre for size 56, about 0.35 of the size.
        // PictureMissing keeps nearly the same ratio, 32 for 92, so a new size needs its offset
        // changed with it.
        using var digit = Lettering.TextPath(b.Number.ToString(), 180, 344, 56);
        Ink.Stroke(c, digit, 8, Palette.Outline);
        Ink.Flat(c, digit, Palette.White);
    }

    private static void Marker(SKCanvas c, SKColor metal, bool lit)
    {
        if (lit) Ink.Glow(c, 48, 50, 48, Palette.Sun, 0.6f);
        using var star = Shapes.Star(48, 51, 40, 0.5f);
        // The unlit star ignores the badge's metal, so all four inactive markers look alike.
        if (lit) Ink.Glossy(c, star, metal, 6);
        else Ink.Shape(c, star, Palette.Stone, 6, 0.1f, Palette.OutlineSoft);
    }

    private static void BadgeGlow(SKCanvas c)
    {
        c.Translate(320, 320);
        // Sixteen rays at 22.5 degrees make one full turn. Each is 52 wide at the centre and 120
        // at the rim, so neighbours overlap for most of their length and the middle builds up
        // brighter. The colour fades to nothing at 320, half the canvas, which keeps the square
        // edge from showing.
        for (var i = 0; i < 16; i++)
        {
            c.Save();
            c.RotateDegrees(i * 22.5f);
            using var ray = Shapes.Poly(Shapes.P(-26, 0), Shapes.P(26, 0), Shapes.P(60, -320), Shapes.P(-60, -320));
            Ink.Radial(c, ray, new SKPoint(0, 0), 320, Palette.Alpha(Palette.Sun, 0.75f), Palette.Alpha(Palette.Sun, 0));
            c.Restore();
        }
        Ink.Glow(c, 0, 0, 220, Palette.White, 0.8f);
    }

    private static void MonitorFrame(SKCanvas c)
    {
        using var body = Shapes.RoundRect(12, 12, 436, 320, 50);
        Ink.Shadow(c, body, 0, 8, 8);
        Ink.Glossy(c, body, Palette.Teal, 10, 0.4f);
        using var screen = Shapes.RoundRect(40, 40, 380, 264, 28);
        Ink.Fill(c, screen, new SKColor(0x3A, 0x2E, 0x5A), new SKColor(0x24, 0x1C, 0x3C));
        Ink.Stroke(c, screen, 7, Palette.Outline);
        using var stand = Shapes.RoundRect(170, 330, 120, 36, 14);
        Ink.Shape(c, stand, Palette.Darken(Palette.Teal, 0.1f), 8);
        // A magnifier in the corner says "tap to look closer".
        using var lens = Shapes.Circle(414, 300, 34);
        Ink.Glossy(c, lens, Palette.Sun, 7);
        using var glass = Shapes.Circle(408, 294, 14);
        Ink.Stroke(c, glass, 6, Palette.Outline);
        // The handle starts on the rim of the glass at 45 degrees: 14 × 0.707 is about 10, which
        // leads from (408, 294) to (418, 304). Move the two together.
        Ink.Line(c, 418, 304, 428, 314, 7, Palette.Outline);
    }

    private static void ClockPanel(SKCanvas c)
    {
        using var pill = Shapes.RoundRect(10, 16, 400, 128, 64);
        Ink.Shadow(c, pill, 0, 6, 6);
        Ink.Glossy(c, pill, Palette.Cream, 9, 0.4f);
        Placement.At(c, 82, 80, 1, cc => TriviaArt.AlarmClock(cc, 0.42f, false));
    }

    private static void CardFrame(SKCanvas c)
    {
        using var card = Shapes.RoundRect(10, 10, 540, 440, 46);
        Ink.Shadow(c, card, 0, 10, 10);
        Ink.Fill(c, card, Palette.White, Palette.Cream);
        Ink.Stroke(c, card, 10, Palette.Outline);
        using var window = Shapes.RoundRect(36, 36, 488, 366, 28);
        // The window is painted, not cut out, so a puzzle picture has to be laid on top of the
        // card rather than behind it.
        Ink.Flat(c, window, Palette.Lighten(Palette.Lilac, 0.6f));
        Ink.Stroke(c, window, 6, Palette.Alpha(Palette.Lilac, 0.9f));
    }

    private static void SpeechBubble(SKCanvas c)
    {
        using var bubble = Shapes.RoundRect(20, 20, 860, 320, 140);
        using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(140, 300), Shapes.P(90, 410), Shapes.P(250, 320) }, 14);
        // Both base points of the tail lie inside the bubble and only the tip, at y 410, sticks
        // out below its edge at 340. Merging the shapes before stroking gives one outline with no
        // line across the join.
        using var all = Shapes.Union(bubble, tail);
        Ink.Shadow(c, all, 0, 8, 8);
        Ink.Fill(c, all, Palette.White, Palette.Cream);
        Ink.Stroke(c, all, 10, Palette.Outline);
    }

    /// <summary>Stands in for a puzzle picture that is not on the device: an empty frame with a question mark.</summary>
    private static void PictureMissing(SKCanvas c)
    {
        Ink.Backdrop(c, 768, 576, Palette.Lighten(Palette.Lilac, 0.55f), Palette.Lighten(Palette.Lilac, 0.25f));
        for (var i = 0; i < 9; i++)
        {
            using var dot = Shapes.Sparkle(60 + i * 83, i % 2 == 0 ? 70 : 510, 18);
            Ink.Flat(c, dot, Palette.Alpha(Palette.White, 0.5f));
        }
        using var frame = Shapes.RoundRectC(384, 250, 330, 250, 34);
        Ink.Shadow(c, frame, 0, 8, 8);
        Ink.Shape(c, frame, Palette.Cream, 10, 0.1f);
        using var hills = Shapes.Poly(Shapes.P(244, 350), Shapes.P(330, 250), Shapes.P(390, 310), Shapes.P(440, 270), Shapes.P(524, 350));
        Ink.Flat(c, hills, Palette.Stone);
        using var sun = Shapes.Circle(470, 200, 28);
        Ink.Flat(c, sun, Palette.Stone);
        using var badge = Shapes.Circle(530, 140, 56);
        Ink.Glossy(c, badge, Palette.Coral, 9);
        using var mark = Lettering.TextPath("?", 530, 172, 92, Lettering.TitleFace);
        Ink.Stroke(c, mark, 10, Palette.Outline);
        Ink.Flat(c, mark, Palette.White);
        Lettering.Title(c, "Picture missing", 384, 460, 64, Palette.Lilac, 680);
    }

    /// <summary>How to play: tap one piece, tap another, and they swap.</summary>
    private static void HelpSwap(SKCanvas c)
    {
        SKColor[] tiles = { Palette.Sun, Palette.Teal };
        for (var i = 0; i < 2; i++)
        {
            using var tile = Shapes.RoundRect(120 + i * 420, 150, 240, 240, 30);
            Ink.Shadow(c, tile, 0, 8, 8);
            Ink.Glossy(c, tile, tiles[i], 9);
            c.Save();
            c.Translate(240 + i * 420, 270);
            c.Scale(1.1f);
            if (i == 0) PropDrawer.Star(c); else PropDrawer.Shell(c);
            c.Restore();
        }
        foreach (var (y, dir) in new[] { (110f, 1), (440f, -1) })
        {
            using var arc = new SKPath();
            // The upper arrow (dir 1) runs from x 260 to 640 and bows up, the lower one (dir -1)
            // runs back and bows down. A quadratic curve gets halfway to its control point, so an
            // offset of 90 lifts the middle by 45: from y 110 to 65.
            arc.MoveTo(dir > 0 ? 260 : 640, y);
            arc.QuadTo(450, y - dir * 90, dir > 0 ? 640 : 260, y);
            Ink.Rope(c, arc, 20, 10, Palette.Coral);
            var hx = dir > 0 ? 640f : 260f;
            using var head = Shapes.RoundedPolygon(new[] { Shapes.P(hx - dir * 30, y - 30), Shapes.P(hx + dir * 14, y + 8), Shapes.P(hx - dir * 40, y + 22) }, 6);
            Ink.Shape(c, head, Palette.Coral, 7);
        }
        // A pointing hand tapping the first tile.
        using var finger = Shapes.RoundRect(282, 300, 50, 140, 25);
        using var palm = Shapes.RoundRect(262, 400, 120, 120, 44);
        // Finger and palm overlap between y 400 and 440, and the union hides that seam. The ring
        // below shares the fingertip's centre, x 282 + 25 = 307, so both must move together.
        using var hand = Shapes.Union(finger, palm);
        Ink.Shape(c, hand, Palette.SkinWarm, 8, 0.12f);
        using var ring = Shapes.Circle(307, 300, 46);
        Ink.Stroke(c, ring, 6, Palette.Alpha(Palette.White, 0.9f));
    }
}
