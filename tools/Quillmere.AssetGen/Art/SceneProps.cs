/*
 * Paints the larger set pieces of a picture, from ships and towers down to gulls and sacks. Most
 * methods build a list of layers and pass it to Paint, and the order of the list is the stacking
 * order, back to front: glows and beams come before what they shine behind, and covering parts
 * come last. Others stroke paths straight through Ink or place a PropDrawer drawing with
 * Placement.At. PirateShip, CrookedTower and BigLighthouse also hand back positions, so the caller
 * can attach figures or ropes to them. Offsets are mostly units multiplied by s, with y growing
 * downward, so negative offsets point up.
 */
using SkiaSharp;
using static Quillmere.AssetGen.Art.Layer;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Bigger pieces of scenery for the puzzle pictures and posters, in pixel coordinates: most are a list of layers whose
/// path data is in units of the piece's scale s, put at its (x, y).
/// </summary>
public static class SceneProps
{
    /// <summary>
    /// The common outline width, in pixels. It is passed without multiplying by s, so large and
    /// small pieces get the same line weight in one picture.
    /// </summary>
    private const float L = 9;

    /// <summary>A pirate ship seen from the side; (x, y) is the waterline's centre, s its scale (1 ≈ 900 px long).</summary>
    public static void PirateShip(SKCanvas c, float x, float y, float s, out SKPoint nest, out SKRect mast)
    {
        // The mast stands 40 units right of the ship's centre, and the sails, nest and flag are
        // placed from mastX, so moving it moves the whole rig.
        var mastX = x + 40 * s;
        var pole = new SKRect(mastX - 18 * s, y - 900 * s, mastX + 18 * s, y - 120 * s);
        // Kept in a local because C# does not let a lambda use an out parameter, and the lambda
        // for the nest's slats needs this height.
        var nestY = y - 860 * s;
        (mast, nest) = (pole, new SKPoint(mastX, nestY));
        // Builds one sail around the mast. top and bottom are units from the waterline, negative
        // upward, and width is half the sail's width, so Sail(-820, -560, 300) is 600 units wide
        // and 260 tall.
        IEnumerable<Layer> Sail(float top, float bottom, float width)
        {
            var sail = new SKPath();
            sail.MoveTo(mastX - width * s, y + top * s);
            sail.QuadTo(mastX, y + (top - 40) * s, mastX + width * s, y + top * s);
            // The right edge bows outward and the left edge below bows inward, so both curve to
            // the right and the sail looks filled by wind.
            sail.QuadTo(mastX + (width + 50) * s, y + (top + bottom) / 2 * s, mastX + width * s, y + bottom * s);
            sail.QuadTo(mastX, y + (bottom + 40) * s, mastX - width * s, y + bottom * s);
            sail.QuadTo(mastX - (width - 40) * s, y + (top + bottom) / 2 * s, mastX - width * s, y + top * s);
            sail.Close();
            // Stripes 60 units wide are centred at -120, 0 and 120. They overrun the sail by 60
            // units above and below, more than the 20 its curved edges bulge, so no gap shows at
            // the ends; the sail's shape trims the rest.
            return
            [
                .. Patterned(sail, Palette.Cream, L, new[] { -2, 0, 2 }.Select(i =>
                    Flat(Shapes.RoundRect(mastX + i * 60 * s - 30 * s, y + (top - 60) * s, 60 * s, (bottom - top + 120) * s, 0), Palette.Alpha(Palette.Coral, 0.55f)))),
                Line(mastX - width * s, y + top * s, mastX + width * s, y + top * s, 12 * s, Palette.WoodDark),
            ];
        }
        // Held in a local because the same outline serves twice, as the painted hull and as the
        // boundary that clips the plank lines.
        var hull = Shapes.Path("M -470 -150 L 430 -160 Q 520 -200 540 -240 Q 470 -20 330 40 L -360 40 Q -460 -20 -470 -150 Z", x, y, s);
        // The mast ends 120 units above the waterline while the deck is about 155 above it, so the
        // hull has to come after the mast to hide its foot. The gold rail then covers the deck's
        // edge.
        Paint(c,
        [
            Shape(Shapes.RoundRect(pole.Left, pole.Top, pole.Width, pole.Height, 10 * s), Palette.WoodDark, L),
            .. Sail(-820, -560, 300),
            .. Sail(-520, -220, 360),
            // The crow's nest at the top, and its flag: a friendly star, not a skull.
            Shape(Shapes.RoundRect(mastX - 80 * s, nestY - 10 * s, 160 * s, 70 * s, 18 * s), Palette.Wood, L),
            .. Enumerable.Range(1, 3).Select(i =>
                Line(mastX - 80 * s + i * 40 * s, nestY - 6 * s, mastX - 80 * s + i * 40 * s, nestY + 56 * s, 4, Palette.Alpha(Palette.WoodDark, 0.7f))),
            Line(mastX, nestY - 10 * s, mastX, nestY - 150 * s, 10 * s, Palette.Outline),
            Shape(Shapes.Path("M 0 -150 Q 90 -170 170 -140 L 170 -70 Q 90 -100 0 -80 Z", mastX, nestY, s), Palette.Charcoal, L),
            Glossy(Shapes.Star(mastX + 86 * s, nestY - 118 * s, 26 * s, 0.5f), Palette.Sun, 4),
            Shape(hull, Palette.Wood, L),
            Clip(hull, Enumerable.Range(0, 3).Select(i => Line(x - 500 * s, y - 100 * s + i * 50 * s, x + 560 * s, y - 110 * s + i * 50 * s, 5, Palette.Alpha(Palette.WoodDark, 0.6f)))),
            Shape(Shapes.RoundRect(x - 480 * s, y - 176 * s, 940 * s, 30 * s, 14 * s), Palette.Gold, L - 2),
            .. Enumerable.Range(0, 5).Select(i => Shape(Shapes.Circle(x - 300 * s + i * 150 * s, y - 70 * s, 22 * s), Palette.Sun, L - 2)),
        ]);
    }

