/*
 * Draws the trivia scene's pictures and hands them to an ArtOutput, either as single images or as
 * named sheets. Run is the entry point: it pairs a name and pixel size with a drawing callback,
 * and the private methods are those callbacks or helpers they call. QuestionPanel, Answer,
 * IconFrame, LetterBadge and Digit work in canvas pixels from the top left corner. AlarmClock,
 * TimeUp, Burst and Oops draw around the origin, so a caller must translate the canvas to the
 * wanted centre first.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The trivia scene's pictures: button faces sheet, answer icon sheets, clock, countdown and overlays.</summary>
public static class TriviaArt
{
    /// <summary>
    /// Both the sheet entries and the face drawn in Answer take these sizes, so they change
    /// together. The badge follows too, being measured from the face, but the 56 passed with them
    /// stays fixed.
    /// </summary>
    public const int AnswerWidth = 720;
    public const int AnswerHeight = 150;

    public static void Run(ArtOutput output)
    {
        // The last argument of Answer picks the badge: null draws none, true a tick, false a
        // cross. The disabled button reuses the pressed look in a stone colour.
        output.Sheet("Trivia/trivia_new_asset", new[]
        {
            new SheetPicture("question_panel", 1600, 360, QuestionPanel),
            new SheetPicture("answer_pressed", AnswerWidth, AnswerHeight, c => Answer(c, Palette.Cream, true, null)),
            new SheetPicture("answer_right", AnswerWidth, AnswerHeight, c => Answer(c, Palette.Leaf, false, true)),
            new SheetPicture("answer_normal", AnswerWidth, AnswerHeight, c => Answer(c, Palette.Cream, false, null)),
            new SheetPicture("answer_disabled", AnswerWidth, AnswerHeight, c => Answer(c, Palette.Stone, true, null)),
            new SheetPicture("answer_wrong", AnswerWidth, AnswerHeight, c => Answer(c, Palette.Coral, false, false)),
            new SheetPicture("icon_frame", 200, 200, IconFrame),
            new SheetPicture("letter_badge", 110, 110, LetterBadge),
        });

        foreach (var (name, icons) in TriviaIcons.Sheets)
        {
            // The list order is kept, because an answer refers to its picture by index; sorting or
            // filtering here would make answers show the wrong icon.
            output.Sheet("Trivia/" + name, icons.Select(icon => new SheetPicture(
                icon.Name, ArtConstants.TriviaIconSize, ArtConstants.TriviaIconSize, c =>
                {
                    // Icons are drawn in a 200-unit box centred on the origin. Scaling comes
                    // first, so the move by 100 counts in box units: at a size of 100 pixels, k is
                    // 0.5 and the origin lands on pixel 50, still the middle.
                    var k = ArtConstants.TriviaIconSize / 200f;
                    c.Scale(k);
                    c.Translate(100, 100);
                    icon.Draw(c);
                })).ToList());
        }

        // The clock reaches further up than down (knob top at -150, leg ends at 138), so its
        // origin sits at 180, a little below the middle of the 340-pixel height.
        output.Png("Trivia/clock", 320, 340, c => { c.Translate(160, 180); AlarmClock(c, 1f, false); });
        output.Png("Trivia/time_up", 600, 600, c => { c.Translate(300, 320); TimeUp(c); });
        output.Png("Trivia/right_overlay", 640, 640, c => { c.Translate(320, 320); Burst(c, Palette.Sun, true); });
        output.Png("Trivia/wrong_overlay", 640, 520, c => { c.Translate(320, 270); Oops(c); });
        // These widths must agree with the ones Digit works out from the text length: 360 for a
        // single character, 520 for anything longer.
        output.Sheet("Trivia/countdown", new[]
        {
            new SheetPicture("1", 360, 360, c => Digit(c, "1", Palette.Grass)),
            new SheetPicture("2", 360, 360, c => Digit(c, "2", Palette.Sun)),
            new SheetPicture("3", 360, 360, c => Digit(c, "3", Palette.Coral)),
            new SheetPicture("go", 520, 360, c => Digit(c, "Go!", Palette.Blue)),
        });
    }

    private static void QuestionPanel(SKCanvas c)
    {
        // The board spans 14 to 330 of the 360-pixel height, which leaves 30 pixels under it for
        // the shadow against 14 above.
        using var board = Shapes.RoundRect(14, 14, 1572, 316, 70);
        Ink.Shadow(c, board, 0, 10, 10);
        Ink.Fill(c, board, Palette.Lighten(Palette.Purple, 0.1f), Palette.Plum);
        Ink.Stroke(c, board, 12, Palette.Outline);
        using var inner = Shapes.RoundRect(40, 38, 1520, 266, 52);
        Ink.Fill(c, inner, new SKColor(0x9C, 0x70, 0xE0), new SKColor(0x7A, 0x4C, 0xC0));
        Ink.Stroke(c, inner, 6, Palette.Alpha(Palette.White, 0.5f));
        Ink.Gloss(c, inner, 0.25f);
        foreach (var (x, y) in new[] { (70f, 70f), (1530f, 70f), (70f, 276f), (1530f, 276f) })
        {
            using var s = Shapes.Star(x, y, 22, 0.5f);
            Ink.Glossy(c, s, Palette.Sun, 5);
        }
    }

    private static void Answer(SKCanvas c, SKColor color, bool pressed, bool? right)
    {
        var face = ButtonDrawer.Face(c, 0, 0, AnswerWidth, AnswerHeight, 56, color, pressed);
        // Normal, pressed and disabled buttons end here with a bare face.
        if (right is null) return;
        // The badge sits half a face height plus 4 in from the right edge, so it scales with the
        // face. With a face 130 high, the centre is 69 from the edge and the radius 46.8, leaving
        // a gap of about 22.
        var cx = face.Right - face.Height / 2 - 4;
        var cy = face.MidY;
        using var badge = Shapes.Circle(cx, cy, face.Height * 0.36f);
        Ink.Glossy(c, badge, right.Value ? Palette.Sun : Palette.White, 6);
        c.Save();
        c.Translate(cx, cy);
        // The scale shrinks the line as well as the glyph, so the width of 20 below comes out as
        // 15.
        c.Scale(0.75f);
        using var glyph = right.Value ? Glyphs.Tick() : Glyphs.Cross();
        Ink.Stroke(c, glyph, 20, right.Value ? Palette.Forest : Palette.Red);
        c.Restore();
    }

    private static void IconFrame(SKCanvas c)
    {
        using var frame = Shapes.RoundRect(10, 10, 180, 180, 44);
        Ink.Shadow(c, frame, 0, 5, 5, 0.22f);
        Ink.Fill(c, frame, Palette.White, Palette.Lighten(Palette.Lilac, 0.55f));
        Ink.Stroke(c, frame, 10, Palette.Outline);
        using var rim = Shapes.RoundRect(20, 20, 160, 160, 36);
        Ink.Stroke(c, rim, 5, Palette.Alpha(Palette.Lilac, 0.8f));
    }

    private static void LetterBadge(SKCanvas c)
    {
        using var disc = Shapes.Circle(55, 55, 46);
        Ink.Glossy(c, disc, Palette.Purple, 7);
    }

    /// <summary>A round alarm clock with two bells and a friendly face.</summary>
    public static void AlarmClock(SKCanvas c, float s, bool ringing)
    {
        // Saving here and restoring at the end keeps the scale s from reaching whatever the caller
        // draws next.
        c.Save();
        c.Scale(s);
        foreach (var side in new[] { -1, 1 })
        {
            c.Save();
            // The bell is defined straight above the origin, so turning the canvas swings it
            // around the clock's centre, to the left for -1 and to the right for 1. Bells and legs
            // come before the body, which then covers their inner ends.
            c.RotateDegrees(side * (ringing ? 40 : 32));
            using var bell = Shapes.Arc(0, -118, 40, 34, 180, 180);
            // The arc is an open curve. Closing a copy adds the straight base, so the outline runs
            // all round the bell.
            using var bellFill = new SKPath(bell);
            bellFill.Close();
            Ink.Glossy(c, bellFill, Palette.Gold, 7);
            c.Restore();
        }
        foreach (var side in new[] { -1, 1 })
        {
            using var leg = Shapes.Capsule(side * 60, 100, side * 84, 138, 12);
            Ink.Shape(c, leg, Palette.Red, 7);
        }
        using var body = Shapes.Circle(0, 0, 124);
        Ink.Shadow(c, body, 0, 8, 8);
        Ink.Glossy(c, body, Palette.Red, 9, 0.5f);
        using var face = Shapes.Circle(0, 4, 96);
        Ink.Fill(c, face, Palette.White, Palette.Cream);
        Ink.Stroke(c, face, 7, Palette.Outline);
        for (var i = 0; i < 12; i++)
        {
            // Marks are 30 degrees apart, starting at three o'clock. Each third one starts at
            // radius 72 instead of 80, so it is 14 long instead of 6 and marks the quarters. The 4
            // added to y matches the centre of the face, which sits 4 below the body's.
            var a = i * MathF.PI / 6;
            var r0 = i % 3 == 0 ? 72 : 80;
            Ink.Line(c, MathF.Cos(a) * r0, 4 + MathF.Sin(a) * r0, MathF.Cos(a) * 86, 4 + MathF.Sin(a) * 86, i % 3 == 0 ? 8 : 5, Palette.OutlineSoft);
        }
        Ink.Line(c, 0, 4, 0, -56, 10, Palette.Outline);
        Ink.Line(c, 0, 4, 42, 20, 10, Palette.Outline);
        // Drawn after both hands to cover the point where they meet.
        using var hub = Shapes.Circle(0, 4, 11);
        Ink.Glossy(c, hub, Palette.Gold, 4);
        using var knob = Shapes.RoundRect(-16, -150, 32, 22, 8);
        Ink.Shape(c, knob, Palette.Gold, 6);
        c.Restore();
    }

    private static void TimeUp(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            // Rays run from radius 190 to 240 in steps of 24 degrees over the top half: i = 0
            // gives -150 (upper left) and i = 5 gives -30 (upper right), as y grows downwards.
            var a = (-150 + i * 24) * MathF.PI / 180;
            var side = i < 3 ? 1 : -1;
            _ = side;
            Ink.Line(c, MathF.Cos(a) * 190, MathF.Sin(a) * 190, MathF.Cos(a) * 240, MathF.Sin(a) * 240, 12, Palette.Orange);
            var b = (-30 - i * 24) * MathF.PI / 180;
            Ink.Line(c, MathF.Cos(b) * 190, MathF.Sin(b) * 190, MathF.Cos(b) * 240, MathF.Sin(b) * 240, 12, Palette.Orange);
        }
        // Only the clock is tilted, because the rays are already painted. The rotation is not
        // undone, so anything drawn later on this canvas would lean too.
        c.RotateDegrees(-8);
        AlarmClock(c, 1.3f, true);
    }

    /// <summary>A happy star burst, for right answers and wins.</summary>
    public static void Burst(SKCanvas c, SKColor color, bool face)
    {
        using var rays = Shapes.Star(0, 0, 300, 0.72f, 14, -90, 0.05f);
        // The rays fade from nearly opaque white at the centre to a faint tint of the given colour
        // at radius 300, the reach of the points.
        Ink.Radial(c, rays, new SKPoint(0, 0), 300, Palette.Alpha(Palette.White, 0.9f), Palette.Alpha(color, 0.15f));
        using var star = Shapes.Star(0, 16, 210, 0.52f);
        Ink.Shadow(c, star, 0, 10, 10);
        Ink.Glossy(c, star, color, 12, 0.6f);
        // The flag controls the face dots alone; the cheeks below are painted either way.
        if (face) Layer.Paint(c, PropDrawer.FaceDots(0, 30, 60));
        Ink.Blush(c, -70, 50, 22, 14, Palette.Cheek);
        Ink.Blush(c, 70, 50, 22, 14, Palette.Cheek);
        foreach (var (x, y, r) in new[] { (-230f, -190f, 34f), (240f, -170f, 26f), (250f, 180f, 30f), (-240f, 200f, 24f) })
        {
            using var sp = Shapes.Sparkle(x, y, r);
            Ink.Glossy(c, sp, Palette.Sun, 5);
        }
    }

    /// <summary>A gentle "oops" cloud with a sweat drop: a try-again, not a failure.</summary>
    public static void Oops(SKCanvas c)
    {
        using var cloud = Shapes.Cloud(0, 0, 520, 340);
        Ink.Shadow(c, cloud, 0, 10, 10);
        Ink.Glossy(c, cloud, new SKColor(0xE6, 0xF0, 0xFF), 12, 0.4f);
        foreach (var x in new[] { -60f, 60f })
        {
            using var eye = Shapes.Ellipse(x, 10, 16, 22);
            Ink.Flat(c, eye, Palette.Outline);
            using var shine = Shapes.Circle(x - 5, 2, 6);
            Ink.Flat(c, shine, Palette.White);
        }
        // The arc follows the upper side of its ellipse, from 200 to 340 degrees, so the corners
        // of the mouth turn down.
        using var mouth = Shapes.Arc(0, 84, 34, 16, 200, 140);
        Ink.Stroke(c, mouth, 9, Palette.Outline);
        Ink.Blush(c, -110, 56, 24, 14, Palette.Cheek);
        Ink.Blush(c, 110, 56, 24, 14, Palette.Cheek);
        using var drop = new SKPath();
        // The outline starts at the tip, runs down the right side, round the bottom and back up
        // the left side to the same tip.
        drop.MoveTo(170, -80);
        drop.QuadTo(200, -30, 190, -10);
        drop.QuadTo(170, 14, 152, -10);
        drop.QuadTo(146, -30, 170, -80);
        drop.Close();
        Ink.Glossy(c, drop, Palette.Blue, 6);
    }

    private static void Digit(SKCanvas c, string text, SKColor color)
    {
        // Must equal the picture width given in Run, or the text is no longer centred. A
        // two-character count such as "10" would get 520 and so need a picture that wide.
        var w = text.Length > 1 ? 520f : 360f;
        using var disc = Shapes.Circle(w / 2, 180, 160);
        Ink.Glow(c, w / 2, 180, 180, Palette.White, 0.8f);
        Lettering.Title(c, text, w / 2, 270, 280, color, w - 30, outlineRatio: 0.12f);
    }
}
