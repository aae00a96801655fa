/*
 * Produces the window panels and the swipe hint. Modal sends the common size, a theme colour and
 * an emblem callback to PanelDrawer.Panel, which draws the card and then runs the emblem through
 * Placement.At. Emblems therefore draw around (0, 0), on a disc of radius 90, and may scale the
 * canvas without restoring it, because At does that afterwards. Panels given null get no disc, and
 * their card starts higher.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The panels of every modal window of the menu and the game scenes.</summary>
public static class PanelArt
{
    /// <summary>
    /// Modal uses this size both for the picture and for the panel's layout, so the two stay in
    /// step.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 880;

    public static void Run(ArtOutput output)
    {
        Modal(output, "Common/modal_coming_soon", Palette.Sun, Gift);
        Modal(output, "Common/modal_help", Palette.Purple, c => ButtonDrawer.Glyph(c, Glyphs.Question(), 14));
        Modal(output, "Common/modal_quit", Palette.Coral, Door);
        Modal(output, "Common/modal_no_internet", Palette.Blue, NoInternet);
        // The scale must come before the glyph, since it only affects what is drawn after it.
        Modal(output, "Common/modal_adult", Palette.Teal, c => { c.Scale(0.9f); ButtonDrawer.Glyph(c, Glyphs.Padlock(), 14); });
        Modal(output, "Common/modal_store", Palette.Orange, c => { c.Scale(0.85f); StoreBadges.Bag(c); });
        Modal(output, "Common/modal_unlock", Palette.Gold, Unlock);
        Modal(output, "Common/modal_email", Palette.Blue, Envelope);
        Modal(output, "Common/modal_gameover", Palette.Leaf, c => { c.Scale(0.95f); ButtonDrawer.Glyph(c, Glyphs.Star(), 14); });
        // Without an emblem the card's top edge is at y = 16. With one it is at 106, to leave room
        // for the disc.
        output.Png("Common/panel_intro", 1600, 1150, c => PanelDrawer.Panel(c, 1600, 1150, Palette.Teal, null));
        output.Png("Common/modal_loading", 720, 520, c => PanelDrawer.Panel(c, 720, 520, Palette.Lilac, null));
        output.Png("Common/adult_swipe_hint", 420, 420, SwipeHint);
    }

    private static void Modal(ArtOutput output, string path, SKColor theme, Action<SKCanvas> emblem)
        => output.Png(path, Width, Height, c => PanelDrawer.Panel(c, Width, Height, theme, emblem));

    /// <summary>
    /// Drawn from the bottom up: the lid overlaps the box by 6 units, the ribbon crosses both, and
    /// the two loops meet at x = 0 above it.
    /// </summary>
    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(-46, -16, 92, 66, 10);
        Ink.Shape(c, box, Palette.Coral, 7);
        using var lid = Shapes.RoundRect(-54, -36, 108, 26, 8);
        Ink.Shape(c, lid, Palette.Rose, 7);
        Ink.Rod(c, 0, -36, 0, 50, 16, 9, Palette.Sun);
        foreach (var s in new[] { -1, 1 })
        {
            using var loop = Shapes.Ellipse(s * 20, -48, 20, 13);
            Ink.Shape(c, loop, Palette.Sun, 6);
        }
    }

    private static void Door(SKCanvas c)
    {
        using var door = new SKPath();
        // Two curves, each 34 wide and 34 high, form the arch and meet at the top in (0, -54).
        door.MoveTo(-34, 50); door.LineTo(-34, -20); door.QuadTo(-34, -54, 0, -54); door.QuadTo(34, -54, 34, -20); door.LineTo(34, 50); door.Close();
        Ink.Shape(c, door, Palette.Wood, 7);
        using var knob = Shapes.Circle(18, 8, 7);
        Ink.Glossy(c, knob, Palette.Gold, 3.5f);
        Ink.Line(c, -50, 52, 50, 52, 8, Palette.Outline);
    }

    /// <summary>
    /// The badge is drawn before the canvas is scaled and keeps its radius of 24. Only the cross
    /// shrinks, and its line goes from 14 to 6.3.
    /// </summary>
    private static void NoInternet(SKCanvas c)
    {
        using var cloud = Shapes.Cloud(0, 0, 124, 84);
        Ink.Glossy(c, cloud, Palette.White, 7);
        c.Save();
        c.Translate(38, 30);
        using var badge = Shapes.Circle(0, 0, 24);
        Ink.Glossy(c, badge, Palette.Coral, 5);
        c.Scale(0.45f);
        ButtonDrawer.StrokeGlyph(c, Glyphs.Cross(), 14);
        c.Restore();
    }

    private static void Unlock(SKCanvas c)
    {
        // This applies to the star too: its centre lands at (39.6, -39.6) with a radius of 23.4,
        // so its tips stay within the disc.
        c.Scale(0.9f);
        ButtonDrawer.Glyph(c, Glyphs.Padlock(), 14);
        using var star = Shapes.Star(44, -44, 26, 0.5f);
        Ink.Glossy(c, star, Palette.Sun, 5);
    }

    private static void Envelope(SKCanvas c)
    {
        using var env = Shapes.RoundRect(-56, -38, 112, 76, 12);
        Ink.Shape(c, env, Palette.White, 7);
        using var flap = new SKPath();
        // The path is left open on purpose of the stroke: only the two folds are drawn, with no
        // line along the top. The heart is painted last, over the point where they meet.
        flap.MoveTo(-52, -32); flap.LineTo(0, 8); flap.LineTo(52, -32);
        Ink.Stroke(c, flap, 7, Palette.Outline);
        using var heart = Shapes.Heart(0, 0, 34);
        Ink.Glossy(c, heart, Palette.Red, 4);
    }

    /// <summary>Two fingers with an upward arrow: how a grown-up passes the gate.</summary>
    private static void SwipeHint(SKCanvas c)
    {
        using var arrow = Shapes.RoundedPolygon(new[] { Shapes.P(210, 20), Shapes.P(290, 110), Shapes.P(240, 110), Shapes.P(240, 190), Shapes.P(180, 190), Shapes.P(180, 110), Shapes.P(130, 110) }, 10);
        Ink.Glossy(c, arrow, Palette.Sun, 8);
        // The palm is created here but painted after the fingers. It starts at y = 300 while they
        // reach down to 360, so it hides their lower ends and the hand looks like one piece.
        using var palm = Shapes.RoundRect(110, 300, 180, 110, 50);
        foreach (var x in new[] { 150f, 230f })
        {
            using var finger = Shapes.RoundRect(x - 28, 200, 56, 160, 28);
            Ink.Shape(c, finger, Palette.SkinWarm, 8, 0.12f);
            using var nail = Shapes.RoundRect(x - 16, 212, 32, 30, 12);
            Ink.Flat(c, nail, Palette.Alpha(Palette.White, 0.6f));
        }
        Ink.Shape(c, palm, Palette.SkinWarm, 8, 0.12f);
        // A second loop over the same two x values puts the touch rings on top of the finished
        // hand. Move a finger in one loop and the other has to follow.
        foreach (var x in new[] { 150f, 230f })
        {
            using var ring = Shapes.Circle(x, 214, 40);
            Ink.Stroke(c, ring, 5, Palette.Alpha(Palette.Teal, 0.7f));
        }
    }
}