    /// <summary>
    /// width is half the ladder's spread at the bottom; at the top it narrows to a fifth of that.
    /// Ropes and rungs go into one path and are drawn in a single stroke call.
    /// </summary>
    public static void RopeLadder(SKCanvas c, SKPoint top, SKPoint bottom, float width)
    {
        using var net = new SKPath();
        for (var side = -1; side <= 1; side += 2)
        {
            net.MoveTo(top.X + side * width * 0.2f, top.Y);
            net.LineTo(bottom.X + side * width, bottom.Y);
        }
        // Eight rungs at t = 1/9 to 8/9, leaving both ends free.
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9f;
            var cx = top.X + (bottom.X - top.X) * t;
            var cy = top.Y + (bottom.Y - top.Y) * t;
            // Widens at the same rate as the side ropes, so the rungs end on them. With width 100
            // the third rung, at t = 1/3, reaches about 47 px to either side.
            var w = width * (0.2f + 0.8f * t);
            net.MoveTo(cx - w, cy);
            net.LineTo(cx + w, cy);
        }
        Ink.Rope(c, net, 12, 6, Palette.Sand);
    }

    /// <summary>
    /// (x, y) is where the wings meet, and the tips lie 40 units to either side.
    /// </summary>
    public static void Gull(SKCanvas c, float x, float y, float s) =>
        Paint(c, Rope(Shapes.Path("M -40 0 Q -20 -24 0 0 Q 20 -24 40 0", x, y, s), 12 * s, 6 * s, Palette.White));

    /// <summary>
    /// One mirrored outline gives both wings, 140 units from tip to tip. The round body goes over
    /// the middle where they join, and the eyes over the body.
    /// </summary>
    public static void Bat(SKCanvas c, float x, float y, float s) => Paint(c,
    [
        Shape(Shapes.Path("M 0 0 Q -30 -30 -70 -16 Q -56 0 -60 12 Q -40 2 -30 16 Q -16 4 0 14 Q 16 4 30 16 Q 40 2 60 12 Q 56 0 70 -16 Q 30 -30 0 0 Z", x, y, s), Palette.Plum, 5 * s),
        Shape(Shapes.Circle(x, y + 2 * s, 16 * s), Palette.Plum, 5 * s),
        .. new[] { -6f, 6f }.Select(dx => Flat(Shapes.Circle(x + dx * s, y, 4 * s), Palette.White)),
    ]);

    /// <summary>
    /// The inner ends of the wings come within 2 units of the centre line, so the 10-unit-wide
    /// body, painted last, hides where they meet.
    /// </summary>
    public static void Butterfly(SKCanvas c, float x, float y, float s, SKColor col) => Paint(c,
    [
        .. new[] { -1, 1 }.SelectMany(side => new[]
        {
            Shape(Shapes.Ellipse(x + side * 20 * s, y - 14 * s, 22 * s, 18 * s), col, 4 * s),
            Shape(Shapes.Ellipse(x + side * 16 * s, y + 14 * s, 14 * s, 12 * s), Palette.Lighten(col, 0.3f), 4 * s),
        }),
        Shape(Shapes.RoundRect(x - 5 * s, y - 24 * s, 10 * s, 46 * s, 5 * s), Palette.Outline, 0),
    ]);

    public static void Lighthouse(SKCanvas c, float x, float y, float s, bool lit)
    {
        // The beams go down before the tower so that it stands in front of them. They start 160
        // units above y, which is 80 above the origin used for the tower below; moving one means
        // moving the other.
        if (lit) Paint(c, Beams(x, y - 160 * s, 900 * s, y - 320 * s, y - 40 * s, 0.45f, 0.1f));
        Placement.At(c, x, y - 80 * s, s, PropDrawer.Lighthouse);
    }

    /// <summary>A tall striped lighthouse standing on (x, baseY); returns the top of its roof.</summary>
    public static SKPoint BigLighthouse(SKCanvas c, float x, float baseY, float height, bool lit)
    {
        var top = baseY - height;
        // Only the lamp's depth below the tip follows the height; most other offsets are fixed
        // pixels. With baseY = 1200 and height = 1000, top is 200, lampY 320, bodyTop 420 and a
        // band 156. The height must be well over 114, or no body is left between lamp and base.
        var lampY = top + height * 0.12f;
        if (lit) Paint(c, [.. Beams(x, lampY + 40, 1100, lampY - 200, lampY + 260, 0.5f, 0.12f), Glow(x, lampY + 40, 220, Palette.Sun, 0.6f)]);
        var bodyTop = lampY + 100;
        var band = (baseY - bodyTop) / 5;
        // Bands 1 and 3 of the five are red, so white stays at the top and bottom. The bands are
        // 400 wide against a base of 300, and the body's shape trims them. Gallery, lamp and roof
        // follow, covering the joints from below upward.
        Paint(c,
        [
            .. Patterned(Shapes.RoundedPolygon([Shapes.P(x - 90, bodyTop), Shapes.P(x + 90, bodyTop), Shapes.P(x + 150, baseY), Shapes.P(x - 150, baseY)], 12), Palette.White, L,
                new[] { 1, 3 }.Select(i => Flat(Shapes.RoundRect(x - 200, bodyTop + i * band, 400, band, 0), Palette.Red))),
            Shape(Shapes.RoundRect(x - 130, bodyTop - 24, 260, 36, 14), Palette.Charcoal, L),
            Glossy(Shapes.RoundRect(x - 80, lampY, 160, 90, 20), Palette.Sun, L),
            Line(x, lampY + 6, x, lampY + 84, 6, Palette.Alpha(Palette.Outline, 0.6f)),
            Shape(Shapes.RoundedPolygon([Shapes.P(x - 110, lampY + 6), Shapes.P(x, top), Shapes.P(x + 110, lampY + 6)], 14), Palette.Red, L),
            Shape(Shapes.RoundRect(x - 40, baseY - 120, 80, 120, 40), Palette.WoodDark, L - 2),
        ]);
        return new SKPoint(x, top);
    }

    /// <summary>A lamp's two beams, left and right from (x, <paramref name="apexY"/>), fading out <paramref name="reach"/> away between two heights.</summary>
    private static IEnumerable<Layer> Beams(float x, float apexY, float reach, float topY, float bottomY, float bright, float faint) =>
        new[] { -1, 1 }.Select(dir => Fill(Shapes.Poly(Shapes.P(x, apexY), Shapes.P(x + dir * reach, topY), Shapes.P(x + dir * reach, bottomY)),
            Palette.Alpha(Palette.Sun, bright), Palette.Alpha(Palette.Sun, faint)));

    public static void CrookedTower(SKCanvas c, float x, float y, float s, out SKPoint window)
    {
        var tower = Shapes.Path("M -130 0 C -150 -300 -40 -500 -100 -760 L 90 -790 C 40 -520 170 -300 130 0 Z", x, y, s);
        // The fixed seed gives the same bricks on each call. Brick positions are drawn while the
        // sequence is being read, so reading it twice would produce a second, different set.
        var rnd = new Random(77);
        var glass = new SKPoint(x, y - 560 * s);
        // The caller gets a point near the middle of the lit window, 560 units up, for placing
        // something in it.
        window = glass;
        // Bricks are scattered over a box wider than the tower and clipped to its bent outline.
        // The roof's slanted base then covers the tower's slanted top, and the glow comes before
        // the pane so that the pane stays sharp.
        Paint(c,
        [
            Shape(tower, new SKColor(0x9A, 0x7C, 0xC8), L),
            Clip(tower, Enumerable.Range(0, 18).Select(_ => Flat(
                Shapes.RoundRect(x - 140 * s + (float)rnd.NextDouble() * 240 * s, y - (float)rnd.NextDouble() * 760 * s, 50 * s, 24 * s, 8 * s),
                Palette.Alpha(Palette.Plum, 0.35f)))),
            Shape(Shapes.RoundedPolygon([Shapes.P(x - 150 * s, y - 740 * s), Shapes.P(x + 20 * s, y - 1060 * s), Shapes.P(x + 150 * s, y - 800 * s)], 24 * s), Palette.Plum, L),
            Glossy(Shapes.Circle(x + 20 * s, y - 1066 * s, 18 * s), Palette.Sun, 5),
            Glow(glass.X, glass.Y, 200 * s, Palette.Sun, 0.4f),
            Shape(Shapes.RoundRect(x - 80 * s, glass.Y - 90 * s, 160 * s, 190 * s, 80 * s), new SKColor(0xFF, 0xE0, 0x80), L),
            Shape(Shapes.RoundRect(x - 50 * s, y - 150 * s, 100 * s, 150 * s, 50 * s), Palette.WoodDark, L),
        ]);
    }

    public static void Pond(SKCanvas c, float x, float y, float rx, float ry)
    {
        // The fixed seed 9 keeps the wobble of the shore the same from call to call.
        var pond = Shapes.Blob(x, y, rx, ry, 9, 0.05f, 12);
        // Six ripples step to the right by a quarter of rx and cycle through three heights. Their
        // size is fixed at 60 by 12 px whatever the pond's size, so the clip keeps them from
        // crossing the shore.
        Paint(c,
        [
            Fill(pond, new SKColor(0x5C, 0x7E, 0xD8), new SKColor(0x3A, 0x4C, 0xA8)),
            Stroke(pond, L, Palette.Alpha(Palette.Outline, 0.7f)),
            Clip(pond, Enumerable.Range(0, 6).Select(i =>
                Stroke(Shapes.Ellipse(x - rx * 0.6f + i * rx * 0.25f, y - ry * 0.3f + (i % 3) * ry * 0.3f, 60, 12), 4, Palette.Alpha(Palette.White, 0.35f)))),
        ]);
    }

    /// <summary>
    /// A wedge from the centre out to the right is cut from a flattened ellipse. It reaches 1.2 r,
    /// past the rim, so the notch opens fully at the edge.
    /// </summary>
    public static void LilyPad(SKCanvas c, float x, float y, float r) => Paint(c, Shape(Shapes.Ellipse(x, y, r, r * 0.42f)
        .Op(Shapes.Poly(Shapes.P(x, y), Shapes.P(x + r * 1.2f, y - r * 0.2f), Shapes.P(x + r * 1.2f, y + r * 0.25f)), SKPathOp.Difference), Palette.Leaf, L));

    public static void Reeds(SKCanvas c, float x, float y, float s, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var rx = x + i * 36 * s;
            // Heights vary by index instead of at random, so the same arguments repeat the same
            // clump: 180, 217, 254 and 201 units for the first four, and never more than 269.
            var h = (180 + (i * 37 % 90)) * s;
            using var stem = new SKPath();
            stem.MoveTo(rx, y);
            // Even reeds lean 10 units left and odd ones 14 right. The head below is placed for
            // the left lean, which is why only even reeds carry one.
            stem.QuadTo(rx + 14 * s, y - h / 2, rx + (i % 2 == 0 ? -10 : 14) * s, y - h);
            Ink.Rope(c, stem, 14 * s, 8 * s, Palette.Leaf);
            if (i % 2 == 0)
            {
                // Centred about 11 units left of the foot and reaching 16 units below the stem's
                // tip, so it covers the tip.
                using var top = Shapes.RoundRect(rx - 22 * s, y - h - 40 * s, 22 * s, 56 * s, 11 * s);
                Ink.Shape(c, top, Palette.WoodDark, 5 * s);
            }
        }
    }

    /// <summary>
    /// The glow spreads to three radii and sits behind the small bright core.
    /// </summary>
    public static void Firefly(SKCanvas c, float x, float y, float r) =>
        Paint(c, Glow(x, y, r * 3, new SKColor(0xFF, 0xF0, 0x6A), 0.6f), Flat(Shapes.Circle(x, y, r), new SKColor(0xFF, 0xFA, 0xC0)));

    public static void Mountain(SKCanvas c, float x, float baseY, float w, float h, SKColor color, bool snowCap)
    {
        // (x, baseY) is the middle of the foot. The corner rounding grows with w, so the drawn
        // peak is a little below baseY - h.
        var m = Shapes.RoundedPolygon([Shapes.P(x - w / 2, baseY), Shapes.P(x, baseY - h), Shapes.P(x + w / 2, baseY)], w * 0.06f);
        if (!snowCap)
        {
            Paint(c, Shape(m, color, L));
            return;
        }
        var cap = new SKPath();
        cap.MoveTo(x - w / 2, baseY - h * 0.62f);
        // Four scallops form the snow line. It runs at 0.62 h, and each scallop hangs halfway to
        // its control point, to 0.57 h: at h = 400 that is 248 px up, dipping to 228.
        for (var i = 0; i < 4; i++) cap.QuadTo(x - w / 2 + (i + 0.5f) * w / 4, baseY - h * 0.52f, x - w / 2 + (i + 1) * w / 4, baseY - h * 0.62f);
        // The cap's sides and top go well beyond the mountain and are trimmed to its outline, so
        // the slopes need not be worked out here.
        cap.LineTo(x + w / 2, baseY - h * 1.2f);
        cap.LineTo(x - w / 2, baseY - h * 1.2f);
        cap.Close();
        Paint(c, Patterned(m, color, L, Fill(cap, Palette.White, Palette.Snow)));
    }

    /// <summary>
    /// Uses three numbers from rnd per flake (x, y, radius), drawn as Paint reads the sequence.
    /// Radii run from 5 to 15 px.
    /// </summary>
    public static void Snowflakes(SKCanvas c, Random rnd, float w, float h, int count) => Paint(c, Enumerable.Range(0, count).Select(_ =>
    {
        var (x, y) = ((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h);
        return Flat(Shapes.Circle(x, y, 5 + (float)rnd.NextDouble() * 10), Palette.Alpha(Palette.White, 0.9f));
    }));

    /// <summary>
    /// (x, y) is the middle of the base. The three towers start 130 units up, 10 below the top of
    /// the 140-unit block, so no gap shows; the middle one rises to 250 and carries the flag.
    /// </summary>
    public static void Sandcastle(SKCanvas c, float x, float y, float s) => Paint(c,
    [
        Shape(Shapes.RoundRect(x - 120 * s, y - 140 * s, 240 * s, 140 * s, 16 * s), Palette.Sand, L),
        .. new[] { -90f, 0f, 90f }.Select(dx => Shape(Shapes.RoundRect(x + (dx - 38) * s, y - (dx == 0 ? 250 : 210) * s, 76 * s, (dx == 0 ? 120 : 80) * s, 10 * s), Palette.Sand, L)),
        Line(x, y - 250 * s, x, y - 320 * s, 6 * s, Palette.Outline),
        Shape(Shapes.Poly(Shapes.P(x, y - 320 * s), Shapes.P(x + 50 * s, y - 304 * s), Shapes.P(x, y - 288 * s)), Palette.Coral, 4 * s),
        Flat(Shapes.RoundRect(x - 28 * s, y - 70 * s, 56 * s, 70 * s, 28 * s), Palette.Darken(Palette.Sand, 0.25f)),
    ]);

    /// <summary>
    /// The paler ellipse comes last because it overlaps the right end of the shell.
    /// </summary>
    public static void SpiralShell(SKCanvas c, float x, float y, float s) => Paint(c,
    [
        Shape(Shapes.Path("M -160 0 C -170 -160 60 -220 150 -90 C 200 -20 180 30 120 40 L -140 40 Z", x, y, s), Palette.Pink, L),
        Stroke(AccessoryDrawer.Spiral(x + 20 * s, y - 60 * s, 90 * s), 8 * s, Palette.Rose),
        Shape(Shapes.Ellipse(x + 130 * s, y + 10 * s, 50 * s, 34 * s), Palette.Lighten(Palette.Pink, 0.3f), L),
    ]);

    public static void GoldenKey(SKCanvas c, float x, float y, float s, float angle)
    {
        // The glow is drawn in picture coordinates, so its radius is multiplied by s by hand and
        // the angle turns only the key.
        Ink.Glow(c, x, y, 110 * s, Palette.Sun, 0.5f);
        Placement.At(c, x, y, s, PropDrawer.Key, angle);
    }

    public static void Oven(SKCanvas c, float x, float y, float s)
    {
        var body = Shapes.Path("M -260 0 L -260 -300 Q -260 -520 0 -520 Q 260 -520 260 -300 L 260 0 Z", x, y, s);
        var mouth = Shapes.Path("M -150 -60 L -150 -220 Q -150 -330 0 -330 Q 150 -330 150 -220 L 150 -60 Z", x, y, s);
        // Odd brick rows shift by 40 units, half the 80-unit step, so the joints alternate as in a
        // real wall. The ember glow lies between the mouth's dark fill and its outline, which
        // keeps the rim crisp on top of the light.
        Paint(c,
        [
            Shape(body, new SKColor(0xE0, 0x86, 0x64), L),
            Clip(body, from row in Enumerable.Range(0, 10)
                from col in Enumerable.Range(0, 8)
                select Stroke(Shapes.RoundRect(x - 280 * s + col * 80 * s + (row % 2) * 40 * s, y - 60 * s - row * 56 * s, 70 * s, 46 * s, 8 * s),
                    3, Palette.Alpha(Palette.WoodDark, 0.35f))),
            Fill(mouth, new SKColor(0x5A, 0x2E, 0x3A), new SKColor(0x3A, 0x1E, 0x2A)),
            Glow(x, y - 100 * s, 120 * s, Palette.Orange, 0.7f),
            Stroke(mouth, L, Palette.Outline),
        ]);
    }

    /// <summary>
    /// y is the top of the board, where the pots stand. Random pot widths decide how many fit, so
    /// the number of values taken from rnd varies; a shelf of 100 px or less gets none.
    /// </summary>
    public static void Shelf(SKCanvas c, float x, float y, float w, Random rnd)
    {
        using var board = Shapes.RoundRect(x, y, w, 26, 10);
        Ink.Shape(c, board, Palette.Wood, L - 2);
        var px = x + 40;
        var i = 0;
        while (px < x + w - 60)
        {
            // Moves through the party colours by index with a random step of 0 to 2, and the
            // remainder keeps the index within the array.
            var col = Palette.Party[(i + rnd.Next(3)) % Palette.Party.Length];
            var h = 60 + rnd.Next(50);
            var pw = 50 + rnd.Next(30);
            // Pots 1, 4, 7 and so on are oval and the others rounded boxes. Both fill the same pw
            // by h box ending at y, so either kind rests on the board.
            using var pot = i % 3 == 1 ? Shapes.Ellipse(px + pw / 2f, y - h / 2f, pw / 2f, h / 2f) : Shapes.RoundRect(px, y - h, pw, h, 14);
            Ink.Glossy(c, pot, col, L - 3);
            px += pw + 24;
            i++;
        }
    }

    /// <summary>
    /// The cord starts at y = 0, the top of the picture, and is not scaled, so the lamp hangs from
    /// the upper edge wherever y is.
    /// </summary>
    public static void Chandelier(SKCanvas c, float x, float y, float s) => Paint(c,
    [
        Line(x, 0, x, y - 60 * s, 8, Palette.Outline),
        Glow(x, y, 220 * s, Palette.Sun, 0.45f),
        Rope(Shapes.Arc(x, y - 30 * s, 150 * s, 60 * s, 0, 180), 16 * s, 9 * s, Palette.Gold),
        Glossy(Shapes.Circle(x, y - 40 * s, 30 * s), Palette.Gold, 6),
        .. new[] { -150f, -75f, 0f, 75f, 150f }.SelectMany(dx =>
        {
            // Solves the ring's ellipse, 150 units by 60, for its lower half so the candles stand
            // on the rim: y + 30 units at dx = 0, about y + 22 at 75 and y - 30 at 150. Max keeps
            // a rounding error at the ends from giving the square root a negative number.
            var cy = y - 30 * s + MathF.Sqrt(Math.Max(0, 1 - dx * dx / (150f * 150f))) * 60 * s;
            return new[]
            {
                Shape(Shapes.RoundRect(x + dx * s - 10 * s, cy - 50 * s, 20 * s, 46 * s, 6 * s), Palette.Cream, 5),
                Glossy(Shapes.Ellipse(x + dx * s, cy - 64 * s, 9 * s, 15 * s), Palette.Orange, 3),
            };
        }),
    ]);

    /// <summary>
    /// Parts are laid out around (0, 0) and then moved, turned and scaled together. Joining the two
    /// ellipses first gives the body one outline with no line across its waist; the bow comes last,
    /// over the strings' side.
    /// </summary>
    public static void Fiddle(SKCanvas c, float x, float y, float s, float angle) => Paint(c, At(x, y, angle, s,
        Glossy(Shapes.Union(Shapes.Ellipse(0, 30, 46, 50), Shapes.Ellipse(0, -40, 38, 40)), Palette.Wood, 7),
        Shape(Shapes.RoundRect(-9, -150, 18, 120, 6), Palette.WoodDark, 6),
        Line(-60, -40, 80, 40, 6, Palette.Outline)));

    /// <summary>A watering can with its spout to the right (or to the left when flipped), pouring drops.</summary>
    public static void WateringCan(SKCanvas c, float x, float y, float s, bool flip = false) => Placement.At(c, x, y, 1, cc => Paint(cc,
    [
        Shape(Shapes.Poly(Shapes.P(40 * s, 0), Shapes.P(130 * s, -60 * s), Shapes.P(140 * s, -44 * s), Shapes.P(50 * s, 24 * s)), Palette.Teal, 6),
        Glossy(Shapes.RoundRect(-60 * s, -40 * s, 110 * s, 90 * s, 20 * s), Palette.Teal, 7),
        .. Enumerable.Range(0, 5).Select(i => Flat(Shapes.Ellipse((150 + i * 12) * s, -(30 - i * 26) * s, 6 * s, 10 * s), Palette.Alpha(Palette.Blue, 0.8f))),
    ]), flip: flip);

    /// <summary>
    /// (x, y) is the foot of the stem. The stem ends 120 units up and the star is centred at 140
    /// with a radius of 40, so the star hides the stem's tip.
    /// </summary>
    public static void StarFlower(SKCanvas c, float x, float y, float s, SKColor col) => Paint(c,
    [
        Rod(x, y, x, y - 120 * s, 10 * s, 5 * s, Palette.Leaf),
        PropDrawer.Leaf(x + 20 * s, y - 50 * s, -30, Palette.Leaf, s),
        Glow(x, y - 140 * s, 70 * s, Palette.Sun, 0.55f),
        Glossy(Shapes.Star(x, y - 140 * s, 40 * s, 0.5f), col, 6 * s),
    ]);

    /// <summary>
    /// (x, y) is the middle of the sack, not its foot, which lies about 80 units lower. The tie
    /// overlaps the top of the bag and closes it, and the fixed seed 3 keeps its lumps the same.
    /// </summary>
    public static void Sack(SKCanvas c, float x, float y, float s) => Paint(c,
    [
        Shape(Shapes.Blob(x, y, 90 * s, 80 * s, 3, 0.08f, 9), Palette.Sand, 7),
        Shape(Shapes.RoundRect(x - 30 * s, y - 90 * s, 60 * s, 30 * s, 12 * s), Palette.WoodDark, 6),
        Shape(Shapes.RoundRect(x - 20 * s, y - 10 * s, 40 * s, 36 * s, 8 * s), Palette.Lilac, 4),
    ]);
}
