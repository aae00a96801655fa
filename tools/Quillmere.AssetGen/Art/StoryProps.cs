using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Things added for the longer puzzle series and the quiz's picture answers, each drawn centred on the
/// origin inside a box of about ±90 units like <see cref="PropDrawer"/>'s, so one drawing serves as an
/// answer icon and, scaled up, as a prop in a puzzle scene.
/// </summary>
public static class StoryProps
{
    private const float L = 7f;

    // ---- food ----

    public static void Carrot(SKCanvas c)
    {
        using var root = Shapes.RoundedPolygon([Shapes.P(-30, -40), Shapes.P(30, -40), Shapes.P(4, 88), Shapes.P(-4, 88)], 14);
        Ink.Shape(c, root, Palette.Orange, L);
        for (var i = 0; i < 3; i++) Ink.Line(c, -16 + i * 4, -10 + i * 30, 2 + i * 2, -6 + i * 30, 4, Palette.Alpha(Palette.Outline, 0.45f));
        foreach (var a in new[] { -30f, 0f, 30f })
            Layer.Paint(c, PropDrawer.Leaf(MathF.Sin(a * MathF.PI / 180) * 30, -62, a - 90, Palette.Leaf, 1.1f));
    }

    public static void Pumpkin(SKCanvas c)
    {
        using var body = Shapes.Union(Shapes.Ellipse(-36, 14, 44, 60), Shapes.Ellipse(36, 14, 44, 60), Shapes.Ellipse(0, 14, 50, 66));
        Ink.Glossy(c, body, Palette.Orange, L, 0.35f);
        foreach (var x in new[] { -22f, 22f })
        {
            using var rib = Shapes.Arc(x * 0.6f, 14, 22, 60, -70, 140);
            Ink.Stroke(c, rib, 4, Palette.Alpha(Palette.Outline, 0.4f));
        }
        using var stalk = Shapes.RoundRect(-9, -70, 18, 30, 6);
        Ink.Shape(c, stalk, Palette.Leaf, L - 2);
        Layer.Paint(c, PropDrawer.Leaf(26, -56, -20, Palette.Leaf));
    }

    public static void Banana(SKCanvas c)
    {
        using var banana = new SKPath();
        banana.MoveTo(-80, -40);
        banana.CubicTo(-70, 60, 60, 80, 84, -10);
        banana.CubicTo(50, 30, -40, 20, -64, -46);
        banana.Close();
        Ink.Glossy(c, banana, Palette.Sun, L);
        using var tip = Shapes.Circle(-74, -46, 8);
        Ink.Flat(c, tip, Palette.WoodDark);
    }

    /// <summary>An empty banana skin on the ground: the stalk up, three yellow flaps flopped out round it.</summary>
    public static void BananaPeel(SKCanvas c)
    {
        foreach (var (angle, length) in new[] { (-62f, 84f), (62f, 84f), (0f, 60f) })
        {
            c.Save();
            c.Translate(0, 20);
            c.RotateDegrees(angle);
            using var flap = new SKPath();
            flap.MoveTo(-22, 0);
            flap.CubicTo(-30, length * 0.5f, -16, length, 0, length + 6);
            flap.CubicTo(16, length, 30, length * 0.5f, 22, 0);
            flap.Close();
            Ink.Shape(c, flap, Palette.Sun, L);
            using var tip = Shapes.Circle(0, length, 6);
            Ink.Flat(c, tip, Palette.WoodDark);
            c.Restore();
        }
        using var stub = Shapes.RoundRect(-20, -40, 40, 64, 16);
        Ink.Shape(c, stub, Palette.Sun, L);
        using var stalk = Shapes.RoundRect(-8, -62, 16, 26, 5);
        Ink.Shape(c, stalk, Palette.WoodDark, L - 2);
    }

    public static void Cheese(SKCanvas c)
    {
        using var wedge = Shapes.RoundedPolygon([Shapes.P(-84, 50), Shapes.P(84, 50), Shapes.P(84, -16), Shapes.P(-60, -56)], 10);
        Ink.Shape(c, wedge, Palette.Sun, L);
        foreach (var (x, y, r) in new[] { (-30f, 10f, 12f), (30f, 24f, 9f), (50f, -4f, 7f), (-58f, 34f, 6f) })
        {
            using var hole = Shapes.Circle(x, y, r);
            Ink.Flat(c, hole, Palette.GoldDeep);
        }
    }

