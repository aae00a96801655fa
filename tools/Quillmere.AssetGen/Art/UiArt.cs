/*
 * Draws the shared interface controls and writes them under "UI/". Run lists them all: round
 * buttons go through RoundGlyph and wide ones through the ButtonColours table, and both paths use
 * PngPair, whose callback draws the normal or the pressed state from a flag. The input field,
 * checkmark, page dots and spinner have one state and are written as single images.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Generic controls every screen can use; each button has a "_pressed" twin.</summary>
public static class UiArt
{
    /// <summary>
    /// Each name becomes the output path after "UI/", so renaming an entry renames its images, and
    /// adding one produces another pair.
    /// </summary>
    public static readonly (string Name, SKColor Color)[] ButtonColours =
    {
        ("button", Palette.Leaf), ("button_blue", Palette.Blue), ("button_orange", Palette.Orange), ("button_coral", Palette.Coral),
    };

    public static void Run(ArtOutput output)
    {
        RoundGlyph(output, "UI/btn_close", 160, Palette.Coral, c => ButtonDrawer.StrokeGlyph(c, Glyphs.Cross(), 16));
        // The right-pointing arrow is mirrored to point left. This works in place because
        // RoundGlyph puts the origin at the button's centre; the same goes for the left triangle
        // below.
        RoundGlyph(output, "UI/btn_back", 160, Palette.Blue, c => { c.Scale(-1, 1); ButtonDrawer.Glyph(c, Glyphs.ArrowRight()); });
        RoundGlyph(output, "UI/arrow_left", 180, Palette.Orange, c => { c.Scale(-1, 1); ButtonDrawer.Glyph(c, Glyphs.TriangleRight()); });
        RoundGlyph(output, "UI/arrow_right", 180, Palette.Orange, c => ButtonDrawer.Glyph(c, Glyphs.TriangleRight()));
        // This factor multiplies the scale RoundGlyph has already applied for the button's radius.
        RoundGlyph(output, "UI/btn_play", 280, Palette.Leaf, c => { c.Scale(1.35f); ButtonDrawer.Glyph(c, Glyphs.Play()); });
        RoundGlyph(output, "UI/btn_help", 160, Palette.Purple, c => ButtonDrawer.Glyph(c, Glyphs.Question(), 14));
        RoundGlyph(output, "UI/btn_replay", 200, Palette.Teal, c =>
        {
            ButtonDrawer.StrokeGlyph(c, Glyphs.Replay(), 14);
            ButtonDrawer.Glyph(c, Glyphs.ReplayHead(), 12);
        });
        RoundGlyph(output, "UI/btn_next", 200, Palette.Leaf, c => ButtonDrawer.Glyph(c, Glyphs.ArrowRight()));
        RoundGlyph(output, "UI/btn_home", 200, Palette.Coral, c => ButtonDrawer.Glyph(c, Glyphs.House()));
        RoundGlyph(output, "UI/btn_yes", 200, Palette.Leaf, c => ButtonDrawer.StrokeGlyph(c, Glyphs.Tick(), 16));
        RoundGlyph(output, "UI/btn_no", 200, Palette.Coral, c => ButtonDrawer.StrokeGlyph(c, Glyphs.Cross(), 16));
        RoundGlyph(output, "UI/btn_send", 200, Palette.Blue, c => ButtonDrawer.Glyph(c, Glyphs.PaperPlane()));

        foreach (var (name, color) in ButtonColours)
            output.PngPair("UI/" + name, 520, 170, (c, pressed) => ButtonDrawer.Face(c, 0, 0, 520, 170, 64, color, pressed));

        output.Png("UI/input_field", 900, 130, InputField);
        output.Png("UI/checkmark", 140, 140, c =>
        {
            using var disc = Shapes.Circle(70, 70, 58);
            Ink.Glossy(c, disc, Palette.Leaf, 8);
            // The disc is placed in canvas pixels, so it must be drawn before the origin moves for
            // the tick. The tick's origin ends up 2 pixels below the disc's centre.
            c.Translate(70, 72);
            c.Scale(0.9f);
            ButtonDrawer.StrokeGlyph(c, Glyphs.Tick(), 14);
        });
        output.Png("UI/page_dot", 44, 44, c =>
        {
            using var dot = Shapes.Circle(22, 22, 15);
            Ink.Shape(c, dot, Palette.Lighten(Palette.Lilac, 0.35f), 5);
        });
        output.Png("UI/page_dot_active", 64, 64, c =>
        {
            using var star = Shapes.Star(32, 34, 28, 0.5f);
            Ink.Glossy(c, star, Palette.Sun, 5);
        });
        output.Png("UI/spinner", 220, 220, Spinner);
    }

    /// <summary>A round button with a glyph, and its pressed twin.</summary>
    public static void RoundGlyph(ArtOutput output, string path, int size, SKColor color, Action<SKCanvas> glyph)
    {
        output.PngPair(path, size, size, (c, pressed) =>
        {
            var (centre, r) = ButtonDrawer.Round(c, size, color, pressed);
            // Glyphs are drawn for a button of radius 66: a radius of 99 enlarges them 1.5 times.
            // Centre and radius come from the face just drawn, so the glyph follows it in both
            // states.
            Placement.At(c, centre.X, centre.Y, r / 66f, glyph);
        });
    }

    private static void InputField(SKCanvas c)
    {
        using var field = Shapes.RoundRect(6, 6, 888, 118, 40);
        Ink.Fill(c, field, new SKColor(0xF2, 0xEE, 0xFA), Palette.White);
        c.Save();
        // The shape below starts above the field and ends at y = 26, so its shadow falls just
        // inside the top edge. Without the clip it would spill over the rounded corners.
        c.ClipPath(field, SKClipOperation.Intersect, true);
        using var inset = Shapes.RoundRect(6, -14, 888, 40, 20);
        Ink.Shadow(c, inset, 0, 6, 8, 0.18f);
        c.Restore();
        // Stroked once the clip is lifted, since inside it the outer half of the line would be cut
        // away.
        Ink.Stroke(c, field, 7, Palette.OutlineSoft);
    }

    private static void Spinner(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight dots, 45 degrees apart, go clockwise from the top. Radii grow from 12 to 27.4,
            // and neighbouring centres are about 60 apart, so even the two largest (25.2 and 27.4)
            // do not touch.
            var a = i * MathF.PI / 4 - MathF.PI / 2;
            var r = 12 + i * 2.2f;
            using var dot = Shapes.Circle(110 + MathF.Cos(a) * 78, 110 + MathF.Sin(a) * 78, r);
            // The remainder makes the colours repeat if the palette has fewer than eight.
            Ink.Glossy(c, dot, Palette.Party[i % Palette.Party.Length], 5);
        }
    }
}
