/*
 * Draws small picture props around the origin. Most methods build a list of layers with the
 * helpers imported from Layer and hand it to Paint, where list order matters: what comes later
 * lies on top. Shared parts such as Leaf and FaceDots return layers that are placed into those
 * lists. Dragon, Bird and Lantern instead fit another drawer's picture into the box with
 * Placement.Refit, and a few methods add Ink calls after Paint for a final touch.
 */
using SkiaSharp;
using static Quillmere.AssetGen.Art.Layer;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Objects of the Quillmere world, each drawn centred on the origin inside a box of about ±90 units
/// (trivia answer icons use them as they are; scenes scale them up). Most are a list of layers; a few fit
/// another drawer's picture into the box.
/// </summary>
public static class PropDrawer
{
    /// <summary>
    /// The line weight for the main shapes. Smaller parts use L - 1 or a number of their own, so
    /// raising it thickens the props together but not every detail.
    /// </summary>
    private const float L = 7f;

    /// <summary>
    /// The side towers are built in pairs with their roofs, so each roof lies over its own tower.
    /// The keep follows in front, then the flag, the door and the windows. The middle window sits
    /// 20 units higher than the others because the test x == 0 picks it out.
    /// </summary>
    public static void Castle(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundRect(-62, -20, 124, 100, 8), Palette.Stone, L),
        .. new[] { -70f, 70f }.SelectMany(x => new[]
        {
            Shape(Shapes.RoundRect(x - 22, -50, 44, 130, 6), Palette.Lighten(Palette.Stone, 0.2f), L),
            Shape(Shapes.RoundedPolygon([Shapes.P(x - 30, -48), Shapes.P(x, -98), Shapes.P(x + 30, -48)], 6), Palette.Coral, L),
        }),
        Shape(Shapes.RoundRect(-26, -60, 52, 80, 6), Palette.Lighten(Palette.Stone, 0.3f), L),
        Shape(Shapes.RoundedPolygon([Shapes.P(-34, -58), Shapes.P(0, -112), Shapes.P(34, -58)], 6), Palette.Blue, L),
        Line(0, -112, 0, -132, 4, Palette.Outline),
        Shape(Shapes.Poly(Shapes.P(0, -132), Shapes.P(24, -124), Shapes.P(0, -116)), Palette.Sun, 3),
        Shape(Shapes.Path("M -20 80 L -20 40 Q 0 16 20 40 L 20 80 Z"), Palette.WoodDark, L - 1),
        .. new[] { -70f, 70f, 0f }.Select(x => Flat(Shapes.RoundRect(x - 7, x == 0 ? -40 : -20, 14, 20, 7), Palette.Sun)),
    ]);

    public static void Crown(SKCanvas c) => HeadwearDrawer.Crown(c, 0, 46, 1.2f, Palette.Gold);

    /// <summary>
    /// The mast comes first, so the sails cover it and the hull hides its foot. The wave starts at
    /// x = -92 and takes four steps of 46, which ends it at 92, level with the other side.
    /// </summary>
    public static void Ship(SKCanvas c) => Paint(c,
    [
        Rod(0, 40, 0, -92, 8, 4, Palette.WoodDark),
        Shape(Shapes.Path("M -6 -84 Q -70 -40 -56 20 L -6 20 Z"), Palette.Cream, L - 1),
        Shape(Shapes.Path("M 6 -80 Q 60 -40 52 16 L 6 16 Z"), Palette.Lighten(Palette.Coral, 0.4f), L - 1),
        Shape(Shapes.Poly(Shapes.P(0, -92), Shapes.P(30, -84), Shapes.P(0, -76)), Palette.Red, 3),
        Shape(Shapes.Path("M -86 22 L 86 22 Q 70 70 40 72 L -46 72 Q -76 66 -86 22 Z"), Palette.Wood, L),
        Line(-76, 40, 76, 40, 5, Palette.Alpha(Palette.WoodDark, 0.7f)),
        .. Enumerable.Range(0, 3).Select(i => Shape(Shapes.Circle(-36 + i * 36, 54, 7), Palette.Sun, 3)),
        Stroke(Shapes.Scallops(Shapes.Path("M -92 82"), 46, 4, 68), 8, Palette.Ocean),
    ]);

    public static void Star(SKCanvas c) => Paint(c, [Glossy(Shapes.Star(0, 6, 84, 0.5f), Palette.Sun, L, 0.6f), .. FaceDots(0, 12, 16)]);

    public static void Moon(SKCanvas c)
    {
        // The crescent is a circle of radius 76 with a circle of 66 cut out at the upper right.
        // The face therefore sits left of centre, on the part that remains. The blush is painted
        // after Paint so that it lies on the finished surface.
        Paint(c,
        [
            Glow(0, 0, 96, Palette.Sun, 0.3f),
            Glossy(Shapes.Circle(0, 0, 76).Op(Shapes.Circle(44, -30, 66), SKPathOp.Difference), new SKColor(0xFF, 0xE8, 0x8C), L, 0.5f),
            Stroke(Shapes.Arc(-36, -4, 10, 8, 200, 140), 5, Palette.Outline),
            Stroke(Shapes.Arc(-30, 24, 14, 10, 20, 120), 5, Palette.Outline),
        ]);
        Ink.Blush(c, -50, 16, 10, 7, Palette.Cheek);
    }

    /// <summary>
    /// Refit's offsets are in the dragon's own units, so they shrink with it: (-10, 20) moves the
    /// picture by (-6.2, 12.4) on the canvas.
    /// </summary>
    public static void Dragon(SKCanvas c) => Placement.Refit(c, 0.62f, -10, 20, cc => CreatureDrawer.Dragon(cc, CreatureDrawer.DragonGreen));

    /// <summary>
    /// The stalk starts at the dip in the top of the outline, and comes after the fruit so its foot
    /// stays visible.
    /// </summary>
    public static void Apple(SKCanvas c) => Paint(c,
    [
        Glossy(Shapes.Path("M 0 -44 C 40 -70 86 -40 76 10 C 68 60 30 84 0 70 C -30 84 -68 60 -76 10 C -86 -40 -40 -70 0 -44 Z"), Palette.Red, L, 0.55f),
        Line(0, -44, 6, -78, 8, Palette.WoodDark),
        Leaf(26, -68, 40, Palette.Leaf),
    ]);

    /// <summary>A leaf with its vein, turned by <paramref name="angle"/> degrees about (x, y).</summary>
    public static Layer Leaf(float x, float y, float angle, SKColor color, float size = 1) => At(x, y, angle, size,
        Shape(Shapes.Path("M -26 0 Q 0 -24 26 0 Q 0 24 -26 0 Z"), color, 5),
        Line(-20, 0, 18, 0, 2.5f, Palette.Alpha(Palette.Outline, 0.4f)));

    /// <summary>
    /// The parts are joined before drawing, so one outline runs around the whole key. The shaft
    /// starts at y = -20, inside the ring's lower edge at -14 but clear of the hole, which ends at
    /// -34. The teeth overlap the shaft by 4 units.
    /// </summary>
    public static void Key(SKCanvas c) => Paint(c, Turned(-35, Glossy(Shapes.Union(
        Shapes.Circle(0, -48, 34).Op(Shapes.Circle(0, -48, 14), SKPathOp.Difference),
        Shapes.RoundRect(-10, -20, 20, 110, 8), Shapes.RoundRect(6, 54, 28, 14, 5), Shapes.RoundRect(6, 76, 20, 14, 5)), Palette.Gold, L, 0.55f)));

    /// <summary>
    /// Seven ribs fan out from (0, 66) to tops between x = -90 and 90. Those ends lie outside the
    /// shell, so they are clipped to the same path that was filled. The foot comes last and covers
    /// the point where the ribs meet.
    /// </summary>
    public static void Shell(SKCanvas c)
    {
        var shell = Shapes.Path("M 0 70 C -40 70 -86 20 -82 -16 C -76 -70 76 -70 82 -16 C 86 20 40 70 0 70 Z");
        Paint(c,
        [
            Shape(shell, Palette.Pink, L),
            Clip(shell, Enumerable.Range(-3, 7).Select(i => Line(0, 66, i * 30, -60, 5, Palette.Alpha(Palette.Rose, 0.9f)))),
            Shape(Shapes.RoundRect(-22, 62, 44, 22, 8), Palette.Rose, L - 1),
        ]);
    }

    public static void Flower(SKCanvas c) => Paint(c,
    [
        Rod(0, 20, 0, 90, 9, 5, Palette.Leaf),
        Leaf(22, 62, -30, Palette.Leaf, 0.9f),
        .. Enumerable.Range(0, 6).Select(i =>
        {
            // Petals stand 60 degrees apart, 38 units from the centre at (0, -20): i = 0 gives
            // (38, -20) and i = 1 about (19, 13). With a radius of 26 they overlap, and the yellow
            // middle hides their inner ends.
            var a = i * 60 * MathF.PI / 180;
            return Shape(Shapes.Ellipse(MathF.Cos(a) * 38, -20 + MathF.Sin(a) * 38, 26, 26), Palette.Rose, L - 1);
        }),
        Glossy(Shapes.Circle(0, -20, 26), Palette.Sun, L - 1),
        .. FaceDots(0, -16, 10),
    ]);

    public static void Bird(SKCanvas c) => Placement.Refit(c, 0.64f, 11, 9, cc => CreatureDrawer.Skerrow(cc));

    /// <summary>
    /// The sole is a plain dark strip with an outline of 0, and it covers the lower edge of the
    /// boot.
    /// </summary>
    public static void Boot(SKCanvas c) => Paint(c,
    [
        Glossy(Shapes.RoundedPolygon([Shapes.P(-40, -80), Shapes.P(20, -80), Shapes.P(22, 10), Shapes.P(80, 24), Shapes.P(86, 70), Shapes.P(-44, 70)], 16), Palette.Wood, L, 0.4f),
        Shape(Shapes.RoundRect(-50, -92, 80, 28, 10), Palette.WoodDark, L),
        Shape(Shapes.RoundRect(-48, 62, 138, 18, 8), Palette.Outline, 0),
        Stroke(Shapes.RoundRect(-22, -30, 28, 24, 5), 6, Palette.Gold),
    ]);

    /// <summary>
    /// Joining the four circles gives the crown a single outline with no lines inside. It follows
    /// the trunk and hides the trunk's top.
    /// </summary>
    public static void Tree(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundRect(-16, 10, 32, 80, 10), Palette.Wood, L),
        Shape(Shapes.Union(Shapes.Circle(0, -40, 52), Shapes.Circle(-44, -4, 38), Shapes.Circle(44, -4, 38), Shapes.Circle(0, 10, 40)), Palette.Grass, L),
        .. new (float X, float Y)[] { (-30, -30), (24, -50), (30, 4), (-10, 0) }.Select(f => Glossy(Shapes.Circle(f.X, f.Y, 8), Palette.Red, 3.5f)),
    ]);

    /// <summary>
    /// The offset of -44 is scaled as well and lifts the lantern by 63.8 units.
    /// </summary>
    public static void Lantern(SKCanvas c) => Placement.Refit(c, 1.45f, 0, -44, cc => AccessoryDrawer.Draw(cc, Accessory.Lantern, 0, 0, 0));

    /// <summary>
    /// The icing takes five steps of 28 from x = -70 and so ends at 70, the full width of the lower
    /// tier. The glow is listed before the flame so it stays behind it.
    /// </summary>
    public static void Cake(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Ellipse(0, 70, 86, 16), Palette.White, L - 1),
        Shape(Shapes.RoundRect(-70, 10, 140, 60, 14), Palette.Pink, L),
        Shape(Shapes.RoundRect(-48, -40, 96, 54, 12), Palette.Lighten(Palette.Lilac, 0.3f), L),
        Stroke(Shapes.Scallops(Shapes.Path("M -70 22"), 28, 5, 44), 8, Palette.White),
        Rod(0, -40, 0, -70, 8, 4, Palette.Sun),
        Glow(0, -82, 26, Palette.Sun, 0.6f),
        Shape(Shapes.Ellipse(0, -82, 8, 13), Palette.Orange, 3),
        Glossy(Shapes.Circle(30, -44, 10), Palette.Red, 4),
    ]);

    /// <summary>
    /// One ray pointing up is turned in ten steps of 36 degrees. Its base is at the disc's radius
    /// of 58, and the disc comes afterwards so its outline covers the joins.
    /// </summary>
    public static void Sun(SKCanvas c) => Paint(c,
    [
        .. Enumerable.Range(0, 10).Select(i => Turned(i * 36, Shape(Shapes.RoundedPolygon([Shapes.P(-12, -58), Shapes.P(0, -90), Shapes.P(12, -58)], 4), Palette.Orange, 5))),
        Glossy(Shapes.Circle(0, 0, 58), Palette.Sun, L),
        .. FaceDots(0, 6, 20),
    ]);

    /// <summary>Two dot eyes and a small smile, for objects that are friends too.</summary>
    public static IEnumerable<Layer> FaceDots(float x, float y, float s) =>
    [
        .. new[] { -s * 0.7f, s * 0.7f }.Select(dx => Flat(Shapes.Ellipse(x + dx, y - s * 0.3f, s * 0.2f, s * 0.26f), Palette.Outline)),
        Stroke(Shapes.Arc(x, y + s * 0.1f, s * 0.42f, s * 0.3f, 20, 140), Math.Max(2, s * 0.14f), Palette.Outline),
    ];

    // ---- sheet 3: weather, sea and everyday things ----

    public static void HeartIcon(SKCanvas c) => Paint(c, Glossy(Shapes.Heart(0, 10, 120), Palette.Red, L, 0.55f));

    public static void Rainbow(SKCanvas c)
    {
        SKColor[] bands = [Palette.Red, Palette.Orange, Palette.Sun, Palette.Grass, Palette.Blue, Palette.Purple];
        // The radii run 84, 73, 62, 51, 40 and 29, so the first colour is the outermost. Starting
        // at 180 degrees and sweeping 180 gives the upper half.
        static SKPath Band(int i) => Shapes.Arc(0, 40, 84 - i * 11, 84 - i * 11, 180, 180);
        // The dark arcs are 13 wide but 11 apart, so they merge into one backing. The colours on
        // top are 9 wide, which leaves 2 units of dark between neighbours. The clouds come last,
        // over the feet of the bow.
        Paint(c,
        [
            .. bands.Select((_, i) => Stroke(Band(i), 13, Palette.Outline)),
            .. bands.Select((band, i) => Stroke(Band(i), 9, band)),
            .. new[] { -70f, 70f }.Select(x => Shape(Shapes.Cloud(x, 44, 62, 40), Palette.White, L - 1)),
        ]);
    }

    public static void CloudIcon(SKCanvas c) => Paint(c, [Glossy(Shapes.Cloud(0, 0, 168, 110), new SKColor(0xF4, 0xFA, 0xFF), L, 0.3f), .. FaceDots(0, 16, 18)]);

    /// <summary>
    /// The scallops run backwards from x = 86 in four steps of -43 and end at -86, where the canopy
    /// began. The stripe reaches far below the canopy and counts on Patterned to keep it inside.
    /// </summary>
    public static void Umbrella(SKCanvas c) => Paint(c,
    [
        .. Patterned(Shapes.Scallops(Shapes.Path("M -86 0 C -80 -80 80 -80 86 0"), -43, 4, -18, close: true), Palette.Coral, L,
            Flat(Shapes.Ellipse(0, 0, 22, 80), Palette.Alpha(Palette.Sun, 0.9f))),
        Rope(Shapes.Path("M 0 -2 L 0 64 Q 0 86 -20 84 Q -34 82 -34 68"), 12, 6, Palette.WoodDark),
    ]);

    public static void Snowflake(SKCanvas c)
    {
        var ice = new SKColor(0xB8, 0xE6, 0xFF);
        // The outer pass is the colour, so the six arms are first drawn dark and then in ice.
        // Swapping the two from clauses would let a later arm's dark line cut across earlier arms
        // near the centre. The widths of 16 and 9 leave 3.5 units of outline on each side.
        Paint(c,
        [
            .. from pass in new[] { (Width: 16f, Colour: Palette.Outline), (Width: 9f, Colour: ice) }
               from i in Enumerable.Range(0, 6)
               select Turned(i * 60, Line(0, 0, 0, -82, pass.Width, pass.Colour), Line(0, -50, -22, -70, pass.Width, pass.Colour),
                   Line(0, -50, 22, -70, pass.Width, pass.Colour)),
            Glossy(Shapes.Circle(0, 0, 16), ice, 5),
        ]);
    }

    /// <summary>
    /// Each bow's corners are listed crosswise, so the outline crosses itself and pinches in the
    /// middle. On the sail, two quarters are painted over the coral and the other two are left. The
    /// spars come last and cover the seams between the colours.
    /// </summary>
    public static void Kite(SKCanvas c) => Paint(c,
    [
        Stroke(Shapes.Path("M 0 40 C -30 60 30 70 0 92"), 5, Palette.Outline),
        .. new (float X, float Y, SKColor Colour)[] { (-8, 60, Palette.Sun), (8, 80, Palette.Teal) }.Select(b => Shape(Shapes.RoundedPolygon(
            [Shapes.P(b.X - 14, b.Y - 8), Shapes.P(b.X + 14, b.Y + 8), Shapes.P(b.X + 14, b.Y - 8), Shapes.P(b.X - 14, b.Y + 8)], 3), b.Colour, 3)),
        .. Patterned(Shapes.RoundedPolygon([Shapes.P(0, -90), Shapes.P(58, -24), Shapes.P(0, 40), Shapes.P(-58, -24)], 8), Palette.Coral, L,
            Flat(Shapes.Poly(Shapes.P(0, -90), Shapes.P(60, -24), Shapes.P(0, -24)), Palette.Sun),
            Flat(Shapes.Poly(Shapes.P(0, 40), Shapes.P(-60, -24), Shapes.P(0, -24)), Palette.Blue)),
        Line(0, -86, 0, 36, 3, Palette.Outline),
        Line(-54, -24, 54, -24, 3, Palette.Outline),
    ]);

    /// <summary>
    /// The seven lattice strips run from y = -30 to 50, past the filling's -24 to 44, and are
    /// clipped to its ellipse. Both layers use the same path, so the lattice follows if the filling
    /// is resized.
    /// </summary>
    public static void Pie(SKCanvas c)
    {
        var top = Shapes.Ellipse(0, 10, 88, 34);
        Paint(c,
        [
            Shape(Shapes.Path("M -88 10 L 88 10 L 70 60 Q 0 72 -70 60 Z"), Palette.Sand, L),
            Shape(top, new SKColor(0x8E, 0x4C, 0xC8), L),
            Clip(top, Enumerable.Range(-3, 7).Select(i => Rod(i * 26, -30, i * 26 + 10, 50, 9, 5, Palette.Sand))),
            .. Enumerable.Range(0, 3).Select(i => Stroke(Shapes.Path("M 0 -30 C -14 -50 14 -60 0 -84", -30 + i * 30), 6, Palette.Alpha(Palette.OutlineSoft, 0.6f))),
        ]);
    }

    /// <summary>
    /// The tail comes first so the body overlaps its root. The pupil is 2 units left of the eye's
    /// centre, so the fish looks the way it swims.
    /// </summary>
    public static void Fish(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundedPolygon([Shapes.P(40, 0), Shapes.P(90, -40), Shapes.P(84, 40)], 10), Palette.Orange, L),
        Glossy(Shapes.Ellipse(-14, 0, 66, 46), Palette.Orange, L),
        .. Enumerable.Range(0, 2).Select(i => Stroke(Shapes.Arc(-6 + i * 24, 0, 14, 40, -60, 120), 7, Palette.White)),
        Flat(Shapes.Circle(-48, -8, 11), Palette.White),
        Flat(Shapes.Circle(-50, -7, 6), Palette.Outline),
        Stroke(Shapes.Arc(-60, 14, 10, 7, 20, 120), 4, Palette.Outline),
    ]);

    /// <summary>
    /// The arms sweep from 10 to 170 degrees, which is the lower half because y points down. They
    /// come last and cross the end of the shank.
    /// </summary>
    public static void Anchor(SKCanvas c) => Paint(c,
    [
        Rope(Shapes.Circle(0, -70, 16), 16, 8, Palette.StoneDark),
        Rope(Shapes.Path("M 0 -54 L 0 70"), 22, 13, Palette.StoneDark),
        Rod(-34, -30, 34, -30, 22, 13, Palette.StoneDark),
        Rope(Shapes.Arc(0, 20, 70, 56, 10, 160), 22, 13, Palette.StoneDark),
    ]);

    public static void Map(SKCanvas c)
    {
        // The creases lie at x = -30 and 30, where the upper and lower edges change direction, so
        // the sheet looks folded.
        Paint(c,
        [
            Shape(Shapes.RoundedPolygon([Shapes.P(-86, -60), Shapes.P(-30, -72), Shapes.P(30, -60), Shapes.P(86, -72),
                Shapes.P(86, 62), Shapes.P(30, 74), Shapes.P(-30, 62), Shapes.P(-86, 74)], 6), Palette.Sand, L),
            Line(-30, -70, -30, 64, 3, Palette.Alpha(Palette.WoodDark, 0.5f)),
            Line(30, -62, 30, 72, 3, Palette.Alpha(Palette.WoodDark, 0.5f)),
        ]);
        // The dashes are painted straight onto the canvas between two Paint calls: after the
        // sheet, so it does not cover them, and before the cross, which lies centred at (54, -34)
        // by the trail's end.
        using var trail = Shapes.Path("M -66 40 C -30 0 -10 50 20 10 C 40 -20 30 -30 50 -34");
        Ink.Dashed(c, trail, 5, Palette.Red, 10, 8);
        Paint(c, Line(44, -44, 64, -24, 7, Palette.Red), Line(64, -44, 44, -24, 7, Palette.Red));
    }

    /// <summary>
    /// The red stripes are 100 wide, more than the tower at its foot, so that they reach both
    /// slanting sides. Patterned is relied on to trim them. The rock comes last and hides the
    /// tower's base.
    /// </summary>
    public static void Lighthouse(SKCanvas c) => Paint(c,
    [
        Glow(0, -60, 80, Palette.Sun, 0.5f),
        .. Patterned(Shapes.RoundedPolygon([Shapes.P(-24, -40), Shapes.P(24, -40), Shapes.P(38, 80), Shapes.P(-38, 80)], 6), Palette.White, L,
            Enumerable.Range(0, 2).Select(i => Flat(Shapes.RoundRect(-50, -14 + i * 50, 100, 24, 0), Palette.Red))),
        Glossy(Shapes.RoundRect(-20, -74, 40, 36, 8), Palette.Sun, L - 1),
        Shape(Shapes.RoundedPolygon([Shapes.P(-30, -72), Shapes.P(0, -100), Shapes.P(30, -72)], 5), Palette.Red, L - 1),
        Shape(Shapes.Blob(0, 86, 76, 16, 5, 0.1f), Palette.StoneDark, L - 1),
    ]);

    /// <summary>
    /// The rim covers the bell's lower edge at y = 50, and the clapper overlaps the rim by 4 units.
    /// </summary>
    public static void Bell(SKCanvas c) => Paint(c,
    [
        Glossy(Shapes.Path("M -70 50 C -50 30 -60 -70 0 -72 C 60 -70 50 30 70 50 Z"), Palette.Gold, L, 0.55f),
        Shape(Shapes.RoundRect(-80, 44, 160, 18, 9), Palette.GoldDeep, L - 1),
        Shape(Shapes.Circle(0, 72, 14), Palette.GoldDeep, L - 1),
        Stroke(Shapes.Arc(0, -78, 14, 12, 180, 180), 8, Palette.Outline),
    ]);

    public static void Drum(SKCanvas c)
    {
        // The body path both draws the drum and clips the zigzag lacing. The drumhead is centred
        // on the body's top edge at y = -30 and hides it.
        var body = Shapes.RoundRect(-72, -30, 144, 96, 16);
        Paint(c,
        [
            Shape(body, Palette.Red, L),
            Clip(body, Stroke(Shapes.Path("M -72 -10 L -60 50 -36 -10 -12 50 12 -10 36 50 60 -10"), 6, Palette.Sun)),
            Shape(Shapes.Ellipse(0, -30, 72, 22), Palette.Cream, L),
            Line(-30, -84, 10, -40, 9, Palette.Outline),
            Line(40, -90, 4, -44, 9, Palette.Outline),
            .. new (float X, float Y)[] { (-34, -88), (44, -94) }.Select(t => Glossy(Shapes.Circle(t.X, t.Y, 11), Palette.Sun, 4)),
        ]);
    }

    /// <summary>
    /// The barbs start at y = -40, -14, 12 and 38, and each tip is 16 higher. This drawing is
    /// separate from Logo.Feather, so a change here does not reach the logo or the window icon.
    /// </summary>
    public static void Feather(SKCanvas c) => Paint(c, Turned(30,
    [
        Shape(Shapes.Path("M 0 -90 C 50 -50 40 40 0 70 C -40 40 -50 -50 0 -90 Z"), Palette.Teal, L),
        Line(0, -80, 0, 92, 5, Palette.Outline),
        .. Enumerable.Range(0, 4).SelectMany(i => new[]
        {
            Line(0, -40 + i * 26, 26, -56 + i * 26, 3, Palette.Alpha(Palette.Outline, 0.5f)),
            Line(0, -40 + i * 26, -26, -56 + i * 26, 3, Palette.Alpha(Palette.Outline, 0.5f)),
        }),
    ]));

    /// <summary>
    /// The wings are behind the body, mirrored by s. The head follows the glowing belly and
    /// overlaps it, and the feelers start inside the head's upper edge so no gap shows.
    /// </summary>
    public static void Firefly(SKCanvas c) => Paint(c,
    [
        Glow(0, 24, 86, Palette.Sun, 0.7f),
        .. new[] { -1, 1 }.Select(s => Shape(Shapes.Ellipse(s * 30, -34, 28, 38), Palette.Alpha(new SKColor(0xE0, 0xF4, 0xFF), 0.9f), L - 2)),
        Glossy(Shapes.Ellipse(0, 34, 32, 38), new SKColor(0xFF, 0xF0, 0x6A), L - 1),
        Shape(Shapes.Circle(0, -14, 30), Palette.Purple, L - 1),
        Stroke(Shapes.Path("M -10 -40 Q -20 -70 -34 -72"), 4, Palette.Outline),
        Stroke(Shapes.Path("M 10 -40 Q 20 -70 34 -72"), 4, Palette.Outline),
        .. FaceDots(0, -12, 16),
    ]);

    /// <summary>
    /// The spout starts at x = 50 and the body reaches 66, so drawing the body afterwards hides the
    /// spout's root. The lid and then its knob are stacked on top in the same way.
    /// </summary>
    public static void Teapot(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Path("M 50 10 Q 80 10 92 -30 L 78 -34 Q 70 -10 50 -10 Z"), Palette.Teal, L - 1),
        Rope(Shapes.Arc(-62, 6, 26, 30, 90, 180), 16, 9, Palette.Teal),
        Glossy(Shapes.Ellipse(0, 14, 66, 56), Palette.Teal, L),
        Shape(Shapes.Ellipse(0, -42, 36, 14), Palette.Lighten(Palette.Teal, 0.2f), L - 1),
        Glossy(Shapes.Circle(0, -58, 10), Palette.Sun, 4),
        Flat(Shapes.Heart(0, 20, 44), Palette.Alpha(Palette.White, 0.8f)),
    ]);
}
