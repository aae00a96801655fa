using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Bigger pieces of scenery for the puzzle pictures and posters, in pixel coordinates.</summary>
public static class SceneProps
{
    private const float L = 9;

    /// <summary>A pirate ship seen from the side; (x, y) is the waterline's centre, s its scale (1 ≈ 900 px long).</summary>
    public static void PirateShip(SKCanvas c, float x, float y, float s, out SKPoint nest, out SKRect mast)
    {
        var mastX = x + 40 * s;
        mast = new SKRect(mastX - 18 * s, y - 900 * s, mastX + 18 * s, y - 120 * s);
        using var mastPath = Shapes.RoundRect(mast.Left, mast.Top, mast.Width, mast.Height, 10 * s);
        Ink.Shape(c, mastPath, Palette.WoodDark, L);
        // Sails.
        foreach (var (top, bottom, width) in new[] { (-820f, -560f, 300f), (-520f, -220f, 360f) })
        {
            using var sail = new SKPath();
            sail.MoveTo(mastX - width * s, y + top * s);
            sail.QuadTo(mastX, y + (top - 40) * s, mastX + width * s, y + top * s);
            sail.QuadTo(mastX + (width + 50) * s, y + (top + bottom) / 2 * s, mastX + width * s, y + bottom * s);
            sail.QuadTo(mastX, y + (bottom + 40) * s, mastX - width * s, y + bottom * s);
            sail.QuadTo(mastX - (width - 40) * s, y + (top + bottom) / 2 * s, mastX - width * s, y + top * s);
            sail.Close();
            Ink.Shape(c, sail, Palette.Cream, L);
            c.Save();
            c.ClipPath(sail, SKClipOperation.Intersect, true);
            for (var i = -2; i <= 2; i += 2)
            {
                using var stripe = Shapes.RoundRect(mastX + i * 60 * s - 30 * s, y + (top - 60) * s, 60 * s, (bottom - top + 120) * s, 0);
                Ink.Flat(c, stripe, Palette.Alpha(Palette.Coral, 0.55f));
            }
            c.Restore();
            Ink.Stroke(c, sail, L, Palette.Outline);
            Ink.Line(c, mastX - width * s, y + top * s, mastX + width * s, y + top * s, 12 * s, Palette.WoodDark);
        }
        // Crow's nest at the top.
        nest = new SKPoint(mastX, y - 860 * s);
        using var basket = Shapes.RoundRect(mastX - 80 * s, nest.Y - 10 * s, 160 * s, 70 * s, 18 * s);
        Ink.Shape(c, basket, Palette.Wood, L);
        for (var i = 1; i < 4; i++) Ink.Line(c, mastX - 80 * s + i * 40 * s, nest.Y - 6 * s, mastX - 80 * s + i * 40 * s, nest.Y + 56 * s, 4, Palette.Alpha(Palette.WoodDark, 0.7f));
        // Flag: a friendly star, not a skull.
        Ink.Line(c, mastX, nest.Y - 10 * s, mastX, nest.Y - 150 * s, 10 * s, Palette.Outline);
        using var flag = new SKPath();
        flag.MoveTo(mastX, nest.Y - 150 * s);
        flag.QuadTo(mastX + 90 * s, nest.Y - 170 * s, mastX + 170 * s, nest.Y - 140 * s);
        flag.LineTo(mastX + 170 * s, nest.Y - 70 * s);
        flag.QuadTo(mastX + 90 * s, nest.Y - 100 * s, mastX, nest.Y - 80 * s);
        flag.Close();
        Ink.Shape(c, flag, Palette.Charcoal, L);
        using var star = Shapes.Star(mastX + 86 * s, nest.Y - 118 * s, 26 * s, 0.5f);
        Ink.Glossy(c, star, Palette.Sun, 4);
        // Hull.
        using var hull = new SKPath();
        hull.MoveTo(x - 470 * s, y - 150 * s);
        hull.LineTo(x + 430 * s, y - 160 * s);
        hull.QuadTo(x + 520 * s, y - 200 * s, x + 540 * s, y - 240 * s);
        hull.QuadTo(x + 470 * s, y - 20 * s, x + 330 * s, y + 40 * s);
        hull.LineTo(x - 360 * s, y + 40 * s);
        hull.QuadTo(x - 460 * s, y - 20 * s, x - 470 * s, y - 150 * s);
        hull.Close();
        Ink.Shape(c, hull, Palette.Wood, L);
        c.Save();
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        for (var i = 0; i < 3; i++) Ink.Line(c, x - 500 * s, y - 100 * s + i * 50 * s, x + 560 * s, y - 110 * s + i * 50 * s, 5, Palette.Alpha(Palette.WoodDark, 0.6f));
        c.Restore();
        using var rail = Shapes.RoundRect(x - 480 * s, y - 176 * s, 940 * s, 30 * s, 14 * s);
        Ink.Shape(c, rail, Palette.Gold, L - 2);
        for (var i = 0; i < 5; i++)
        {
            using var port = Shapes.Circle(x - 300 * s + i * 150 * s, y - 70 * s, 22 * s);
            Ink.Shape(c, port, Palette.Sun, L - 2);
        }
    }