    public static void Bread(SKCanvas c)
    {
        using var loaf = Shapes.Union(Shapes.RoundRect(-80, -10, 160, 70, 24), Shapes.Ellipse(0, -14, 80, 44));
        Ink.Shape(c, loaf, new SKColor(0xE0, 0xA2, 0x5C), L);
        foreach (var x in new[] { -36f, 0f, 36f }) Ink.Line(c, x - 12, -40, x + 12, -6, 6, Palette.Alpha(Palette.WoodDark, 0.7f));
    }

    public static void Cookie(SKCanvas c)
    {
        using var cookie = Shapes.Blob(0, 0, 80, 78, 12, 0.05f, 10);
        Ink.Shape(c, cookie, new SKColor(0xE8, 0xB0, 0x6A), L);
        foreach (var (x, y) in new[] { (-30f, -30f), (24f, -40f), (36f, 14f), (-14f, 30f), (-44f, 10f), (6f, -4f) })
        {
            using var chip = Shapes.Ellipse(x, y, 10, 8);
            Ink.Flat(c, chip, Palette.WoodDark);
        }
    }

    // ---- animals ----

    public static void Cat(SKCanvas c)
    {
        var fur = Palette.Orange;
        using var tail = new SKPath();
        tail.MoveTo(50, 70);
        tail.CubicTo(110, 60, 100, -10, 80, -20);
        Ink.Rope(c, tail, 26, 14, fur);
        using var body = Shapes.Ellipse(0, 50, 62, 40);
        Ink.Shape(c, body, fur, L);
        foreach (var s in new[] { -1, 1 })
        {
            using var ear = Shapes.RoundedPolygon([Shapes.P(s * 20, -60), Shapes.P(s * 58, -90), Shapes.P(s * 58, -36)], 8);
            Ink.Shape(c, ear, fur, L);
        }
        using var head = Shapes.Ellipse(0, -30, 62, 50);
        Ink.Shape(c, head, fur, L);
        Eyes(c, 0, -36, 22, 9);
        using var nose = Shapes.RoundedPolygon([Shapes.P(-7, -20), Shapes.P(7, -20), Shapes.P(0, -12)], 3);
        Ink.Flat(c, nose, Palette.Rose);
        foreach (var s in new[] { -1, 1 })
        {
            Ink.Line(c, s * 16, -14, s * 56, -22, 3, Palette.Outline);
            Ink.Line(c, s * 16, -10, s * 56, -4, 3, Palette.Outline);
        }
    }

    public static void Frog(SKCanvas c)
    {
        var skin = Palette.Grass;
        using var body = Shapes.Ellipse(0, 30, 80, 50);
        Ink.Shape(c, body, skin, L);
        foreach (var s in new[] { -1, 1 })
        {
            using var leg = Shapes.Ellipse(s * 62, 64, 30, 18);
            Ink.Shape(c, leg, Palette.Darken(skin, 0.08f), L);
            using var bump = Shapes.Circle(s * 34, -26, 30);
            Ink.Shape(c, bump, skin, L);
        }
        Eyes(c, 0, -28, 34, 13);
        using var smile = Shapes.Arc(0, 20, 40, 18, 15, 150);
        Ink.Stroke(c, smile, 5, Palette.Outline);
        using var belly = Shapes.Ellipse(0, 48, 40, 20);
        Ink.Flat(c, belly, Palette.Alpha(Palette.Mint, 0.8f));
    }

    public static void Duck(SKCanvas c)
    {
        using var body = Shapes.Union(Shapes.Ellipse(0, 34, 80, 44), Shapes.RoundedPolygon([Shapes.P(50, 10), Shapes.P(92, -6), Shapes.P(70, 40)], 10));
        Ink.Shape(c, body, Palette.White, L);
        using var wing = Shapes.Ellipse(4, 30, 40, 22);
        Ink.Shape(c, wing, Palette.Cream, L - 2);
        using var head = Shapes.Circle(-40, -34, 36);
        Ink.Shape(c, head, Palette.White, L);
        using var beak = Shapes.RoundedPolygon([Shapes.P(-66, -36), Shapes.P(-100, -30), Shapes.P(-70, -20)], 6);
        Ink.Shape(c, beak, Palette.Orange, L - 1);
        using var eye = Shapes.Circle(-46, -42, 7);
        Ink.Flat(c, eye, Palette.Outline);
    }

