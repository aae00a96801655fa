/*
 * Paints three creatures straight onto the canvas as stacks of outlined shapes around the origin,
 * so callers move and scale the canvas first, as CharacterArt does. Nothing is sorted by depth:
 * later shapes cover earlier ones, so the order of statements decides what is in front. Far parts
 * and roots go down first, then the body, then the face and limbs. No state is kept between calls.
 * Skerrow and the drelling have fixed colours and react to a single expression each, while the
 * dragon takes its main colour from the caller.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The non-human characters: Skerrow the little bird, the drelling, and a friendly dragon.</summary>
public static class CreatureDrawer
{
    private const float Line = 6.5f;
    public static readonly SKColor SkerrowBlue = new(0x5C, 0xB8, 0xF2);
    public static readonly SKColor DrellingGreen = new(0x9A, 0xE0, 0x9A);
    /// <summary>
    /// Dragon does not read this; it paints whatever colour it is handed.
    /// </summary>
    public static readonly SKColor DragonGreen = new(0x7C, 0xD1, 0x8A);

    /// <summary>Skerrow, centred on the body; about 260 units across with the wings open.</summary>
    public static void Skerrow(SKCanvas c, bool wingsUp = false, Expression face = Expression.Smile)
    {
        // The tail's inner points, at x -70 and -66, lie under the body, whose left edge is at x
        // -92, so the body hides the join.
        using var tail = Shapes.RoundedPolygon(new[] { Shapes.P(-70, 20), Shapes.P(-150, -10), Shapes.P(-140, 40), Shapes.P(-150, 70), Shapes.P(-66, 50) }, 12);
        Ink.Shape(c, tail, Palette.OceanDeep, Line);
        // The far wing goes down before the body and the near wing after the scarf, which is what
        // gives the bird its depth.
        using var farWing = Wing(-10, -10, wingsUp, true);
        Ink.Shape(c, farWing, Palette.Darken(SkerrowBlue, 0.15f), Line);
        using var body = Shapes.Ellipse(0, 0, 92, 84);
        Ink.Shape(c, body, SkerrowBlue, Line);
        using var belly = Shapes.Ellipse(16, 30, 56, 46);
        Ink.Fill(c, belly, Palette.Cream, Palette.Sand);
        using var tuft = Shapes.RoundedPolygon(new[] { Shapes.P(-10, -78), Shapes.P(-30, -128), Shapes.P(6, -96), Shapes.P(14, -136), Shapes.P(24, -80) }, 8);
        Ink.Shape(c, tuft, Palette.OceanDeep, Line - 1);
        // The tuft's root at y -78 to -80 lies inside the body, whose top is y -84, so it has
        // painted over the outline there. This second stroke brings the edge back.
        Ink.Stroke(c, body, Line, Palette.Outline);

        using var beak = Shapes.RoundedPolygon(new[] { Shapes.P(70, -14), Shapes.P(128, 2), Shapes.P(70, 22) }, 8);
        Ink.Glossy(c, beak, Palette.Orange, Line - 1);
        // Both eyes sit right of centre with their pupils shifted 4 further, because the bird
        // faces right. Each outline is stroked last so it stays whole over the fills.
        foreach (var x in new[] { 10f, 50f })
        {
            using var eyeW = Shapes.Ellipse(x, -22, 17, 21);
            Ink.Flat(c, eyeW, Palette.White);
            using var pupil = Shapes.Ellipse(x + 4, -19, 10, 13);
            Ink.Flat(c, pupil, new SKColor(0x2A, 0x1A, 0x36));
            using var shine = Shapes.Circle(x, -25, 4.5f);
            Ink.Flat(c, shine, Palette.White);
            Ink.Stroke(c, eyeW, 4.5f, Palette.Outline);
        }
        Ink.Blush(c, 76, 22, 12, 8, Palette.Cheek);
        // Only Grin changes the face, by adding an open mouth below the beak; any other expression
        // leaves the plain beak.
        if (face == Expression.Grin)
        {
            using var open = Shapes.Ellipse(90, 14, 14, 8);
            Ink.Flat(c, open, new SKColor(0x7A, 0x2E, 0x3E));
        }
        // Scarf: the tell-tale orange.
        using var scarf = new SKPath();
        scarf.MoveTo(-60, 44);
        scarf.QuadTo(10, 80, 74, 40);
        Ink.Rope(c, scarf, 26, 18, Palette.Coral);
        using var end = Shapes.RoundedPolygon(new[] { Shapes.P(-50, 50), Shapes.P(-86, 108), Shapes.P(-56, 114), Shapes.P(-30, 62) }, 8);
        Ink.Shape(c, end, Palette.Coral, Line - 1);
        using var nearWing = Wing(-20, 10, wingsUp, false);
        Ink.Shape(c, nearWing, SkerrowBlue, Line);
        // Each pass draws a leg and two toes from one x value: for -18 the leg runs from (-18, 84)
        // to (-24, 110), and the toes end at (-36, 116) and (-12, 118).
        foreach (var s in new[] { -18f, 22f })
        {
            Ink.Line(c, s, 84, s - 6, 110, 6, Palette.Orange);
            Ink.Line(c, s - 6, 110, s - 18, 116, 5, Palette.Orange);
            Ink.Line(c, s - 6, 110, s + 6, 118, 5, Palette.Orange);
        }
    }

    /// <summary>
    /// Returns a new closed path that the caller must dispose. The x and y arguments are the point
    /// the wing is built around, not its corner.
    /// </summary>
    private static SKPath Wing(float x, float y, bool up, bool far)
    {
        var p = new SKPath();
        // The far wing is shortened to 85% for distance. Only the outer offsets are multiplied, so
        // the root keeps its size: raised at (-20, 10) the near tip is (-90, -140), while the far
        // one at (-10, -10) ends at (-69.5, -137.5).
        var k = far ? 0.85f : 1f;
        if (up)
        {
            // Raised behind the body, clear of the eyes.
            p.MoveTo(x - 10, y + 10);
            p.CubicTo(x - 80 * k, y - 40 * k, x - 110 * k, y - 120 * k, x - 70 * k, y - 150 * k);
            p.CubicTo(x - 40 * k, y - 120 * k, x - 10, y - 60 * k, x + 20, y - 10);
        }
        else
        {
            p.MoveTo(x - 40, y - 20);
            p.CubicTo(x - 110 * k, y - 10, x - 110 * k, y + 70, x - 50, y + 70);
            p.CubicTo(x - 10, y + 60, x + 20, y + 20, x + 10, y - 10);
        }
        p.Close();
        return p;
    }

    /// <summary>The drelling: a round, fluffy little creature with leafy ears and a star on its forehead.</summary>
    public static void Drelling(SKCanvas c, Expression face = Expression.Smile, bool glowing = false)
    {
        // The glow must come first, or it would wash over the creature instead of shining from
        // behind it.
        if (glowing) Ink.Glow(c, 0, 0, 190, Palette.Sun, 0.45f);
        // Multiplying each x by s mirrors one set of ear points to both sides. The roots at (±40,
        // -70) and (±70, -40) end up under the body, which is painted next.
        foreach (var s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(s * 40, -70);
            ear.CubicTo(s * 90, -150, s * 150, -130, s * 160, -100);
            ear.CubicTo(s * 130, -80, s * 100, -50, s * 70, -40);
            ear.Close();
            Ink.Shape(c, ear, Palette.Darken(DrellingGreen, 0.08f), Line);
            using var vein = new SKPath();
            vein.MoveTo(s * 58, -60);
            vein.QuadTo(s * 100, -100, s * 148, -102);
            Ink.Stroke(c, vein, 3.5f, Palette.Alpha(Palette.Forest, 0.5f));
        }
        using var body = Shapes.Blob(0, 10, 108, 98, 41, 0.05f, 14);
        Ink.Shape(c, body, DrellingGreen, Line);
        using var belly = Shapes.Ellipse(0, 52, 62, 44);
        Ink.Fill(c, belly, Palette.Cream, Palette.Mint);
        using var star = Shapes.Star(0, -62, 15, 0.5f);
        Ink.Glossy(c, star, Palette.Sun, 4);
        // The iris moves by +2 and the shine by -4 on both eyes rather than being mirrored, so the
        // two eyes look the same way and are lit from the same side.
        foreach (var x in new[] { -36f, 36f })
        {
            using var eyeW = Shapes.Ellipse(x, -12, 21, 25);
            Ink.Flat(c, eyeW, Palette.White);
            using var iris = Shapes.Ellipse(x + 2, -8, 15, 18);
            Ink.Fill(c, iris, new SKColor(0xB9, 0x8C, 0xF2), new SKColor(0x6A, 0x44, 0xC0));
            using var pupil = Shapes.Ellipse(x + 2, -7, 8, 10);
            Ink.Flat(c, pupil, new SKColor(0x2A, 0x1A, 0x36));
            using var shine = Shapes.Circle(x - 4, -15, 6);
            Ink.Flat(c, shine, Palette.White);
            Ink.Stroke(c, eyeW, 4.5f, Palette.Outline);
        }
        Ink.Blush(c, -62, 22, 14, 9, Palette.Cheek);
        Ink.Blush(c, 62, 22, 14, 9, Palette.Cheek);
        using var mouth = new SKPath();
        // Surprise is the only expression with its own mouth, a small open oval; the others share
        // the double-curved smile. The path is created before the branch so that one using covers
        // both cases.
        if (face == Expression.Surprise)
        {
            mouth.AddOval(new SKRect(-9, 22, 9, 40));
            Ink.Flat(c, mouth, new SKColor(0x7A, 0x2E, 0x3E));
            Ink.Stroke(c, mouth, 4, Palette.Outline);
        }
        else
        {
            mouth.MoveTo(-16, 24);
            mouth.QuadTo(-8, 34, 0, 26);
            mouth.QuadTo(8, 34, 16, 24);
            Ink.Stroke(c, mouth, 4.5f, Palette.Outline);
        }
        // The paws come after the body so that they rest on its lower edge instead of vanishing
        // behind it.
        foreach (var s in new[] { -1, 1 })
        {
            using var paw = Shapes.Ellipse(s * 44, 98, 24, 15);
            Ink.Shape(c, paw, Palette.Darken(DrellingGreen, 0.05f), Line - 1);
        }
    }

    /// <summary>A friendly little dragon (icons and scenes), centred on its body.</summary>
    public static void Dragon(SKCanvas c, SKColor color)
    {
        // The passed colour fills the tail, body and head, and is lightened for the snout and
        // darkened for the feet. The wing, tail tip, horns and belly keep palette colours, so a
        // new colour does not recolour those parts.
        using var tail = new SKPath();
        tail.MoveTo(-60, 40);
        tail.CubicTo(-130, 60, -150, 0, -170, -20);
        tail.CubicTo(-140, 30, -120, 80, -50, 76);
        tail.Close();
        Ink.Shape(c, tail, color, Line);
        using var tip = Shapes.RoundedPolygon(new[] { Shapes.P(-160, -10), Shapes.P(-196, -40), Shapes.P(-176, 6) }, 6);
        Ink.Shape(c, tip, Palette.Coral, Line - 1);
        // The wing is painted before the body, which then covers its root at y -30 to -40.
        using var wing = new SKPath();
        wing.MoveTo(-20, -30);
        wing.CubicTo(-40, -130, 40, -160, 70, -120);
        wing.QuadTo(40, -100, 50, -70);
        wing.QuadTo(20, -70, 20, -40);
        wing.Close();
        Ink.Shape(c, wing, Palette.Lighten(Palette.Coral, 0.2f), Line);
        using var body = Shapes.Ellipse(0, 30, 78, 62);
        Ink.Shape(c, body, color, Line);
        using var belly = Shapes.Ellipse(16, 46, 44, 36);
        Ink.Fill(c, belly, Palette.Sand, Palette.Lighten(Palette.Orange, 0.4f));
        using var head = Shapes.Ellipse(66, -44, 60, 50);
        Ink.Shape(c, head, color, Line);
        foreach (var x in new[] { 40f, 66f })
        {
            using var horn = Shapes.RoundedPolygon(new[] { Shapes.P(x - 10, -88), Shapes.P(x - 4, -122), Shapes.P(x + 10, -90) }, 5);
            Ink.Shape(c, horn, Palette.Sand, Line - 2);
        }
        // The snout must follow the head, since it overlaps the head's right side, and the nostril
        // and smile must follow the snout.
        using var snout = Shapes.Ellipse(108, -34, 30, 24);
        Ink.Shape(c, snout, Palette.Lighten(color, 0.15f), Line - 1);
        using var nostril = Shapes.Circle(118, -40, 4);
        Ink.Flat(c, nostril, Palette.Outline);
        // The head is seen from the side, facing right, so there is one eye, with its pupil
        // shifted 3 towards the snout.
        using var eye = Shapes.Ellipse(70, -54, 14, 18);
        Ink.Flat(c, eye, Palette.White);
        using var pupil = Shapes.Ellipse(73, -51, 8, 11);
        Ink.Flat(c, pupil, new SKColor(0x2A, 0x1A, 0x36));
        using var shine = Shapes.Circle(69, -57, 4);
        Ink.Flat(c, shine, Palette.White);
        Ink.Stroke(c, eye, 4, Palette.Outline);
        using var smile = Shapes.Arc(100, -26, 22, 14, 20, 120);
        Ink.Stroke(c, smile, 4.5f, Palette.Outline);
        Ink.Blush(c, 86, -20, 10, 7, Palette.Cheek);
        foreach (var x in new[] { -36f, 30f })
        {
            using var foot = Shapes.Ellipse(x, 90, 24, 14);
            Ink.Shape(c, foot, Palette.Darken(color, 0.1f), Line - 1);
        }
    }
}