    public static void RopeLadder(SKCanvas c, SKPoint top, SKPoint bottom, float width)
    {
        using var net = new SKPath();
        for (var side = -1; side <= 1; side += 2)
        {
            net.MoveTo(top.X + side * width * 0.2f, top.Y);
            net.LineTo(bottom.X + side * width, bottom.Y);
        }
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9f;
            var cx = top.X + (bottom.X - top.X) * t;
            var cy = top.Y + (bottom.Y - top.Y) * t;
            var w = width * (0.2f + 0.8f * t);
            net.MoveTo(cx - w, cy);
            net.LineTo(cx + w, cy);
        }
        Ink.Stroke(c, net, 12, Palette.Outline);
        Ink.Stroke(c, net, 6, Palette.Sand);
    }

    public static void Gull(SKCanvas c, float x, float y, float s)
    {
        using var g = new SKPath();
        g.MoveTo(x - 40 * s, y);
        g.QuadTo(x - 20 * s, y - 24 * s, x, y);
        g.QuadTo(x + 20 * s, y - 24 * s, x + 40 * s, y);
        Ink.Stroke(c, g, 12 * s, Palette.Outline);
        Ink.Stroke(c, g, 6 * s, Palette.White);
    }

    public static void Bat(SKCanvas c, float x, float y, float s)
    {
        using var wing = new SKPath();
        wing.MoveTo(x, y);
        wing.QuadTo(x - 30 * s, y - 30 * s, x - 70 * s, y - 16 * s);
        wing.QuadTo(x - 56 * s, y, x - 60 * s, y + 12 * s);
        wing.QuadTo(x - 40 * s, y + 2 * s, x - 30 * s, y + 16 * s);
        wing.QuadTo(x - 16 * s, y + 4 * s, x, y + 14 * s);
        wing.QuadTo(x + 16 * s, y + 4 * s, x + 30 * s, y + 16 * s);
        wing.QuadTo(x + 40 * s, y + 2 * s, x + 60 * s, y + 12 * s);
        wing.QuadTo(x + 56 * s, y, x + 70 * s, y - 16 * s);
        wing.QuadTo(x + 30 * s, y - 30 * s, x, y);
        wing.Close();
        Ink.Shape(c, wing, Palette.Plum, 5 * s);
        using var body = Shapes.Circle(x, y + 2 * s, 16 * s);
        Ink.Shape(c, body, Palette.Plum, 5 * s);
        foreach (var dx in new[] { -6f, 6f })
        {
            using var e = Shapes.Circle(x + dx * s, y, 4 * s);
            Ink.Flat(c, e, Palette.White);
        }
    }

    public static void Butterfly(SKCanvas c, float x, float y, float s, SKColor col)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var up = Shapes.Ellipse(x + side * 20 * s, y - 14 * s, 22 * s, 18 * s);
            Ink.Shape(c, up, col, 4 * s);
            using var low = Shapes.Ellipse(x + side * 16 * s, y + 14 * s, 14 * s, 12 * s);
            Ink.Shape(c, low, Palette.Lighten(col, 0.3f), 4 * s);
        }
        using var body = Shapes.RoundRect(x - 5 * s, y - 24 * s, 10 * s, 46 * s, 5 * s);
        Ink.Shape(c, body, Palette.Outline, 0);
    }

    public static void Lighthouse(SKCanvas c, float x, float y, float s, bool lit)
    {
        if (lit)
        {
            foreach (var dir in new[] { -1, 1 })
            {
                using var beam = Shapes.Poly(Shapes.P(x, y - 160 * s), Shapes.P(x + dir * 900 * s, y - 320 * s), Shapes.P(x + dir * 900 * s, y - 40 * s));
                Ink.Fill(c, beam, Palette.Alpha(Palette.Sun, 0.45f), Palette.Alpha(Palette.Sun, 0.1f));
            }
        }
        c.Save();
        c.Translate(x, y - 80 * s);
        c.Scale(s * 1.0f, s * 1.0f);
        PropDrawer.Lighthouse(c);
        c.Restore();
    }

    /// <summary>A tall striped lighthouse standing on (x, baseY); returns the top of its roof.</summary>
    public static SKPoint BigLighthouse(SKCanvas c, float x, float baseY, float height, bool lit)
    {
        var top = baseY - height;
        var lampY = top + height * 0.12f;
        if (lit)
        {
            foreach (var dir in new[] { -1, 1 })
            {
                using var beam = Shapes.Poly(Shapes.P(x, lampY + 40), Shapes.P(x + dir * 1100, lampY - 200), Shapes.P(x + dir * 1100, lampY + 260));
                Ink.Fill(c, beam, Palette.Alpha(Palette.Sun, 0.5f), Palette.Alpha(Palette.Sun, 0.12f));
            }
            Ink.Glow(c, x, lampY + 40, 220, Palette.Sun, 0.6f);
        }
        var bodyTop = lampY + 100;
        using var tower = Shapes.RoundedPolygon(new[] { Shapes.P(x - 90, bodyTop), Shapes.P(x + 90, bodyTop), Shapes.P(x + 150, baseY), Shapes.P(x - 150, baseY) }, 12);
        Ink.Shape(c, tower, Palette.White, L);
        c.Save();
        c.ClipPath(tower, SKClipOperation.Intersect, true);
        var band = (baseY - bodyTop) / 5;
        for (var i = 1; i < 5; i += 2)
        {
            using var stripe = Shapes.RoundRect(x - 200, bodyTop + i * band, 400, band, 0);
            Ink.Flat(c, stripe, Palette.Red);
        }
        c.Restore();
        Ink.Stroke(c, tower, L, Palette.Outline);
        using var gallery = Shapes.RoundRect(x - 130, bodyTop - 24, 260, 36, 14);
        Ink.Shape(c, gallery, Palette.Charcoal, L);
        using var lamp = Shapes.RoundRect(x - 80, lampY, 160, 90, 20);
        Ink.Glossy(c, lamp, Palette.Sun, L);
        Ink.Line(c, x, lampY + 6, x, lampY + 84, 6, Palette.Alpha(Palette.Outline, 0.6f));
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 110, lampY + 6), Shapes.P(x, top), Shapes.P(x + 110, lampY + 6) }, 14);
        Ink.Shape(c, roof, Palette.Red, L);
        using var door = Shapes.RoundRect(x - 40, baseY - 120, 80, 120, 40);
        Ink.Shape(c, door, Palette.WoodDark, L - 2);
        return new SKPoint(x, top);
    }

    public static void CrookedTower(SKCanvas c, float x, float y, float s, out SKPoint window)
    {
        using var tower = new SKPath();
        tower.MoveTo(x - 130 * s, y);
        tower.CubicTo(x - 150 * s, y - 300 * s, x - 40 * s, y - 500 * s, x - 100 * s, y - 760 * s);
        tower.LineTo(x + 90 * s, y - 790 * s);
        tower.CubicTo(x + 40 * s, y - 520 * s, x + 170 * s, y - 300 * s, x + 130 * s, y);
        tower.Close();
        Ink.Shape(c, tower, new SKColor(0x9A, 0x7C, 0xC8), L);
        c.Save();
        c.ClipPath(tower, SKClipOperation.Intersect, true);
        var rnd = new Random(77);
        for (var i = 0; i < 18; i++)
        {
            using var brick = Shapes.RoundRect(x - 140 * s + (float)rnd.NextDouble() * 240 * s, y - (float)rnd.NextDouble() * 760 * s, 50 * s, 24 * s, 8 * s);
            Ink.Flat(c, brick, Palette.Alpha(Palette.Plum, 0.35f));
        }
        c.Restore();
        using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 150 * s, y - 740 * s), Shapes.P(x + 20 * s, y - 1060 * s), Shapes.P(x + 150 * s, y - 800 * s) }, 24 * s);
        Ink.Shape(c, roof, Palette.Plum, L);
        using var tip = Shapes.Circle(x + 20 * s, y - 1066 * s, 18 * s);
        Ink.Glossy(c, tip, Palette.Sun, 5);
        window = new SKPoint(x, y - 560 * s);
        using var win = Shapes.RoundRect(x - 80 * s, window.Y - 90 * s, 160 * s, 190 * s, 80 * s);
        Ink.Glow(c, window.X, window.Y, 200 * s, Palette.Sun, 0.4f);
        Ink.Shape(c, win, new SKColor(0xFF, 0xE0, 0x80), L);
        using var door = Shapes.RoundRect(x - 50 * s, y - 150 * s, 100 * s, 150 * s, 50 * s);
        Ink.Shape(c, door, Palette.WoodDark, L);
    }

    public static void Pond(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var pond = Shapes.Blob(x, y, rx, ry, 9, 0.05f, 12);
        Ink.Fill(c, pond, new SKColor(0x5C, 0x7E, 0xD8), new SKColor(0x3A, 0x4C, 0xA8));
        Ink.Stroke(c, pond, L, Palette.Alpha(Palette.Outline, 0.7f));
        c.Save();
        c.ClipPath(pond, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            using var ripple = Shapes.Ellipse(x - rx * 0.6f + i * rx * 0.25f, y - ry * 0.3f + (i % 3) * ry * 0.3f, 60, 12);
            Ink.Stroke(c, ripple, 4, Palette.Alpha(Palette.White, 0.35f));
        }
        c.Restore();
    }

    public static void LilyPad(SKCanvas c, float x, float y, float r)
    {
        using var pad = Shapes.Ellipse(x, y, r, r * 0.42f);
        using var notch = Shapes.Poly(Shapes.P(x, y), Shapes.P(x + r * 1.2f, y - r * 0.2f), Shapes.P(x + r * 1.2f, y + r * 0.25f));
        using var lily = pad.Op(notch, SKPathOp.Difference);
        Ink.Shape(c, lily, Palette.Leaf, L);
    }

    public static void Reeds(SKCanvas c, float x, float y, float s, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var rx = x + i * 36 * s;
            var h = (180 + (i * 37 % 90)) * s;
            using var stem = new SKPath();
            stem.MoveTo(rx, y);
            stem.QuadTo(rx + 14 * s, y - h / 2, rx + (i % 2 == 0 ? -10 : 14) * s, y - h);
            Ink.Stroke(c, stem, 14 * s, Palette.Outline);
            Ink.Stroke(c, stem, 8 * s, Palette.Leaf);
            if (i % 2 == 0)
            {
                using var top = Shapes.RoundRect(rx - 22 * s, y - h - 40 * s, 22 * s, 56 * s, 11 * s);
                Ink.Shape(c, top, Palette.WoodDark, 5 * s);
            }
        }
    }

    public static void Firefly(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 3, new SKColor(0xFF, 0xF0, 0x6A), 0.6f);
        using var dot = Shapes.Circle(x, y, r);
        Ink.Flat(c, dot, new SKColor(0xFF, 0xFA, 0xC0));
    }

    public static void Mountain(SKCanvas c, float x, float baseY, float w, float h, SKColor color, bool snowCap)
    {
        using var m = Shapes.RoundedPolygon(new[] { Shapes.P(x - w / 2, baseY), Shapes.P(x, baseY - h), Shapes.P(x + w / 2, baseY) }, w * 0.06f);
        Ink.Shape(c, m, color, L);
        if (!snowCap) return;
        c.Save();
        c.ClipPath(m, SKClipOperation.Intersect, true);
        using var cap = new SKPath();
        cap.MoveTo(x - w / 2, baseY - h * 0.62f);
        for (var i = 0; i < 4; i++) cap.QuadTo(x - w / 2 + (i + 0.5f) * w / 4, baseY - h * 0.52f, x - w / 2 + (i + 1) * w / 4, baseY - h * 0.62f);
        cap.LineTo(x + w / 2, baseY - h * 1.2f);
        cap.LineTo(x - w / 2, baseY - h * 1.2f);
        cap.Close();
        Ink.Fill(c, cap, Palette.White, Palette.Snow);
        c.Restore();
        Ink.Stroke(c, m, L, Palette.Outline);
    }

    public static void Snowflakes(SKCanvas c, Random rnd, float w, float h, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (float)rnd.NextDouble() * w;
            var y = (float)rnd.NextDouble() * h;
            var r = 5 + (float)rnd.NextDouble() * 10;
            using var flake = Shapes.Circle(x, y, r);
            Ink.Flat(c, flake, Palette.Alpha(Palette.White, 0.9f));
        }
    }

    public static void Sandcastle(SKCanvas c, float x, float y, float s)
    {
        using var body = Shapes.RoundRect(x - 120 * s, y - 140 * s, 240 * s, 140 * s, 16 * s);
        Ink.Shape(c, body, Palette.Sand, L);
        foreach (var dx in new[] { -90f, 0f, 90f })
        {
            using var t = Shapes.RoundRect(x + (dx - 38) * s, y - (dx == 0 ? 250 : 210) * s, 76 * s, (dx == 0 ? 120 : 80) * s, 10 * s);
            Ink.Shape(c, t, Palette.Sand, L);
        }
        Ink.Line(c, x, y - 250 * s, x, y - 320 * s, 6 * s, Palette.Outline);
        using var flag = Shapes.Poly(Shapes.P(x, y - 320 * s), Shapes.P(x + 50 * s, y - 304 * s), Shapes.P(x, y - 288 * s));
        Ink.Shape(c, flag, Palette.Coral, 4 * s);
        using var door = Shapes.RoundRect(x - 28 * s, y - 70 * s, 56 * s, 70 * s, 28 * s);
        Ink.Flat(c, door, Palette.Darken(Palette.Sand, 0.25f));
    }

    public static void SpiralShell(SKCanvas c, float x, float y, float s)
    {
        using var shell = new SKPath();
        shell.MoveTo(x - 160 * s, y);
        shell.CubicTo(x - 170 * s, y - 160 * s, x + 60 * s, y - 220 * s, x + 150 * s, y - 90 * s);
        shell.CubicTo(x + 200 * s, y - 20 * s, x + 180 * s, y + 30 * s, x + 120 * s, y + 40 * s);
        shell.LineTo(x - 140 * s, y + 40 * s);
        shell.Close();
        Ink.Shape(c, shell, Palette.Pink, L);
        using var spiral = AccessoryDrawer.Spiral(x + 20 * s, y - 60 * s, 90 * s);
        Ink.Stroke(c, spiral, 8 * s, Palette.Rose);
        using var lip = Shapes.Ellipse(x + 130 * s, y + 10 * s, 50 * s, 34 * s);
        Ink.Shape(c, lip, Palette.Lighten(Palette.Pink, 0.3f), L);
    }

    public static void GoldenKey(SKCanvas c, float x, float y, float s, float angle)
    {
        Ink.Glow(c, x, y, 110 * s, Palette.Sun, 0.5f);
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(s);
        PropDrawer.Key(c);
        c.Restore();
    }

    public static void Oven(SKCanvas c, float x, float y, float s)
    {
        using var body = new SKPath();
        body.MoveTo(x - 260 * s, y);
        body.LineTo(x - 260 * s, y - 300 * s);
        body.QuadTo(x - 260 * s, y - 520 * s, x, y - 520 * s);
        body.QuadTo(x + 260 * s, y - 520 * s, x + 260 * s, y - 300 * s);
        body.LineTo(x + 260 * s, y);
        body.Close();
        Ink.Shape(c, body, new SKColor(0xE0, 0x86, 0x64), L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var row = 0; row < 10; row++)
        for (var col = 0; col < 8; col++)
        {
            using var brick = Shapes.RoundRect(x - 280 * s + col * 80 * s + (row % 2) * 40 * s, y - 60 * s - row * 56 * s, 70 * s, 46 * s, 8 * s);
            Ink.Stroke(c, brick, 3, Palette.Alpha(Palette.WoodDark, 0.35f));
        }
        c.Restore();
        using var mouth = new SKPath();
        mouth.MoveTo(x - 150 * s, y - 60 * s);
        mouth.LineTo(x - 150 * s, y - 220 * s);
        mouth.QuadTo(x - 150 * s, y - 330 * s, x, y - 330 * s);
        mouth.QuadTo(x + 150 * s, y - 330 * s, x + 150 * s, y - 220 * s);
        mouth.LineTo(x + 150 * s, y - 60 * s);
        mouth.Close();
        Ink.Fill(c, mouth, new SKColor(0x5A, 0x2E, 0x3A), new SKColor(0x3A, 0x1E, 0x2A));
        Ink.Glow(c, x, y - 100 * s, 120 * s, Palette.Orange, 0.7f);
        Ink.Stroke(c, mouth, L, Palette.Outline);
    }

    public static void Shelf(SKCanvas c, float x, float y, float w, Random rnd)
    {
        using var board = Shapes.RoundRect(x, y, w, 26, 10);
        Ink.Shape(c, board, Palette.Wood, L - 2);
        var px = x + 40;
        var i = 0;
        while (px < x + w - 60)
        {
            var col = Palette.Party[(i + rnd.Next(3)) % Palette.Party.Length];
            var h = 60 + rnd.Next(50);
            var pw = 50 + rnd.Next(30);
            using var pot = i % 3 == 1 ? Shapes.Ellipse(px + pw / 2f, y - h / 2f, pw / 2f, h / 2f) : Shapes.RoundRect(px, y - h, pw, h, 14);
            Ink.Glossy(c, pot, col, L - 3);
            px += pw + 24;
            i++;
        }
    }

    public static void Chandelier(SKCanvas c, float x, float y, float s)
    {
        Ink.Line(c, x, 0, x, y - 60 * s, 8, Palette.Outline);
        Ink.Glow(c, x, y, 220 * s, Palette.Sun, 0.45f);
        using var arms = Shapes.Arc(x, y - 30 * s, 150 * s, 60 * s, 0, 180);
        Ink.Stroke(c, arms, 16 * s, Palette.Outline);
        Ink.Stroke(c, arms, 9 * s, Palette.Gold);
        using var hub = Shapes.Circle(x, y - 40 * s, 30 * s);
        Ink.Glossy(c, hub, Palette.Gold, 6);
        foreach (var dx in new[] { -150f, -75f, 0f, 75f, 150f })
        {
            var cy = y - 30 * s + MathF.Sqrt(Math.Max(0, 1 - dx * dx / (150f * 150f))) * 60 * s;
            using var candle = Shapes.RoundRect(x + dx * s - 10 * s, cy - 50 * s, 20 * s, 46 * s, 6 * s);
            Ink.Shape(c, candle, Palette.Cream, 5);
            using var flame = Shapes.Ellipse(x + dx * s, cy - 64 * s, 9 * s, 15 * s);
            Ink.Glossy(c, flame, Palette.Orange, 3);
        }
    }

    public static void Fiddle(SKCanvas c, float x, float y, float s, float angle)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(s);
        using var body = Shapes.Union(Shapes.Ellipse(0, 30, 46, 50), Shapes.Ellipse(0, -40, 38, 40));
        Ink.Glossy(c, body, Palette.Wood, 7);
        using var neck = Shapes.RoundRect(-9, -150, 18, 120, 6);
        Ink.Shape(c, neck, Palette.WoodDark, 6);
        Ink.Line(c, -60, -40, 80, 40, 6, Palette.Outline);
        c.Restore();
    }

    /// <summary>A watering can with its spout to the right (or to the left when flipped), pouring drops.</summary>
    public static void WateringCan(SKCanvas c, float x, float y, float s, bool flip = false)
    {
        c.Save();
        c.Translate(x, y);
        if (flip) c.Scale(-1, 1);
        x = 0;
        y = 0;
        using var spout = Shapes.Poly(Shapes.P(x + 40 * s, y), Shapes.P(x + 130 * s, y - 60 * s), Shapes.P(x + 140 * s, y - 44 * s), Shapes.P(x + 50 * s, y + 24 * s));
        Ink.Shape(c, spout, Palette.Teal, 6);
        using var can = Shapes.RoundRect(x - 60 * s, y - 40 * s, 110 * s, 90 * s, 20 * s);
        Ink.Glossy(c, can, Palette.Teal, 7);
        for (var i = 0; i < 5; i++)
        {
            using var drop = Shapes.Ellipse(x + (150 + i * 12) * s, y - (30 - i * 26) * s, 6 * s, 10 * s);
            Ink.Flat(c, drop, Palette.Alpha(Palette.Blue, 0.8f));
        }
        c.Restore();
    }

    public static void StarFlower(SKCanvas c, float x, float y, float s, SKColor col)
    {
        Ink.Line(c, x, y, x, y - 120 * s, 10 * s, Palette.Outline);
        Ink.Line(c, x, y, x, y - 120 * s, 5 * s, Palette.Leaf);
        Layer.Paint(c, PropDrawer.Leaf(x + 20 * s, y - 50 * s, -30, Palette.Leaf, s));
        Ink.Glow(c, x, y - 140 * s, 70 * s, Palette.Sun, 0.55f);
        using var star = Shapes.Star(x, y - 140 * s, 40 * s, 0.5f);
        Ink.Glossy(c, star, col, 6 * s);
    }

    public static void Sack(SKCanvas c, float x, float y, float s)
    {
        using var sack = Shapes.Blob(x, y, 90 * s, 80 * s, 3, 0.08f, 9);
        Ink.Shape(c, sack, Palette.Sand, 7);
        using var tie = Shapes.RoundRect(x - 30 * s, y - 90 * s, 60 * s, 30 * s, 12 * s);
        Ink.Shape(c, tie, Palette.WoodDark, 6);
        using var patch = Shapes.RoundRect(x - 20 * s, y - 10 * s, 40 * s, 36 * s, 8 * s);
        Ink.Shape(c, patch, Palette.Lilac, 4);
    }
}