    public static void Owl(SKCanvas c)
    {
        var feathers = Palette.Wood;
        using var body = Shapes.Ellipse(0, 14, 66, 78);
        Ink.Shape(c, body, feathers, L);
        foreach (var s in new[] { -1, 1 })
        {
            using var tuft = Shapes.RoundedPolygon([Shapes.P(s * 20, -56), Shapes.P(s * 56, -86), Shapes.P(s * 60, -40)], 8);
            Ink.Shape(c, tuft, feathers, L);
            using var rim = Shapes.Circle(s * 28, -14, 26);
            Ink.Shape(c, rim, Palette.Cream, L - 2);
        }
        Eyes(c, 0, -14, 28, 12);
        using var beak = Shapes.RoundedPolygon([Shapes.P(-9, 6), Shapes.P(9, 6), Shapes.P(0, 24)], 3);
        Ink.Shape(c, beak, Palette.Orange, 4);
        using var belly = Shapes.Ellipse(0, 50, 36, 30);
        Ink.Flat(c, belly, Palette.Alpha(Palette.Cream, 0.6f));
    }

    public static void Bee(SKCanvas c)
    {
        foreach (var s in new[] { -1, 1 })
        {
            using var wing = Shapes.Ellipse(s * 26, -44, 30, 38);
            Ink.Shape(c, wing, Palette.Alpha(new SKColor(0xE0, 0xF4, 0xFF), 0.95f), L - 2);
        }
        using var body = Shapes.Ellipse(0, 16, 74, 54);
        Ink.Shape(c, body, Palette.Sun, L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var x in new[] { -20f, 20f })
        {
            using var stripe = Shapes.RoundRect(x - 10, -40, 20, 120, 0);
            Ink.Flat(c, stripe, Palette.Charcoal);
        }
        c.Restore();
        Ink.Stroke(c, body, L, Palette.Outline);
        Eyes(c, -46, 6, 12, 7);
        using var sting = Shapes.RoundedPolygon([Shapes.P(72, 10), Shapes.P(92, 18), Shapes.P(72, 26)], 3);
        Ink.Flat(c, sting, Palette.Outline);
    }

    public static void Snail(SKCanvas c)
    {
        using var foot = Shapes.RoundRect(-86, 40, 172, 34, 17);
        Ink.Shape(c, foot, Palette.Lighten(Palette.Lilac, 0.3f), L);
        foreach (var x in new[] { -70f, -54f })
        {
            Ink.Line(c, x, 44, x - 8, -6, 6, Palette.Outline);
            using var tip = Shapes.Circle(x - 8, -8, 8);
            Ink.Flat(c, tip, Palette.Outline);
        }
        using var shell = Shapes.Circle(14, -6, 62);
        Ink.Shape(c, shell, Palette.Coral, L);
        using var spiral = AccessoryDrawer.Spiral(14, -6, 48);
        Ink.Stroke(c, spiral, 7, Palette.Alpha(Palette.Outline, 0.7f));
    }

    public static void Whale(SKCanvas c)
    {
        var skin = Palette.Blue;
        using var body = new SKPath();
        body.MoveTo(-90, 10);
        body.CubicTo(-90, -60, 40, -70, 60, -10);
        body.LineTo(92, -40);
        body.LineTo(88, 30);
        body.LineTo(60, 20);
        body.CubicTo(30, 70, -90, 70, -90, 10);
        body.Close();
        Ink.Shape(c, body, skin, L);
        using var belly = new SKPath();
        belly.MoveTo(-86, 20);
        belly.CubicTo(-60, 60, 20, 60, 50, 26);
        Ink.Stroke(c, belly, 5, Palette.Alpha(Palette.White, 0.8f));
        using var eye = Shapes.Circle(-50, -8, 8);
        Ink.Flat(c, eye, Palette.Outline);
        foreach (var dx in new[] { -12f, 0f, 12f })
        {
            using var drop = Shapes.Ellipse(-30 + dx * 1.6f, -86 - Math.Abs(dx), 6, 10);
            Ink.Shape(c, drop, Palette.Lighten(Palette.Blue, 0.5f), 3);
        }
        Ink.Line(c, -30, -54, -30, -76, 5, Palette.Lighten(Palette.Blue, 0.5f));
    }

