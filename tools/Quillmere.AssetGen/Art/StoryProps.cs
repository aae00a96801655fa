/*
 * Draws small food, animal, place and scene props on an SKCanvas. Typically a method lists its
 * layers from back to front, using factories such as Shape, Flat and Stroke from Layer and path
 * builders from Shapes, and passes the list to Paint, so the order of the entries decides what
 * hides what. A few icons call the scene-drawing classes directly instead. The methods keep no
 * state between calls, place everything by fixed coordinates with y growing downwards, and leave
 * position and size to the caller's canvas transform.
 */
using SkiaSharp;
using static Quillmere.AssetGen.Art.Layer;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Things added for the longer puzzle series and the quiz's picture answers, each drawn centred on the
/// origin inside a box of about ±90 units like <see cref="PropDrawer"/>'s, so one drawing serves as an
/// answer icon and, scaled up, as a prop in a puzzle scene. Most are a list of layers.
/// </summary>
public static class StoryProps
{
    /// <summary>
    /// The common outline width, in the props' own units, so it grows and shrinks with the canvas
    /// scale. Smaller parts take L - 1, L - 2 or a fixed thinner width.
    /// </summary>
    private const float L = 7f;

    // ---- food ----

    public static void Carrot(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundedPolygon([Shapes.P(-30, -40), Shapes.P(30, -40), Shapes.P(4, 88), Shapes.P(-4, 88)], 14), Palette.Orange, L),
        .. Enumerable.Range(0, 3).Select(i => Line(-16 + i * 4, -10 + i * 30, 2 + i * 2, -6 + i * 30, 4, Palette.Alpha(Palette.Outline, 0.45f))),
        .. new[] { -30f, 0f, 30f }.Select(a => PropDrawer.Leaf(MathF.Sin(a * MathF.PI / 180) * 30, -62, a - 90, Palette.Leaf, 1.1f)),
    ]);

    /// <summary>
    /// The union merges three ellipses into one outline, so no contour lines show inside the body;
    /// the two arcs then draw the ribs. The stem spans y = -70 to -40 and the body's top is at 14 -
    /// 66 = -52, so the stem must come later to lie over the body.
    /// </summary>
    public static void Pumpkin(SKCanvas c) => Paint(c,
    [
        Glossy(Shapes.Union(Shapes.Ellipse(-36, 14, 44, 60), Shapes.Ellipse(36, 14, 44, 60), Shapes.Ellipse(0, 14, 50, 66)), Palette.Orange, L, 0.35f),
        .. new[] { -22f, 22f }.Select(x => Stroke(Shapes.Arc(x * 0.6f, 14, 22, 60, -70, 140), 4, Palette.Alpha(Palette.Outline, 0.4f))),
        Shape(Shapes.RoundRect(-9, -70, 18, 30, 6), Palette.Leaf, L - 2),
        PropDrawer.Leaf(26, -56, -20, Palette.Leaf),
    ]);

    /// <summary>
    /// The first curve is the deep outer side, the second the shallower inner side back to the
    /// stalk, and Z closes the blunt end from (-64, -46) to (-80, -40), which the dark circle then
    /// covers.
    /// </summary>
    public static void Banana(SKCanvas c) => Paint(c,
    [
        Glossy(Shapes.Path("M -80 -40 C -70 60 60 80 84 -10 C 50 30 -40 20 -64 -46 Z"), Palette.Sun, L),
        Flat(Shapes.Circle(-74, -46, 8), Palette.WoodDark),
    ]);

    /// <summary>An empty banana skin on the ground: the stalk up, three yellow flaps flopped out round it.</summary>
    public static void BananaPeel(SKCanvas c)
    {
        // Builds a flap hanging straight down from y = 0, 44 wide at the open end, with its tip at
        // length + 6. The caller turns it into place.
        static SKPath Flap(float length)
        {
            var flap = new SKPath();
            flap.MoveTo(-22, 0);
            flap.CubicTo(-30, length * 0.5f, -16, length, 0, length + 6);
            flap.CubicTo(16, length, 30, length * 0.5f, 22, 0);
            flap.Close();
            return flap;
        }
        // The flaps hang from (0, 20) and come first, so the body, which reaches down to y = 24,
        // hides their open ends. The front flap is shorter because it points straight down: its
        // tip is at 20 + 66 = 86, while a length of 84 would put it at 110, outside the box.
        Paint(c,
        [
            .. new (float Angle, float Length)[] { (-62, 84), (62, 84), (0, 60) }.Select(f =>
                At(0, 20, f.Angle, 1, Shape(Flap(f.Length), Palette.Sun, L), Flat(Shapes.Circle(0, f.Length, 6), Palette.WoodDark))),
            Shape(Shapes.RoundRect(-20, -40, 40, 64, 16), Palette.Sun, L),
            Shape(Shapes.RoundRect(-8, -62, 16, 26, 5), Palette.WoodDark, L - 2),
        ]);
    }

    /// <summary>
    /// The holes are plain circles painted on top with no clip, so each must lie inside the wedge
    /// by its own coordinates. Above the hole at (50, -4) the sloping top edge is at about y = -25,
    /// and the hole's top is at -11.
    /// </summary>
    public static void Cheese(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundedPolygon([Shapes.P(-84, 50), Shapes.P(84, 50), Shapes.P(84, -16), Shapes.P(-60, -56)], 10), Palette.Sun, L),
        .. new (float X, float Y, float R)[] { (-30, 10, 12), (30, 24, 9), (50, -4, 7), (-58, 34, 6) }.Select(h => Flat(Shapes.Circle(h.X, h.Y, h.R), Palette.GoldDeep)),
    ]);

    public static void Bread(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Union(Shapes.RoundRect(-80, -10, 160, 70, 24), Shapes.Ellipse(0, -14, 80, 44)), new SKColor(0xE0, 0xA2, 0x5C), L),
        .. new[] { -36f, 0f, 36f }.Select(x => Line(x - 12, -40, x + 12, -6, 6, Palette.Alpha(Palette.WoodDark, 0.7f))),
    ]);

    /// <summary>
    /// The fixed seed 12 keeps the uneven edge the same on each run. A wobble of 0.05 lets the
    /// half-width of 80 vary between 76 and 84.
    /// </summary>
    public static void Cookie(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Blob(0, 0, 80, 78, 12, 0.05f, 10), new SKColor(0xE8, 0xB0, 0x6A), L),
        .. new (float X, float Y)[] { (-30, -30), (24, -40), (36, 14), (-14, 30), (-44, 10), (6, -4) }.Select(p => Flat(Shapes.Ellipse(p.X, p.Y, 10, 8), Palette.WoodDark)),
    ]);

    // ---- animals ----

    public static void Cat(SKCanvas c) => Paint(c,
    [
        Rope(Shapes.Path("M 50 70 C 110 60 100 -10 80 -20"), 26, 14, Palette.Orange),
        Shape(Shapes.Ellipse(0, 50, 62, 40), Palette.Orange, L),
        .. new[] { -1, 1 }.Select(s => Shape(Shapes.RoundedPolygon([Shapes.P(s * 20, -60), Shapes.P(s * 58, -90), Shapes.P(s * 58, -36)], 8), Palette.Orange, L)),
        Shape(Shapes.Ellipse(0, -30, 62, 50), Palette.Orange, L),
        .. Eyes(0, -36, 22, 9),
        Flat(Shapes.RoundedPolygon([Shapes.P(-7, -20), Shapes.P(7, -20), Shapes.P(0, -12)], 3), Palette.Rose),
        .. new[] { -1, 1 }.SelectMany(s => new[] { Line(s * 16, -14, s * 56, -22, 3, Palette.Outline), Line(s * 16, -10, s * 56, -4, 3, Palette.Outline) }),
    ]);

    /// <summary>
    /// The domes on the head and the call to Eyes both use an offset of 34, so the eyes sit in the
    /// middle of the domes; change the two together. The mouth arc runs from 15 to 165 degrees, the
    /// lower half of its ellipse, which makes it a smile.
    /// </summary>
    public static void Frog(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Ellipse(0, 30, 80, 50), Palette.Grass, L),
        .. new[] { -1, 1 }.SelectMany(s => new[]
        {
            Shape(Shapes.Ellipse(s * 62, 64, 30, 18), Palette.Darken(Palette.Grass, 0.08f), L),
            Shape(Shapes.Circle(s * 34, -26, 30), Palette.Grass, L),
        }),
        .. Eyes(0, -28, 34, 13),
        Stroke(Shapes.Arc(0, 20, 40, 18, 15, 150), 5, Palette.Outline),
        Flat(Shapes.Ellipse(0, 48, 40, 20), Palette.Alpha(Palette.Mint, 0.8f)),
    ]);

    /// <summary>
    /// Body and tail are joined before drawing so that one outline runs round both. The head comes
    /// after the body and the beak after the head, each covering the edge it overlaps.
    /// </summary>
    public static void Duck(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Union(Shapes.Ellipse(0, 34, 80, 44), Shapes.RoundedPolygon([Shapes.P(50, 10), Shapes.P(92, -6), Shapes.P(70, 40)], 10)), Palette.White, L),
        Shape(Shapes.Ellipse(4, 30, 40, 22), Palette.Cream, L - 2),
        Shape(Shapes.Circle(-40, -34, 36), Palette.White, L),
        Shape(Shapes.RoundedPolygon([Shapes.P(-66, -36), Shapes.P(-100, -30), Shapes.P(-70, -20)], 6), Palette.Orange, L - 1),
        Flat(Shapes.Circle(-46, -42, 7), Palette.Outline),
    ]);

    /// <summary>
    /// The cream discs and Eyes share the offset 28 and the height -14. With radius 26 the discs
    /// stop 2 units short of the middle on each side, and the beak is drawn last of the face to sit
    /// over that gap.
    /// </summary>
    public static void Owl(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Ellipse(0, 14, 66, 78), Palette.Wood, L),
        .. new[] { -1, 1 }.SelectMany(s => new[]
        {
            Shape(Shapes.RoundedPolygon([Shapes.P(s * 20, -56), Shapes.P(s * 56, -86), Shapes.P(s * 60, -40)], 8), Palette.Wood, L),
            Shape(Shapes.Circle(s * 28, -14, 26), Palette.Cream, L - 2),
        }),
        .. Eyes(0, -14, 28, 12),
        Shape(Shapes.RoundedPolygon([Shapes.P(-9, 6), Shapes.P(9, 6), Shapes.P(0, 24)], 3), Palette.Orange, 4),
        Flat(Shapes.Ellipse(0, 50, 36, 30), Palette.Alpha(Palette.Cream, 0.6f)),
    ]);

    /// <summary>
    /// The wings come first so that the body covers their lower ends. The stripes run from y = -40
    /// to 80 while the body spans only -38 to 70, so they count on Patterned to keep them within
    /// its shape.
    /// </summary>
    public static void Bee(SKCanvas c) => Paint(c,
    [
        .. new[] { -1, 1 }.Select(s => Shape(Shapes.Ellipse(s * 26, -44, 30, 38), Palette.Alpha(new SKColor(0xE0, 0xF4, 0xFF), 0.95f), L - 2)),
        .. Patterned(Shapes.Ellipse(0, 16, 74, 54), Palette.Sun, L, new[] { -20f, 20f }.Select(x => Flat(Shapes.RoundRect(x - 10, -40, 20, 120, 0), Palette.Charcoal))),
        .. Eyes(-46, 6, 12, 7),
        Flat(Shapes.RoundedPolygon([Shapes.P(72, 10), Shapes.P(92, 18), Shapes.P(72, 26)], 3), Palette.Outline),
    ]);

    /// <summary>
    /// Each feeler leans left by 8, from (x, 44) inside the foot to a tip at x - 8, where its ball
    /// sits. The spiral shares the shell's centre (14, -6), so both must move together.
    /// </summary>
    public static void Snail(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundRect(-86, 40, 172, 34, 17), Palette.Lighten(Palette.Lilac, 0.3f), L),
        .. new[] { -70f, -54f }.SelectMany(x => new[] { Line(x, 44, x - 8, -6, 6, Palette.Outline), Flat(Shapes.Circle(x - 8, -8, 8), Palette.Outline) }),
        Shape(Shapes.Circle(14, -6, 62), Palette.Coral, L),
        Stroke(AccessoryDrawer.Spiral(14, -6, 48), 7, Palette.Alpha(Palette.Outline, 0.7f)),
    ]);

    /// <summary>
    /// The droplets form a V: dx of -12, 0 and 12 gives x = -49.2, -30 and -10.8 with y = -98, -86
    /// and -98. The spout line ends at y = -76, just where the middle droplet's lower edge lies
    /// (-86 + 10).
    /// </summary>
    public static void Whale(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Path("M -90 10 C -90 -60 40 -70 60 -10 L 92 -40 L 88 30 L 60 20 C 30 70 -90 70 -90 10 Z"), Palette.Blue, L),
        Stroke(Shapes.Path("M -86 20 C -60 60 20 60 50 26"), 5, Palette.Alpha(Palette.White, 0.8f)),
        Flat(Shapes.Circle(-50, -8, 8), Palette.Outline),
        .. new[] { -12f, 0f, 12f }.Select(dx => Shape(Shapes.Ellipse(-30 + dx * 1.6f, -86 - Math.Abs(dx), 6, 10), Palette.Lighten(Palette.Blue, 0.5f), 3)),
        Line(-30, -54, -30, -76, 5, Palette.Lighten(Palette.Blue, 0.5f)),
    ]);

    /// <summary>Two friendly eyes with a shine, for the animals.</summary>
    private static IEnumerable<Layer> Eyes(float cx, float cy, float apart, float r) => new[] { -1, 1 }.SelectMany(s =>
    {
        // The value apart is the distance from cx to each eye, so the eyes are twice that from
        // each other. With the frog's values (0, -28, 34, 13) the whites have radius 16.9 at x =
        // ±34 and the pupils 10.4. The shine is moved up and left by 3.9 in both eyes, not
        // mirrored, so the light seems to come from one side.
        var white = Shapes.Circle(cx + s * apart, cy, r * 1.3f);
        return new[]
        {
            Flat(white, Palette.White),
            Stroke(white, 3, Palette.Outline),
            Flat(Shapes.Circle(cx + s * apart, cy + 1, r * 0.8f), Palette.Outline),
            Flat(Shapes.Circle(cx + s * apart - r * 0.3f, cy - r * 0.3f, r * 0.28f), Palette.White),
        };
    });

    // ---- places ----

    public static void Cave(SKCanvas c)
    {
        // One path serves both the two-coloured fill and the separate outline, so they can't drift
        // apart. The control points at y = -10 only pull the curve: the arch's real top is at y =
        // 12.5.
        var mouth = Shapes.Path("M -46 80 C -50 -10 50 -10 46 80 Z");
        Paint(c,
        [
            Shape(Shapes.Blob(0, 10, 90, 76, 14, 0.1f, 8), Palette.StoneDark, L),
            Fill(mouth, new SKColor(0x3A, 0x2A, 0x4A), new SKColor(0x1E, 0x16, 0x2A)),
            Stroke(mouth, L - 1, Palette.Outline),
            PropDrawer.Leaf(-70, -40, -40, Palette.Leaf, 0.9f),
            PropDrawer.Leaf(64, -52, 30, Palette.Leaf, 0.8f),
        ]);
    }

    public static void CrookedTowerIcon(SKCanvas c)
    {
        // Save and Restore keep this scale from leaking into whatever the caller draws next.
        c.Save();
        // The tower is tall and thin; widened a little so it reads at icon size.
        c.Scale(0.26f, 0.17f);
        // The scale applies to the position too: y = 520 lands at 520 × 0.17 = 88.4, just inside
        // the bottom of the ±90 box. Changing the vertical scale therefore means changing 520 as
        // well.
        SceneProps.CrookedTower(c, 0, 520, 1f, out _);
        c.Restore();
    }

    public static void Forest(SKCanvas c)
    {
        // The side pines are drawn first and stand 10 units higher, so the larger middle one
        // overlaps them and looks nearer.
        SceneKit.Pine(c, -52, 80, 0.8f);
        SceneKit.Pine(c, 52, 80, 0.8f);
        SceneKit.Pine(c, 0, 90, 1.0f, Palette.Leaf);
    }

    public static void Sea(SKCanvas c)
    {
        // The sun reaches down to y = -6, past the water's top at -20, and is drawn over the
        // water. Stroking the water's outline again at the end carries the waterline across the
        // sun.
        var water = Shapes.RoundRect(-88, -20, 176, 100, 24);
        Paint(c,
        [
            Shape(water, Palette.Ocean, L),
            .. Enumerable.Range(0, 3).Select(row =>
            {
                // The rows lie at y = -4, 24 and 52. Four scallops of 38 run from x = -76 to 76,
                // leaving 12 units to each side of the water. The peak passed is a curve's control
                // point, so a crest rises 7 units, half of the 14 given.
                var y = -4 + row * 28f;
                return Stroke(Shapes.Scallops(Shapes.Path("M -76 0", 0, y), 38, 4, y - 14), 6, Palette.Alpha(Palette.White, 0.8f));
            }),
            Glossy(Shapes.Circle(0, -40, 34), Palette.Sun, L - 1),
            Stroke(water, L, Palette.Outline),
        ]);
    }

    public static void MountainIcon(SKCanvas c) => SceneProps.Mountain(c, 0, 80, 180, 160, new SKColor(0xA8, 0xA8, 0xD8), true);

    // ---- scene things ----

    public static void Snowman(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Circle(0, 46, 46), Palette.White, L, 0.08f),
        Shape(Shapes.Circle(0, -22, 32), Palette.White, L, 0.08f),
        .. new[] { -12f, 12f }.Select(x => Flat(Shapes.Circle(x, -30, 5), Palette.Outline)),
        Shape(Shapes.RoundedPolygon([Shapes.P(-2, -24), Shapes.P(34, -16), Shapes.P(-2, -12)], 3), Palette.Orange, 4),
        .. new[] { 30f, 54f }.Select(y => Flat(Shapes.Circle(0, y, 6), Palette.Outline)),
        Line(-40, 20, -86, -10, 6, Palette.WoodDark),
        Line(40, 20, 86, -10, 6, Palette.WoodDark),
        Shape(Shapes.RoundRect(-30, 0, 60, 14, 7), Palette.Blue, 4),
    ]);

    /// <summary>A round black pot on three short legs, full of bubbling green potion.</summary>
    public static void Cauldron(SKCanvas c)
    {
        // The glow, the bubbles and the surface all take their colour from this one value.
        var potion = new SKColor(0x6A, 0xE0, 0x5A);
        // The bubbles come before the pot and the potion's surface, so the low ones seem to rise
        // from behind the rim. The legs come last: at x = ±50 the pot's lower edge is at about y =
        // 66, where the legs begin.
        Paint(c,
        [
            Glow(0, -40, 90, potion, 0.5f),
            .. new (float X, float Y, float R)[] { (-26, -60, 14), (10, -80, 18), (34, -54, 10), (-6, -102, 9) }.Select(b =>
                Shape(Shapes.Circle(b.X, b.Y, b.R), Palette.Lighten(potion, 0.2f), 4)),
            Shape(Shapes.Ellipse(0, 16, 84, 62), Palette.Charcoal, L),
            Shape(Shapes.Ellipse(0, -36, 80, 18), potion, L, 0.1f),
            .. new[] { -50f, 0f, 50f }.Select(x => Shape(Shapes.RoundRect(x - 10, 66, 20, 22, 6), Palette.Charcoal, L - 2)),
        ]);
    }

    /// <summary>A basket with a striped balloon above it; (0, 0) is the middle of the balloon.</summary>
    public static void HotAirBalloon(SKCanvas c) => Paint(c,
    [
        .. Patterned(Shapes.Path("M 0 -90 C 70 -90 80 -10 24 40 L -24 40 C -80 -10 -70 -90 0 -90 Z"), Palette.Coral, L,
            new[] { -36f, 36f }.Select(x => Flat(Shapes.Ellipse(x * 0.7f, -30, 14, 80), Palette.Sun))),
        .. new[] { -1, 1 }.Select(s => Line(s * 22, 40, s * 18, 64, 3, Palette.Outline)),
        Basket(),
    ]);

    /// <summary>The hot air balloon's basket alone, in the balloon's own units, to draw in front of a rider.</summary>
    public static void BalloonBasket(SKCanvas c) => Paint(c, Basket());

    /// <summary>
    /// Shared by HotAirBalloon and BalloonBasket so that the basket lands on exactly the same spot
    /// both times. To seat a rider, draw the balloon, then the rider, then BalloonBasket under the
    /// same transform. The ropes end at y = 64, 2 units below the basket's top, so no gap shows.
    /// </summary>
    private static Layer Basket() => Shape(Shapes.RoundRect(-24, 62, 48, 28, 6), Palette.Wood, L - 2);

    /// <summary>
    /// The coins are listed before the box, so its front hides what hangs below y = -30: the coins
    /// centred at y = -40 reach -27. The open lid is only a thin slanting strip at the left edge.
    /// </summary>
    public static void Chest(SKCanvas c) => Paint(c,
    [
        Glow(0, -30, 100, Palette.Sun, 0.5f),
        .. new (float X, float Y)[] { (-40, -44), (-10, -54), (22, -48), (46, -40), (4, -40) }.Select(p => Glossy(Shapes.Circle(p.X, p.Y, 13), Palette.Gold, 4)),
        Shape(Shapes.RoundRect(-80, -30, 160, 100, 12), Palette.Wood, L),
        Shape(Shapes.RoundedPolygon([Shapes.P(-84, -30), Shapes.P(-70, -80), Shapes.P(-80, -94), Shapes.P(-88, -40)], 6), Palette.WoodDark, L - 1),
        .. new[] { -56f, 56f }.Select(x => Shape(Shapes.RoundRect(x - 8, -30, 16, 100, 4), Palette.Gold, 4)),
        Glossy(Shapes.RoundRect(-14, -6, 28, 32, 6), Palette.Gold, 4),
    ]);

    /// <summary>A broomstick lying along the x axis, bristles to the right.</summary>
    public static void Broom(SKCanvas c) => Paint(c,
    [
        Rod(-90, 0, 40, 0, 14, 8, Palette.Wood),
        Shape(Shapes.RoundedPolygon([Shapes.P(30, -12), Shapes.P(92, -34), Shapes.P(96, 34), Shapes.P(30, 12)], 8), Palette.Sand, L - 1),
        Shape(Shapes.RoundRect(26, -16, 14, 32, 4), Palette.Red, 4),
    ]);

    /// <summary>
    /// The rail spans y = -20 to -6 and is 2 units wider than the hull at each end, so it covers
    /// the hull's straight top edge at -14 and its corners.
    /// </summary>
    public static void Rowboat(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.Path("M -92 -14 L 92 -14 Q 80 40 40 40 L -46 40 Q -84 36 -92 -14 Z"), Palette.Teal, L),
        Shape(Shapes.RoundRect(-94, -20, 188, 14, 7), Palette.Wood, L - 2),
    ]);

    /// <summary>
    /// The handle comes first so that the cup covers its upper end. Its arc is the right half of an
    /// ellipse, from -90 through 90 degrees, reaching x = 96.
    /// </summary>
    public static void Teacup(SKCanvas c) => Paint(c,
    [
        Rope(Shapes.Arc(72, 0, 24, 26, -90, 180), 18, 9, Palette.Rose),
        Glossy(Shapes.Path("M -80 -30 L 80 -30 C 76 40 40 60 0 60 C -40 60 -76 40 -80 -30 Z"), Palette.Rose, L, 0.35f),
        Shape(Shapes.Ellipse(0, 64, 90, 14), Palette.White, L - 1),
        Flat(Shapes.Heart(0, 14, 36), Palette.Alpha(Palette.White, 0.85f)),
    ]);

    /// <summary>A round table with a cloth; the top surface is at y = -30.</summary>
    public static void Table(SKCanvas c)
    {
        // The hem starts at (96, 20) and runs left: six scallops of -32 cover 192 units and end at
        // x = -96, from where closing the path draws the left side. Step times count must stay at
        // -192 to keep the cloth even. The peak of 34 is a control point, so the hem dips only to
        // y = 27.
        var cloth = Shapes.Scallops(Shapes.Path("M -92 -30 L 92 -30 L 96 20"), -32, 6, 34, close: true);
        // The stripes run from y = -40 to 40, beyond the cloth on both sides, so they are clipped
        // to it. They also paint over the inner half of its outline, which is why the outline is
        // stroked again last.
        Paint(c,
        [
            .. new[] { -60f, 60f }.Select(x => Shape(Shapes.RoundRect(x - 8, -20, 16, 110, 6), Palette.WoodDark, L - 2)),
            Shape(cloth, Palette.White, L - 1, 0.08f),
            Clip(cloth, Enumerable.Range(-3, 7).Select(i => Flat(Shapes.RoundRect(i * 28 - 7, -40, 14, 80, 0), Palette.Alpha(Palette.Rose, 0.45f)))),
            Stroke(cloth, L - 1, Palette.Outline),
        ]);
    }

    /// <summary>A bird's nest of twigs with three speckled eggs.</summary>
    public static void Nest(SKCanvas c)
    {
        // Used twice, as the visible nest and as the clip for the twigs.
        var nest = Shapes.Ellipse(0, 20, 88, 36);
        // The eggs come first so that the nest hides their lower parts; the middle one sits 8
        // units higher. The nine twigs start at x = -100 to 108, wider than the nest's ±88, so
        // without the clip they would stick out at the sides.
        Paint(c,
        [
            .. new[] { -30f, 0f, 30f }.Select(x => Shape(Shapes.Ellipse(x, -10 - (x == 0 ? 8 : 0), 20, 26), Palette.Lighten(Palette.Blue, 0.55f), 5)),
            Shape(nest, Palette.Wood, L),
            Clip(nest, Enumerable.Range(0, 9).Select(i => Line(-100 + i * 26, 0, -70 + i * 26, 50, 5, Palette.Alpha(Palette.WoodDark, 0.8f)))),
        ]);
    }

    /// <summary>An open book facing the viewer.</summary>
    public static void Book(SKCanvas c)
    {
        // The sign s mirrors the page about the spine at x = 0: -1 gives the left page, 1 the
        // right. The lines of text rise 10 units towards the outer edge, close to the slope of the
        // page's top, which rises 14.
        IEnumerable<Layer> Page(int s) =>
        [
            Shape(Shapes.RoundedPolygon([Shapes.P(0, -40), Shapes.P(s * 88, -54), Shapes.P(s * 88, 50), Shapes.P(0, 60)], 8), Palette.Cream, L, 0.06f),
            .. Enumerable.Range(0, 4).Select(i => Line(s * 16, -22 + i * 18, s * 72, -32 + i * 18, 4, Palette.Alpha(Palette.OutlineSoft, 0.5f))),
        ];
        // The cover strip comes last so that it lies over the foot of the pages at the spine,
        // where they reach y = 60.
        Paint(c, [.. Page(-1), .. Page(1), Shape(Shapes.RoundRect(-92, 52, 184, 14, 6), Palette.Blue, L - 2)]);
    }

    /// <summary>Two posts with a ribbon across and a little flag on each; the ground is at y = 90.</summary>
    public static void FinishLine(SKCanvas c) => Paint(c,
    [
        .. new[] { -80f, 80f }.SelectMany(x => new[]
        {
            Shape(Shapes.RoundRect(x - 8, -80, 16, 170, 6), Palette.White, L - 2),
            Shape(Shapes.Poly(Shapes.P(x, -80), Shapes.P(x + 34 * Math.Sign(x), -66), Shapes.P(x, -52)), Palette.Red, 4),
        }),
        Rope(Shapes.Path("M -80 -10 Q 0 10 80 -10"), 14, 8, Palette.Red),
    ]);

    /// <summary>A wooden swing seat hanging on two ropes from y = -90.</summary>
    public static void Swing(SKCanvas c) => Paint(c,
    [
        .. new[] { -50f, 50f }.Select(x => Line(x, -90, x, 70, 5, Palette.Outline)),
        Shape(Shapes.RoundRect(-66, 64, 132, 20, 8), Palette.Wood, L - 2),
    ]);

    /// <summary>A rope bridge with wooden slats, sagging between x = ±90.</summary>
    public static void RopeBridge(SKCanvas c) => Paint(c,
    [
        .. Enumerable.Range(0, 13).SelectMany(i =>
        {
            // Thirteen slats need twelve steps, so that t runs from 0 to 1 inclusive and a slat
            // stands at each end. They are 15 units apart and 12 wide.
            var t = i / 12f;
            var x = -90 + 180 * t;
            // The height at t on the lower rope, the curve "M -90 0 Q 0 40 90 0" stroked below: 0
            // at the ends and 20 in the middle. Its control point is halfway across, so x stays
            // linear in t.
            var y = 2 * (1 - t) * t * 40;
            // The same for the upper rope, with ends at -40 and its control at 0: -40 at the ends,
            // -20 in the middle. The two formulas always differ by 40, so the hangers are equally
            // long. A change to either rope's path needs the matching change here.
            var ropeY = -40 * ((1 - t) * (1 - t) + t * t);
            return new[] { Shape(Shapes.RoundRect(x - 6, y - 4, 12, 14, 3), Palette.Wood, 3), Line(x, y - 2, x, ropeY, 2.5f, Palette.Outline) };
        }),
        Stroke(Shapes.Path("M -90 0 Q 0 40 90 0"), 4, Palette.Outline),
        Stroke(Shapes.Path("M -90 -40 Q 0 0 90 -40"), 5, Palette.Outline),
    ]);

    /// <summary>A letter in its envelope with a heart seal.</summary>
    public static void Letter(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundRect(-80, -52, 160, 104, 12), Palette.White, L, 0.06f),
        Stroke(Shapes.Path("M -76 -48 L 0 10 L 76 -48"), 6, Palette.Outline),
        Glossy(Shapes.Heart(0, 10, 40), Palette.Red, 4),
    ]);

    /// <summary>A party balloon on a string; (0, 0) is the middle of the balloon.</summary>
    public static void Balloon(SKCanvas c, SKColor color) => BackgroundArt.Balloon(c, 0, 0, color);

    /// <summary>A wrapped present with a bow.</summary>
    public static void Present(SKCanvas c) => Paint(c,
    [
        Shape(Shapes.RoundRect(-70, -30, 140, 110, 10), Palette.Teal, L),
        Shape(Shapes.RoundRect(-12, -30, 24, 110, 4), Palette.Sun, 4),
        .. new[] { -1, 1 }.Select(s => Shape(Shapes.Ellipse(s * 26, -44, 26, 16), Palette.Sun, 5)),
    ]);

    /// <summary>Big sleepy letters floating up.</summary>
    public static void Snore(SKCanvas c) => Paint(c, Enumerable.Range(0, 3).SelectMany(i =>
    {
        // Each letter moves 40 right and 50 up and grows by 16, so the three go from 60 to 76 to
        // 92 as they float away.
        var z = Lettering.TextPath("z", -40 + i * 40, 40 - i * 50, 60 + i * 16, Lettering.TitleFace);
        // The stroke is centred on the letter's edge and the white fill covers its inner half,
        // leaving an outline of 4.5 units.
        return new[] { Stroke(z, 9, Palette.Outline), Flat(z, Palette.White) };
    }));

    /// <summary>A flat puddle of water.</summary>
    public static void Puddle(SKCanvas c) => Paint(c, Shape(Shapes.Ellipse(0, 0, 90, 24), Palette.Lighten(Palette.Blue, 0.3f), 5));
}
