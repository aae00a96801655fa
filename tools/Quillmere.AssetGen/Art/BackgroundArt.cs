/*
 * Paints seven full-screen pictures and hands each to ArtOutput, which renders and saves it as a
 * JPEG straight away. Run pairs each resource path with a painter; Calm serves two games with
 * different colours and seeds. Painters work from back to front, so the order of calls decides
 * what hides what. Those that scatter details create their own Random with a fixed seed, which
 * keeps the pictures independent of each other.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Full-screen backgrounds (2048 × 1536 JPEG): one per menu tab and one per game scene. The tab
/// backgrounds are little landscapes; the game backgrounds are calmer so the play pieces stand out.
/// </summary>
public static class BackgroundArt
{
    /// <summary>
    /// The painters mix W and H with literal positions, such as 1024 for the middle, so changing
    /// the canvas size alone would shift only part of each scene.
    /// </summary>
    private const int W = ArtConstants.ScreenWidth;
    private const int H = ArtConstants.ScreenHeight;

    /// <summary>
    /// Paths carry no extension because Jpeg adds it. The order here is also the order of the
    /// entries in the contact sheet and summary.
    /// </summary>
    public static void Run(ArtOutput output)
    {
        output.Jpeg("Common/bg_home", W, H, Home);
        output.Jpeg("Common/bg_characters", W, H, Stage);
        output.Jpeg("Common/bg_playtime", W, H, Fair);
        output.Jpeg("Common/bg_share", W, H, Cottage);
        output.Jpeg("MemoryGame/background", W, H, c => Calm(c, new SKColor(0x7E, 0xD8, 0xD0), new SKColor(0x3E, 0xA8, 0xB8), 11));
        output.Jpeg("puzzle/background", W, H, c => Calm(c, new SKColor(0xFF, 0xD8, 0x9A), new SKColor(0xFF, 0x9A, 0x7A), 12));
        output.Jpeg("Trivia/background", W, H, TriviaStage);
    }

    private static void Home(SKCanvas c)
    {
        // Only the flowers draw from this generator, so their layout depends on the seed and not
        // on the rest of the scene.
        var rnd = new Random(101);
        SceneKit.DaySky(c, W, H);
        SceneKit.Sun(c, 1760, 300, 130);
        SKColor[] bands = { Palette.Red, Palette.Orange, Palette.Sun, Palette.Grass, Palette.Blue, Palette.Purple };
        for (var i = 0; i < bands.Length; i++)
        {
            // Upper half of an ellipse. Each band's radii shrink by 34, the same as the stroke
            // width, so the bands touch without gaps: the outer one is centred on radius 760, the
            // next on 726, and they meet at 743.
            using var arc = Shapes.Arc(640, 1000, 760 - i * 34, 640 - i * 34, 180, 180);
            Ink.Stroke(c, arc, 34, Palette.Alpha(bands[i], 0.28f));
        }
        foreach (var (x, y, size) in new[] { (220f, 260f, 300f), (760f, 150f, 260f), (1260f, 330f, 240f), (1540f, 120f, 200f) })
            SceneKit.Cloud(c, x, y, size);
        // The castle stands behind the far hill so the hill hides its foot.
        SceneKit.Castle(c, 1420, 960, 2.0f);
        SceneKit.Hills(c, W, H, 920, 110, new SKColor(0xA8, 0xE0, 0x8A), 1, 3, 6);
        SceneKit.Hills(c, W, H, 1080, 100, Palette.Grass, 2, 4);
        using (var road = new SKPath())
        {
            // The road narrows from 420 wide at the bottom to 40 at the castle, which gives it
            // depth. It starts 20 below the canvas so that its lower edge stays out of the
            // picture.
            road.MoveTo(760, H + 20);
            road.CubicTo(900, 1300, 1500, 1200, 1420, 990);
            road.LineTo(1460, 990);
            road.CubicTo(1600, 1220, 1120, 1320, 1180, H + 20);
            road.Close();
            Ink.Fill(c, road, Palette.Sand, Palette.Lighten(Palette.Orange, 0.5f));
        }
        SceneKit.Tree(c, 240, 1100, 2.2f);
        SceneKit.Tree(c, 1880, 1150, 1.8f);
        // Painted after the road and trees, so this nearest hill overlaps them; the flowers then
        // go on top of it.
        SceneKit.Hills(c, W, H, 1300, 60, Palette.Leaf, 3, 5);
        SceneKit.Flowers(c, rnd, 40, 1330, W - 40, 1500, 40, 1.6f);
    }

    private static void Stage(SKCanvas c)
    {
        var rnd = new Random(102);
        Ink.Backdrop(c, W, H, new SKColor(0x5A, 0x3C, 0x9A), new SKColor(0x9C, 0x6C, 0xD8));
        SceneKit.Stars(c, rnd, 300, 120, W - 600, 700, 40);
        // These three centres must match those of the floor spots below, or the light would land
        // beside its beam. The beams run down to y 1300, and the floor, painted next from 1130,
        // covers their ends.
        foreach (var x in new[] { 560f, 1024f, 1490f })
        {
            using var beam = Shapes.Poly(Shapes.P(x - 60, 0), Shapes.P(x + 60, 0), Shapes.P(x + 300, 1300), Shapes.P(x - 300, 1300));
            Ink.Fill(c, beam, Palette.Alpha(Palette.Sun, 0.28f), Palette.Alpha(Palette.Sun, 0.02f));
        }
        using var floor = Shapes.RoundRect(-20, 1130, W + 40, 460, 0);
        Ink.Fill(c, floor, Palette.Wood, Palette.WoodDark);
        for (var i = 0; i < 12; i++) Ink.Line(c, i * 190 - 40, 1130, i * 240 - 300, H, 5, Palette.Alpha(Palette.Outline, 0.25f));
        // This strip spans y 1110 to 1154 and so covers the seam where the floor meets the
        // backdrop.
        using var edge = Shapes.RoundRect(-20, 1110, W + 40, 44, 20);
        Ink.Shape(c, edge, Palette.Gold, 8);
        foreach (var x in new[] { 560f, 1024f, 1490f })
        {
            using var spot = Shapes.Ellipse(x, 1250, 280, 60);
            Ink.Flat(c, spot, Palette.Alpha(Palette.Sun, 0.3f));
        }
        Curtain(c, 0, 1);
        Curtain(c, W, -1);
        using var valance = new SKPath();
        valance.MoveTo(-20, -20);
        valance.LineTo(W + 20, -20);
        valance.LineTo(W + 20, 120);
        // Counts down because the path already stands at the right edge and must run back to the
        // left. Each scallop is 256 wide: i = 8 ends at x 1792 and i = 1 at x 0. The control point
        // at y 220 pulls the curve only halfway, so the lowest point is y 170.
        for (var i = 8; i > 0; i--) valance.QuadTo(W / 8f * (i - 0.5f), 220, W / 8f * (i - 1), 120);
        valance.Close();
        Ink.Shape(c, valance, Palette.Red, 10);
        SceneKit.Bunting(c, 300, 170, W - 300, 170, 12, 70);
    }

    /// <summary>
    /// x is the outer edge of the curtain and dir points towards the middle of the stage: 1 for the
    /// left side, -1 for the right. Multiplying each horizontal offset by dir mirrors the shape.
    /// </summary>
    private static void Curtain(SKCanvas c, float x, int dir)
    {
        using var curtain = new SKPath();
        curtain.MoveTo(x, -20);
        curtain.LineTo(x + dir * 360, -20);
        curtain.CubicTo(x + dir * 300, 500, x + dir * 180, 800, x + dir * 260, 1200);
        curtain.LineTo(x + dir * 300, H + 20);
        curtain.LineTo(x, H + 20);
        curtain.Close();
        Ink.Shape(c, curtain, Palette.Red, 10);
        for (var i = 1; i < 4; i++)
        {
            using var fold = new SKPath();
            fold.MoveTo(x + dir * i * 80, 0);
            fold.CubicTo(x + dir * (i * 70), 500, x + dir * i * 40, 900, x + dir * i * 60, H);
            Ink.Stroke(c, fold, 10, Palette.Alpha(Palette.Darken(Palette.Red, 0.4f), 0.5f));
        }
        // A rectangle is placed by its left side, so mirroring needs its own offset: 150 to 270
        // inside the left edge becomes -270 to -150 from the right one.
        using var tie = Shapes.RoundRect(x + (dir > 0 ? 150 : -270), 880, 120, 44, 20);
        Ink.Shape(c, tie, Palette.Gold, 8);
    }

    private static void Fair(SKCanvas c)
    {
        // Clouds and flowers share this generator in that order, so a change in how many numbers
        // the clouds take also moves the flowers.
        var rnd = new Random(103);
        Ink.Backdrop(c, W, H, new SKColor(0x8F, 0xD6, 0xFF), new SKColor(0xFF, 0xE6, 0xF2));
        SceneKit.Clouds(c, rnd, W, 100, 380, 4, 320);
        SceneKit.Hills(c, W, H, 980, 140, new SKColor(0xB6, 0xE8, 0x9A), 4, 3, 6);
        Tent(c, 1024, 1020, 1.0f);
        Kite(c, 380, 360, 1.3f);
        Kite(c, 1720, 300, 1.0f);
        foreach (var (x, y, col) in new[] { (260f, 700f, Palette.Red), (330f, 640f, Palette.Sun), (200f, 620f, Palette.Blue), (1820f, 720f, Palette.Rose), (1890f, 640f, Palette.Grass) })
            Balloon(c, x, y, col);
        SceneKit.Hills(c, W, H, 1220, 80, Palette.Grass, 5, 5);
        SceneKit.Flowers(c, rnd, 40, 1280, W - 40, 1500, 36, 1.5f);
    }

    /// <summary>
    /// x and y mark the middle of the tent's foot. s scales the geometry but not the outline widths
    /// or the bunting's last two arguments.
    /// </summary>
    private static void Tent(SKCanvas c, float x, float y, float s)
    {
        using var body = Shapes.RoundRect(x - 380 * s, y - 360 * s, 760 * s, 360 * s, 20 * s);
        Ink.Shape(c, body, Palette.White, 10);
        c.Save();
        // Confines the square-cornered stripes to the rounded body. The Restore after the loop
        // must come before the roof, which reaches outside the body and would otherwise be cut
        // off.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 95 fill the body's 760 width; each stripe is 48 wide, so coral and
            // white alternate almost evenly.
            using var stripe = Shapes.RoundRect(x - 380 * s + i * 95 * s, y - 360 * s, 48 * s, 360 * s, 0);
            Ink.Flat(c, stripe, Palette.Coral);
        }
        c.Restore();
        // The stripes have painted over the inner half of the body's outline, so it is stroked
        // again.
        Ink.Stroke(c, body, 10, Palette.Outline);
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 440 * s, y - 340 * s), Shapes.P(x, y - 700 * s), Shapes.P(x + 440 * s, y - 340 * s) }, 30 * s);
        Ink.Shape(c, roof, Palette.Sun, 10);
        using var scallop = new SKPath();
        scallop.MoveTo(x - 440 * s, y - 340 * s);
        // Eight scallops of 110 span the full 880 of the roof's lower edge, from x - 440 to x +
        // 440 at scale 1.
        for (var i = 0; i < 8; i++) scallop.QuadTo(x - 440 * s + (i + 0.5f) * 110 * s, y - 270 * s, x - 440 * s + (i + 1) * 110 * s, y - 340 * s);
        scallop.Close();
        Ink.Shape(c, scallop, Palette.Orange, 10);
        using var door = new SKPath();
        door.MoveTo(x - 110 * s, y);
        door.QuadTo(x - 110 * s, y - 240 * s, x, y - 250 * s);
        door.QuadTo(x + 110 * s, y - 240 * s, x + 110 * s, y);
        door.Close();
        Ink.Shape(c, door, Palette.Plum, 10);
        Ink.Line(c, x, y - 700 * s, x, y - 820 * s, 10, Palette.Outline);
        using var flag = Shapes.Poly(Shapes.P(x, y - 820 * s), Shapes.P(x + 90 * s, y - 790 * s), Shapes.P(x, y - 760 * s));
        Ink.Shape(c, flag, Palette.Teal, 8);
        SceneKit.Bunting(c, x - 440 * s, y - 340 * s, x - 900 * s, y - 120 * s, 5, 60);
        SceneKit.Bunting(c, x + 440 * s, y - 340 * s, x + 900 * s, y - 120 * s, 5, 60);
    }

    /// <summary>
    /// The 1.6 multiplies the caller's scale, so Fair's 1.3 reaches Placement as 2.08.
    /// </summary>
    public static void Kite(SKCanvas c, float x, float y, float s) => Placement.At(c, x, y, s * 1.6f, PropDrawer.Kite, -12);

    /// <summary>
    /// x and y are the centre of the balloon, whose size is fixed. The string goes first so that
    /// the body and knot cover its upper end at y + 70.
    /// </summary>
    public static void Balloon(SKCanvas c, float x, float y, SKColor color)
    {
        using var str = new SKPath();
        str.MoveTo(x, y + 70);
        str.CubicTo(x - 20, y + 160, x + 20, y + 220, x, y + 300);
        Ink.Stroke(c, str, 4, Palette.Outline);
        using var b = Shapes.Ellipse(x, y, 56, 70);
        Ink.Glossy(c, b, color, 7, 0.6f);
        using var knot = Shapes.RoundedPolygon(new[] { Shapes.P(x - 10, y + 78), Shapes.P(x, y + 64), Shapes.P(x + 10, y + 78) }, 3);
        Ink.Shape(c, knot, color, 4);
    }

    private static void Cottage(SKCanvas c)
    {
        var rnd = new Random(104);
        SceneKit.SunsetSky(c, W, H);
        SceneKit.Stars(c, rnd, 0, 0, W, 400, 25);
        SceneKit.Clouds(c, rnd, W, 200, 420, 4, 280);
        SceneKit.Hills(c, W, H, 1000, 120, new SKColor(0x9C, 0xD8, 0x8E), 6, 3, 6);
        // The cottage.
        var x = 1300f;
        var y = 1150f;
        using var wall = Shapes.RoundRect(x - 300, y - 380, 600, 380, 24);
        Ink.Shape(c, wall, Palette.Cream, 10);
        // Painted before the roof, whose slope then hides the chimney's square foot and leaves
        // only the top showing.
        using var chimney = Shapes.RoundRect(x + 150, y - 640, 80, 200, 12);
        Ink.Shape(c, chimney, Palette.StoneDark, 8);
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 360, y - 360), Shapes.P(x, y - 660), Shapes.P(x + 360, y - 360) }, 40);
        Ink.Shape(c, roof, Palette.Coral, 10);
        foreach (var wx in new[] { x - 180, x + 180 })
        {
            using var win = Shapes.RoundRect(wx - 70, y - 300, 140, 130, 24);
            // The glow lies under the pane, so it shows only around the window. The two lines
            // afterwards cross at the pane's centre, y - 235.
            Ink.Glow(c, wx, y - 235, 140, Palette.Sun, 0.4f);
            Ink.Shape(c, win, Palette.Sun, 8);
            Ink.Line(c, wx, y - 300, wx, y - 170, 7, Palette.Outline);
            Ink.Line(c, wx - 70, y - 235, wx + 70, y - 235, 7, Palette.Outline);
        }
        using var door = Shapes.RoundRect(x - 60, y - 220, 120, 220, 60);
        Ink.Shape(c, door, Palette.Teal, 9);
        using var heart = Shapes.Heart(x, y - 140, 50);
        Ink.Glossy(c, heart, Palette.Rose, 5);
        // Mailbox with letters flying out.
        var mx = 560f;
        // The post runs up to y 1000, inside the box that spans 880 to 1020, so the box painted
        // next covers the joint.
        Ink.Rod(c, mx, 1300, mx, 1000, 22, 12, Palette.WoodDark);
        using var box = Shapes.RoundRect(mx - 120, 880, 240, 140, 60);
        Ink.Glossy(c, box, Palette.Blue, 9);
        using var flag = Shapes.RoundRect(mx + 110, 840, 18, 90, 6);
        Ink.Shape(c, flag, Palette.Red, 6);
        for (var i = 0; i < 4; i++)
        {
            // Each letter is drawn around its own origin, and Restore stops one letter's transform
            // from adding to the next. From i = 0 to 3 they rise from (640, 760) to (1090, 400),
            // turn from -20 to 22 degrees and shrink from 1.3 to 1.0.
            c.Save();
            c.Translate(mx + 80 + i * 150, 760 - i * 120);
            c.RotateDegrees(-20 + i * 14);
            c.Scale(1.3f - i * 0.1f);
            using var env = Shapes.RoundRect(-56, -38, 112, 76, 12);
            Ink.Shadow(c, env, 0, 8, 8);
            Ink.Shape(c, env, Palette.White, 7);
            using var flapLine = new SKPath();
            flapLine.MoveTo(-52, -32); flapLine.LineTo(0, 8); flapLine.LineTo(52, -32);
            Ink.Stroke(c, flapLine, 6, Palette.Outline);
            using var h = Shapes.Heart(0, 4, 30);
            // Palette.Party needs at least as many colours as there are letters, here four.
            Ink.Glossy(c, h, Palette.Party[i], 4);
            c.Restore();
        }
        SceneKit.Hills(c, W, H, 1260, 70, Palette.Leaf, 7, 5);
        SceneKit.Flowers(c, rnd, 40, 1310, W - 40, 1500, 30, 1.5f);
    }

    /// <summary>
    /// The seed alone sets the scatter of the pattern, so two backgrounds with different seeds
    /// differ in more than colour. The vignette comes last and lies over the pattern too.
    /// </summary>
    private static void Calm(SKCanvas c, SKColor top, SKColor bottom, int seed)
    {
        var rnd = new Random(seed);
        Ink.Backdrop(c, W, H, top, bottom);
        SceneKit.SoftPattern(c, W, H, rnd, Palette.White, 90, 0.16f);
        SceneKit.Vignette(c, W, H, 0.18f);
    }

    private static void TriviaStage(SKCanvas c)
    {
        var rnd = new Random(13);
        Ink.Backdrop(c, W, H, new SKColor(0x4A, 0x34, 0x9A), new SKColor(0x8E, 0x5C, 0xD6));
        SceneKit.Stars(c, rnd, 0, 0, W, H, 80);
        foreach (var x in new[] { 300f, 1748f })
        {
            // The lower end keeps only a fifth of the beam's distance from the middle, so both
            // beams lean inward. From x 300 the foot is centred on 879 and from 1748 on 1169; at
            // 320 to each side they overlap in the centre.
            using var beam = Shapes.Poly(Shapes.P(x - 40, 0), Shapes.P(x + 40, 0), Shapes.P(1024 + (x - 1024) * 0.2f + 320, H), Shapes.P(1024 + (x - 1024) * 0.2f - 320, H));
            Ink.Fill(c, beam, Palette.Alpha(Palette.White, 0.2f), Palette.Alpha(Palette.White, 0.02f));
        }
        SceneKit.Hills(c, W, H, 1380, 50, new SKColor(0x6A, 0x44, 0xB0), 14, 4, 0);
        SceneKit.Vignette(c, W, H, 0.25f);
    }
}