    /// <summary>Two friendly eyes with a shine, for the animals.</summary>
    private static void Eyes(SKCanvas c, float cx, float cy, float apart, float r)
    {
        foreach (var s in new[] { -1, 1 })
        {
            using var white = Shapes.Circle(cx + s * apart, cy, r * 1.3f);
            Ink.Flat(c, white, Palette.White);
            Ink.Stroke(c, white, 3, Palette.Outline);
            using var pupil = Shapes.Circle(cx + s * apart, cy + 1, r * 0.8f);
            Ink.Flat(c, pupil, Palette.Outline);
            using var shine = Shapes.Circle(cx + s * apart - r * 0.3f, cy - r * 0.3f, r * 0.28f);
            Ink.Flat(c, shine, Palette.White);
        }
    }

    // ---- places ----

    public static void Cave(SKCanvas c)
    {
        using var rock = Shapes.Blob(0, 10, 90, 76, 14, 0.1f, 8);
        Ink.Shape(c, rock, Palette.StoneDark, L);
        using var mouth = new SKPath();
        mouth.MoveTo(-46, 80);
        mouth.CubicTo(-50, -10, 50, -10, 46, 80);
        mouth.Close();
        Ink.Fill(c, mouth, new SKColor(0x3A, 0x2A, 0x4A), new SKColor(0x1E, 0x16, 0x2A));
        Ink.Stroke(c, mouth, L - 1, Palette.Outline);
        Layer.Paint(c, PropDrawer.Leaf(-70, -40, -40, Palette.Leaf, 0.9f));
        Layer.Paint(c, PropDrawer.Leaf(64, -52, 30, Palette.Leaf, 0.8f));
    }

    public static void CrookedTowerIcon(SKCanvas c)
    {
        c.Save();
        // The tower is tall and thin; widened a little so it reads at icon size.
        c.Scale(0.26f, 0.17f);
        SceneProps.CrookedTower(c, 0, 520, 1f, out _);
        c.Restore();
    }

    public static void Forest(SKCanvas c)
    {
        SceneKit.Pine(c, -52, 80, 0.8f);
        SceneKit.Pine(c, 52, 80, 0.8f);
        SceneKit.Pine(c, 0, 90, 1.0f, Palette.Leaf);
    }

    public static void Sea(SKCanvas c)
    {
        using var water = Shapes.RoundRect(-88, -20, 176, 100, 24);
        Ink.Shape(c, water, Palette.Ocean, L);
        for (var row = 0; row < 3; row++)
        {
            using var wave = new SKPath();
            var y = -4 + row * 28f;
            wave.MoveTo(-76, y);
            for (var i = 0; i < 4; i++) wave.QuadTo(-76 + i * 38 + 19, y - 14, -76 + (i + 1) * 38, y);
            Ink.Stroke(c, wave, 6, Palette.Alpha(Palette.White, 0.8f));
        }
        using var sun = Shapes.Circle(0, -40, 34);
        Ink.Glossy(c, sun, Palette.Sun, L - 1);
        Ink.Stroke(c, water, L, Palette.Outline);
    }

    public static void MountainIcon(SKCanvas c) => SceneProps.Mountain(c, 0, 80, 180, 160, new SKColor(0xA8, 0xA8, 0xD8), true);

    // ---- scene things ----

    public static void Snowman(SKCanvas c)
    {
        using var bottom = Shapes.Circle(0, 46, 46);
        Ink.Shape(c, bottom, Palette.White, L, 0.08f);
        using var top = Shapes.Circle(0, -22, 32);
        Ink.Shape(c, top, Palette.White, L, 0.08f);
        foreach (var x in new[] { -12f, 12f })
        {
            using var eye = Shapes.Circle(x, -30, 5);
            Ink.Flat(c, eye, Palette.Outline);
        }
        using var nose = Shapes.RoundedPolygon([Shapes.P(-2, -24), Shapes.P(34, -16), Shapes.P(-2, -12)], 3);
        Ink.Shape(c, nose, Palette.Orange, 4);
        foreach (var y in new[] { 30f, 54f })
        {
            using var button = Shapes.Circle(0, y, 6);
            Ink.Flat(c, button, Palette.Outline);
        }
        Ink.Line(c, -40, 20, -86, -10, 6, Palette.WoodDark);
        Ink.Line(c, 40, 20, 86, -10, 6, Palette.WoodDark);
        using var scarf = Shapes.RoundRect(-30, 0, 60, 14, 7);
        Ink.Shape(c, scarf, Palette.Blue, 4);
    }

    /// <summary>A round black pot on three short legs, full of bubbling green potion.</summary>
    public static void Cauldron(SKCanvas c)
    {
        var potion = new SKColor(0x6A, 0xE0, 0x5A);
        Ink.Glow(c, 0, -40, 90, potion, 0.5f);
        foreach (var (x, y, r) in new[] { (-26f, -60f, 14f), (10f, -80f, 18f), (34f, -54f, 10f), (-6f, -102f, 9f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            Ink.Shape(c, bubble, Palette.Lighten(potion, 0.2f), 4);
        }
        using var pot = Shapes.Ellipse(0, 16, 84, 62);
        Ink.Shape(c, pot, Palette.Charcoal, L);
        using var brim = Shapes.Ellipse(0, -36, 80, 18);
        Ink.Shape(c, brim, potion, L, 0.1f);
        foreach (var x in new[] { -50f, 0f, 50f })
        {
            using var leg = Shapes.RoundRect(x - 10, 66, 20, 22, 6);
            Ink.Shape(c, leg, Palette.Charcoal, L - 2);
        }
    }

    /// <summary>A basket with a striped balloon above it; (0, 0) is the middle of the balloon.</summary>
    public static void HotAirBalloon(SKCanvas c)
    {
        using var balloon = new SKPath();
        balloon.MoveTo(0, -90);
        balloon.CubicTo(70, -90, 80, -10, 24, 40);
        balloon.LineTo(-24, 40);
        balloon.CubicTo(-80, -10, -70, -90, 0, -90);
        balloon.Close();
        Ink.Shape(c, balloon, Palette.Coral, L);
        c.Save();
        c.ClipPath(balloon, SKClipOperation.Intersect, true);
        foreach (var x in new[] { -36f, 36f })
        {
            using var stripe = Shapes.Ellipse(x * 0.7f, -30, 14, 80);
            Ink.Flat(c, stripe, Palette.Sun);
        }
        c.Restore();
        Ink.Stroke(c, balloon, L, Palette.Outline);
        foreach (var s in new[] { -1, 1 }) Ink.Line(c, s * 22, 40, s * 18, 64, 3, Palette.Outline);
        BalloonBasket(c);
    }

    /// <summary>The hot air balloon's basket alone, in the balloon's own units, to draw in front of a rider.</summary>
    public static void BalloonBasket(SKCanvas c)
    {
        using var basket = Shapes.RoundRect(-24, 62, 48, 28, 6);
        Ink.Shape(c, basket, Palette.Wood, L - 2);
    }

    public static void Chest(SKCanvas c)
    {
        Ink.Glow(c, 0, -30, 100, Palette.Sun, 0.5f);
        foreach (var (x, y) in new[] { (-40f, -44f), (-10f, -54f), (22f, -48f), (46f, -40f), (4f, -40f) })
        {
            using var coin = Shapes.Circle(x, y, 13);
            Ink.Glossy(c, coin, Palette.Gold, 4);
        }
        using var box = Shapes.RoundRect(-80, -30, 160, 100, 12);
        Ink.Shape(c, box, Palette.Wood, L);
        using var lid = Shapes.RoundedPolygon([Shapes.P(-84, -30), Shapes.P(-70, -80), Shapes.P(-80, -94), Shapes.P(-88, -40)], 6);
        Ink.Shape(c, lid, Palette.WoodDark, L - 1);
        foreach (var x in new[] { -56f, 56f })
        {
            using var band = Shapes.RoundRect(x - 8, -30, 16, 100, 4);
            Ink.Shape(c, band, Palette.Gold, 4);
        }
        using var lockPlate = Shapes.RoundRect(-14, -6, 28, 32, 6);
        Ink.Glossy(c, lockPlate, Palette.Gold, 4);
    }

    /// <summary>A broomstick lying along the x axis, bristles to the right.</summary>
    public static void Broom(SKCanvas c)
    {
        Ink.Rod(c, -90, 0, 40, 0, 14, 8, Palette.Wood);
        using var bristles = Shapes.RoundedPolygon([Shapes.P(30, -12), Shapes.P(92, -34), Shapes.P(96, 34), Shapes.P(30, 12)], 8);
        Ink.Shape(c, bristles, Palette.Sand, L - 1);
        using var tie = Shapes.RoundRect(26, -16, 14, 32, 4);
        Ink.Shape(c, tie, Palette.Red, 4);
    }

    public static void Rowboat(SKCanvas c)
    {
        using var hull = new SKPath();
        hull.MoveTo(-92, -14);
        hull.LineTo(92, -14);
        hull.QuadTo(80, 40, 40, 40);
        hull.LineTo(-46, 40);
        hull.QuadTo(-84, 36, -92, -14);
        hull.Close();
        Ink.Shape(c, hull, Palette.Teal, L);
        using var rim = Shapes.RoundRect(-94, -20, 188, 14, 7);
        Ink.Shape(c, rim, Palette.Wood, L - 2);
    }

    public static void Teacup(SKCanvas c)
    {
        using var handle = Shapes.Arc(72, 0, 24, 26, -90, 180);
        Ink.Rope(c, handle, 18, 9, Palette.Rose);
        using var cup = new SKPath();
        cup.MoveTo(-80, -30);
        cup.LineTo(80, -30);
        cup.CubicTo(76, 40, 40, 60, 0, 60);
        cup.CubicTo(-40, 60, -76, 40, -80, -30);
        cup.Close();
        Ink.Glossy(c, cup, Palette.Rose, L, 0.35f);
        using var saucer = Shapes.Ellipse(0, 64, 90, 14);
        Ink.Shape(c, saucer, Palette.White, L - 1);
        using var heart = Shapes.Heart(0, 14, 36);
        Ink.Flat(c, heart, Palette.Alpha(Palette.White, 0.85f));
    }

    /// <summary>A round table with a cloth; the top surface is at y = -30.</summary>
    public static void Table(SKCanvas c)
    {
        foreach (var x in new[] { -60f, 60f })
        {
            using var leg = Shapes.RoundRect(x - 8, -20, 16, 110, 6);
            Ink.Shape(c, leg, Palette.WoodDark, L - 2);
        }
        using var cloth = new SKPath();
        cloth.MoveTo(-92, -30);
        cloth.LineTo(92, -30);
        cloth.LineTo(96, 20);
        for (var i = 0; i < 6; i++) cloth.QuadTo(96 - i * 32 - 16, 34, 96 - (i + 1) * 32, 20);
        cloth.Close();
        Ink.Shape(c, cloth, Palette.White, L - 1, 0.08f);
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        for (var i = -3; i <= 3; i++)
        {
            using var check = Shapes.RoundRect(i * 28 - 7, -40, 14, 80, 0);
            Ink.Flat(c, check, Palette.Alpha(Palette.Rose, 0.45f));
        }
        c.Restore();
        Ink.Stroke(c, cloth, L - 1, Palette.Outline);
    }

    /// <summary>A bird's nest of twigs with three speckled eggs.</summary>
    public static void Nest(SKCanvas c)
    {
        foreach (var x in new[] { -30f, 0f, 30f })
        {
            using var egg = Shapes.Ellipse(x, -10 - (x == 0 ? 8 : 0), 20, 26);
            Ink.Shape(c, egg, Palette.Lighten(Palette.Blue, 0.55f), 5);
        }
        using var nest = Shapes.Ellipse(0, 20, 88, 36);
        Ink.Shape(c, nest, Palette.Wood, L);
        c.Save();
        c.ClipPath(nest, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++) Ink.Line(c, -100 + i * 26, 0, -70 + i * 26, 50, 5, Palette.Alpha(Palette.WoodDark, 0.8f));
        c.Restore();
    }

    /// <summary>An open book facing the viewer.</summary>
    public static void Book(SKCanvas c)
    {
        foreach (var s in new[] { -1, 1 })
        {
            using var page = Shapes.RoundedPolygon([Shapes.P(0, -40), Shapes.P(s * 88, -54), Shapes.P(s * 88, 50), Shapes.P(0, 60)], 8);
            Ink.Shape(c, page, Palette.Cream, L, 0.06f);
            for (var i = 0; i < 4; i++) Ink.Line(c, s * 16, -22 + i * 18, s * 72, -32 + i * 18, 4, Palette.Alpha(Palette.OutlineSoft, 0.5f));
        }
        using var cover = Shapes.RoundRect(-92, 52, 184, 14, 6);
        Ink.Shape(c, cover, Palette.Blue, L - 2);
    }

    /// <summary>Two posts with a ribbon across and a little flag on each; the ground is at y = 90.</summary>
    public static void FinishLine(SKCanvas c)
    {
        foreach (var x in new[] { -80f, 80f })
        {
            using var post = Shapes.RoundRect(x - 8, -80, 16, 170, 6);
            Ink.Shape(c, post, Palette.White, L - 2);
            using var flag = Shapes.Poly(Shapes.P(x, -80), Shapes.P(x + 34 * Math.Sign(x), -66), Shapes.P(x, -52));
            Ink.Shape(c, flag, Palette.Red, 4);
        }
        using var tape = new SKPath();
        tape.MoveTo(-80, -10);
        tape.QuadTo(0, 10, 80, -10);
        Ink.Rope(c, tape, 14, 8, Palette.Red);
    }

    /// <summary>A wooden swing seat hanging on two ropes from y = -90.</summary>
    public static void Swing(SKCanvas c)
    {
        foreach (var x in new[] { -50f, 50f }) Ink.Line(c, x, -90, x, 70, 5, Palette.Outline);
        using var seat = Shapes.RoundRect(-66, 64, 132, 20, 8);
        Ink.Shape(c, seat, Palette.Wood, L - 2);
    }

    /// <summary>A rope bridge with wooden slats, sagging between x = ±90.</summary>
    public static void RopeBridge(SKCanvas c)
    {
        using var rope = new SKPath();
        rope.MoveTo(-90, -40);
        rope.QuadTo(0, 0, 90, -40);
        using var floor = new SKPath();
        floor.MoveTo(-90, 0);
        floor.QuadTo(0, 40, 90, 0);
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            var x = -90 + 180 * t;
            var y = 2 * (1 - t) * t * 40;
            var ropeY = -40 * ((1 - t) * (1 - t) + t * t);
            using var slat = Shapes.RoundRect(x - 6, y - 4, 12, 14, 3);
            Ink.Shape(c, slat, Palette.Wood, 3);
            Ink.Line(c, x, y - 2, x, ropeY, 2.5f, Palette.Outline);
        }
        Ink.Stroke(c, floor, 4, Palette.Outline);
        Ink.Stroke(c, rope, 5, Palette.Outline);
    }

    /// <summary>A letter in its envelope with a heart seal.</summary>
    public static void Letter(SKCanvas c)
    {
        using var env = Shapes.RoundRect(-80, -52, 160, 104, 12);
        Ink.Shape(c, env, Palette.White, L, 0.06f);
        using var flap = new SKPath();
        flap.MoveTo(-76, -48);
        flap.LineTo(0, 10);
        flap.LineTo(76, -48);
        Ink.Stroke(c, flap, 6, Palette.Outline);
        using var seal = Shapes.Heart(0, 10, 40);
        Ink.Glossy(c, seal, Palette.Red, 4);
    }

    /// <summary>A party balloon on a string; (0, 0) is the middle of the balloon.</summary>
    public static void Balloon(SKCanvas c, SKColor color) => BackgroundArt.Balloon(c, 0, 0, color);

    /// <summary>A wrapped present with a bow.</summary>
    public static void Present(SKCanvas c)
    {
        using var box = Shapes.RoundRect(-70, -30, 140, 110, 10);
        Ink.Shape(c, box, Palette.Teal, L);
        using var ribbon = Shapes.RoundRect(-12, -30, 24, 110, 4);
        Ink.Shape(c, ribbon, Palette.Sun, 4);
        foreach (var s in new[] { -1, 1 })
        {
            using var loop = Shapes.Ellipse(s * 26, -44, 26, 16);
            Ink.Shape(c, loop, Palette.Sun, 5);
        }
    }

    /// <summary>Big sleepy letters floating up.</summary>
    public static void Snore(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            using var z = Lettering.TextPath("z", -40 + i * 40, 40 - i * 50, 60 + i * 16, Lettering.TitleFace);
            Ink.Stroke(c, z, 9, Palette.Outline);
            Ink.Flat(c, z, Palette.White);
        }
    }

    /// <summary>A flat puddle of water.</summary>
    public static void Puddle(SKCanvas c)
    {
        using var puddle = Shapes.Ellipse(0, 0, 90, 24);
        Ink.Shape(c, puddle, Palette.Lighten(Palette.Blue, 0.3f), 5);
    }
}
