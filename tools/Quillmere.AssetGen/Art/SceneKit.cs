/*
 * Paints scenery onto a canvas the caller owns, and keeps nothing between calls. A method either
 * builds a path with Shapes and paints it through Ink, or hands a ready-made drawing to
 * Placement.At to be moved and scaled. What is painted later covers what came before, so callers
 * work from the sky forward to the figures. Methods that take a Random advance it as they go, so
 * adding, dropping or reordering such calls changes whatever is drawn from the same generator
 * afterwards; Hills and Bush take a plain seed instead and leave it alone. Character and ToScene
 * share one mapping and have to change together.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Scenery for backgrounds, puzzle pictures and posters, in pixel coordinates of the picture:
/// skies, sun and moon, clouds, rolling hills, sea, trees, buildings and small decorations.
/// Every random choice comes from the caller's seeded generator.
/// </summary>
public static class SceneKit
{
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom) => Ink.Backdrop(c, w, h, top, bottom);

    public static void DaySky(SKCanvas c, float w, float h) => Ink.Backdrop(c, w, h, Palette.SkyTop, Palette.SkyBottom);

    /// <summary>
    /// Star centres stay in the top 60 percent of the picture, so at h = 1000 they fall between y =
    /// 0 and 600, leaving the lower part free for land.
    /// </summary>
    public static void NightSky(SKCanvas c, float w, float h, Random rnd, int stars = 60)
    {
        Ink.Backdrop(c, w, h, Palette.NightTop, Palette.NightBottom);
        Stars(c, rnd, 0, 0, w, h * 0.6f, stars);
    }

    public static void SunsetSky(SKCanvas c, float w, float h) =>
        Ink.Backdrop(c, w, h, new SKColor(0x8C, 0x7C, 0xE8), new SKColor(0xFF, 0xA8, 0xB8), new SKColor(0xFF, 0xD6, 0x8A));

    /// <summary>
    /// Takes four numbers from rnd per star (x, y, size, opacity), so a different count shifts
    /// whatever the caller draws from rnd next.
    /// </summary>
    public static void Stars(SKCanvas c, Random rnd, float x, float y, float w, float h, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var sx = x + (float)rnd.NextDouble() * w;
            var sy = y + (float)rnd.NextDouble() * h;
            // Stars 0, 7, 14 and so on get r from 3 to 19, the others 3 to 9. Only r above 10
            // becomes a sparkle, so sparkles come only from those seventh stars; the rest are dots
            // of radius r / 2, at most 5 px.
            var r = 3 + (float)rnd.NextDouble() * (i % 7 == 0 ? 16 : 6);
            using var s = r > 10 ? Shapes.Sparkle(sx, sy, r) : Shapes.Circle(sx, sy, r * 0.5f);
            Ink.Flat(c, s, Palette.Alpha(i % 5 == 0 ? Palette.Sun : Palette.White, 0.75f + (float)rnd.NextDouble() * 0.25f));
        }
    }

    public static void Sun(SKCanvas c, float x, float y, float r, bool face = true)
    {
        // The glow reaches 2.2 radii and goes down first, so the disc covers its middle and only
        // the halo shows.
        Ink.Glow(c, x, y, r * 2.2f, Palette.Sun, 0.5f);
        using var disc = Shapes.Circle(x, y, r);
        Ink.Glossy(c, disc, Palette.Sun, r * 0.07f, 0.5f);
        if (!face) return;
        // The face is laid out around (0, 0) and moved to the sun's centre at scale 1, which is
        // why its offsets are already multiplied by r.
        Placement.At(c, x, y, 1, cc => Layer.Paint(cc, PropDrawer.FaceDots(0, r * 0.1f, r * 0.34f)));
    }

    /// <summary>
    /// The drawing is scaled by r / 76, so r = 76 leaves it at its own size and r = 152 doubles it.
    /// </summary>
    public static void Moon(SKCanvas c, float x, float y, float r) => Placement.At(c, x, y, r / 76f, PropDrawer.Moon);

    public static void Cloud(SKCanvas c, float x, float y, float w, float alpha = 1f)
    {
        using var cl = Shapes.Cloud(x, y, w, w * 0.55f);
        // A see-through cloud is one flat fill without an outline; the solid one gets a gradient
        // and a soft edge.
        if (alpha < 1)
        {
            Ink.Flat(c, cl, Palette.Alpha(Palette.White, alpha));
            return;
        }
        Ink.Fill(c, cl, Palette.White, new SKColor(0xE8, 0xF2, 0xFF));
        // The outline is 2.5 percent of the width but at least 4 px, a floor that applies to
        // clouds narrower than 160 px.
        Ink.Stroke(c, cl, Math.Max(4, w * 0.025f), Palette.Alpha(Palette.OutlineSoft, 0.7f));
    }

    public static void Clouds(SKCanvas c, Random rnd, float w, float top, float bottom, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // Gives each cloud its own column and shifts it by up to 30 percent of the column's
            // width, so the clouds spread out instead of bunching. With w = 1000 and count = 4 a
            // column is 250 wide, and the first centre lies between 50 and 200.
            var x = (i + 0.5f) * w / count + ((float)rnd.NextDouble() - 0.5f) * w / count * 0.6f;
            var y = top + (float)rnd.NextDouble() * (bottom - top);
            Cloud(c, x, y, size * (0.7f + (float)rnd.NextDouble() * 0.6f));
        }
    }

    /// <summary>A band of rolling hills whose top wavers around <paramref name="y"/>, filled down to the bottom.</summary>
    public static void Hills(SKCanvas c, float w, float h, float y, float amplitude, SKColor color, int seed, int bumps = 4, float outline = 8)
    {
        // A private generator makes the same seed give the same ridge, without using up numbers
        // from the caller's generator.
        var rnd = new Random(seed);
        var pts = new List<SKPoint> { new(-60, y) };
        for (var i = 0; i <= bumps * 2; i++)
        {
            // Spaces the points evenly from 60 px left of the picture to 60 px right of it, hiding
            // the ends of the outline. With w = 1000 and bumps = 4 that is nine points, 140 px
            // apart. bumps must be at least 1, as it is a divisor here.
            var x = i * (w + 120) / (bumps * 2) - 60;
            // Even points are dips and odd ones crests, since y grows downward. With amplitude 100
            // a dip lies 20 to 50 px below y and a crest 60 to 100 px above it.
            var dy = i % 2 == 0 ? amplitude * (0.2f + (float)rnd.NextDouble() * 0.3f) : -amplitude * (0.6f + (float)rnd.NextDouble() * 0.4f);
            pts.Add(new SKPoint(x, y + dy));
        }
        using var top = Shapes.Smooth(pts, closed: false);
        // Copies the ridge before closing it into a solid, so that the outline below can follow
        // the ridge alone and not the sides and bottom.
        using var hill = new SKPath(top);
        hill.LineTo(w + 60, h + 60);
        hill.LineTo(-60, h + 60);
        hill.Close();
        Ink.Fill(c, hill, Palette.Lighten(color, 0.18f), Palette.Darken(color, 0.12f));
        if (outline > 0) Ink.Stroke(c, top, outline, Palette.Alpha(Palette.Outline, 0.55f));
    }

    /// <summary>The sea from <paramref name="y"/> down, with curling wave lines and glints.</summary>
    public static void Sea(SKCanvas c, float w, float h, float y, Random rnd, SKColor? top = null, SKColor? bottom = null)
    {
        using var sea = Shapes.RoundRect(-20, y, w + 40, h - y + 40, 0);
        Ink.Fill(c, sea, top ?? Palette.Lighten(Palette.Ocean, 0.25f), bottom ?? Palette.OceanDeep);
        var rows = 6;
        for (var r = 0; r < rows; r++)
        {
            // Rows run from just under the horizon downward, and lower rows hold more, longer and
            // thicker waves, which makes them look nearer. With y = 400 and h = 1000 the rows sit
            // at 430, 530 and so on to 930.
            var yy = y + 30 + r * (h - y) / rows;
            var count = 5 + r;
            for (var i = 0; i < count; i++)
            {
                // A wave's middle falls at random within its own slot of the row, and the wave
                // reaches len to either side as two equal humps.
                var x = (i + (float)rnd.NextDouble()) * w / count;
                var len = 40 + r * 10;
                using var wave = new SKPath();
                wave.MoveTo(x - len, yy);
                wave.QuadTo(x - len / 2, yy - 12 - r, x, yy);
                wave.QuadTo(x + len / 2, yy - 12 - r, x + len, yy);
                Ink.Stroke(c, wave, 5 + r, Palette.Alpha(Palette.White, 0.45f));
            }
        }
    }

    /// <summary>
    /// The drawing's origin is put 90 units above y, so at s = 2 it lies at y - 180.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float y, float s) => Placement.At(c, x, y - 90 * s, s, PropDrawer.Tree);

    public static void Pine(SKCanvas c, float x, float y, float s, SKColor? color = null, bool snow = false)
    {
        var col = color ?? Palette.Forest;
        using var trunk = Shapes.RoundRect(x - 12 * s, y - 40 * s, 24 * s, 40 * s, 6 * s);
        Ink.Shape(c, trunk, Palette.WoodDark, 6 * s);
        for (var i = 0; i < 3; i++)
        {
            // Tier bases lie 30, 85 and 140 units above y while a tier is 100 tall, so an upper
            // tier overlaps the one below by 45 and, painted later, covers its tip.
            var ty = y - 30 * s - i * 55 * s;
            var tw = (90 - i * 20) * s;
            using var tier = Shapes.RoundedPolygon(new[] { Shapes.P(x - tw, ty), Shapes.P(x, ty - 100 * s), Shapes.P(x + tw, ty) }, 14 * s);
            Ink.Shape(c, tier, col, 6 * s);
            if (snow)
            {
                // The cap shares the tier's tip and ends 55 units up, where a 100-unit triangle
                // has narrowed to 0.45 of its base; change the two numbers together or the snow
                // leaves the tier's edges.
                using var cap = Shapes.RoundedPolygon(new[] { Shapes.P(x - tw * 0.45f, ty - 55 * s), Shapes.P(x, ty - 100 * s), Shapes.P(x + tw * 0.45f, ty - 55 * s) }, 10 * s);
                Ink.Flat(c, cap, Palette.Snow);
            }
        }
    }

    public static void Bush(SKCanvas c, float x, float y, float s, SKColor color, int seed)
    {
        // The centre is 40 units above y and the vertical radius 50, so the bush sinks about 10
        // units below y and looks rooted.
        using var b = Shapes.Blob(x, y - 40 * s, 80 * s, 50 * s, seed, 0.14f, 8);
        Ink.Shape(c, b, color, 6 * s);
    }

    public static void Flowers(SKCanvas c, Random rnd, float x0, float y0, float x1, float y1, int count, float size = 1f)
    {
        SKColor[] cols = { Palette.Rose, Palette.Sun, Palette.White, Palette.Lilac, Palette.Coral };
        for (var i = 0; i < count; i++)
        {
            var x = x0 + (float)rnd.NextDouble() * (x1 - x0);
            var y = y0 + (float)rnd.NextDouble() * (y1 - y0);
            var r = (10 + (float)rnd.NextDouble() * 8) * size;
            // A five-pointed star looks the same after a 72 degree turn, so a random angle below
            // 72 covers all its orientations.
            using var petals = Shapes.Star(x, y, r, 0.6f, 5, (float)rnd.NextDouble() * 72, 0.5f);
            Ink.Shape(c, petals, cols[i % cols.Length], 3 * size);
            using var mid = Shapes.Circle(x, y, r * 0.32f);
            Ink.Flat(c, mid, Palette.GoldDeep);
        }
    }

    public static void GrassTufts(SKCanvas c, Random rnd, float x0, float y0, float x1, float y1, int count, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = x0 + (float)rnd.NextDouble() * (x1 - x0);
            var y = y0 + (float)rnd.NextDouble() * (y1 - y0);
            using var t = new SKPath();
            // One open line forms three blades, the outer tips 30 px high and the middle one 36.
            // These are fixed pixels, with no scale to change them.
            t.MoveTo(x - 14, y);
            t.QuadTo(x - 12, y - 18, x - 18, y - 30);
            t.QuadTo(x - 4, y - 18, x, y - 36);
            t.QuadTo(x + 4, y - 18, x + 18, y - 30);
            t.QuadTo(x + 12, y - 18, x + 14, y);
            Ink.Stroke(c, t, 4, Palette.Darken(color, 0.25f));
        }
    }

    public static void Castle(SKCanvas c, float x, float y, float s) => Placement.At(c, x, y - 80 * s, s, PropDrawer.Castle);

    /// <summary>A string of little flags hanging between two points.</summary>
    public static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, int flags, float size)
    {
        var sag = size * 1.2f;
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        // A quadratic curve goes only halfway to its control point, hence the doubled sag: with
        // size 50 the control point is 120 px below the midpoint and the string hangs 60 px.
        line.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
        Ink.Stroke(c, line, size * 0.12f, Palette.Outline);
        for (var i = 0; i < flags; i++)
        {
            var t = (i + 0.5f) / flags;
            // Evaluates the same curve as the string at t, so the flags hang from it; a change to
            // the string's control point must be repeated here. Four flags sit at t = 0.125,
            // 0.375, 0.625 and 0.875.
            var px = (1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1;
            var py = (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag * 2) + t * t * y1;
            using var flag = Shapes.RoundedPolygon(new[] { Shapes.P(px - size * 0.5f, py), Shapes.P(px + size * 0.5f, py), Shapes.P(px, py + size * 1.1f) }, size * 0.1f);
            Ink.Shape(c, flag, Palette.Party[i % Palette.Party.Length], size * 0.1f);
        }
    }

    /// <summary>A scattering of soft shapes, for calm game backgrounds.</summary>
    public static void SoftPattern(SKCanvas c, float w, float h, Random rnd, SKColor tint, int count, float alpha = 0.18f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (float)rnd.NextDouble() * w;
            var y = (float)rnd.NextDouble() * h;
            var r = 20 + (float)rnd.NextDouble() * 50;
            // The star takes one more number from rnd than the other shapes, so reordering these
            // cases also moves the shapes that follow.
            SKPath p = (i % 4) switch
            {
                0 => Shapes.Star(x, y, r, 0.5f, 5, (float)rnd.NextDouble() * 72),
                1 => Shapes.Heart(x, y, r * 1.4f),
                2 => Shapes.Circle(x, y, r * 0.6f),
                _ => Shapes.Sparkle(x, y, r),
            };
            Ink.Flat(c, p, Palette.Alpha(tint, alpha));
            p.Dispose();
        }
    }

    public static void Sparkles(SKCanvas c, Random rnd, float x, float y, float w, float h, int count, SKColor color, float size = 20)
    {
        for (var i = 0; i < count; i++)
        {
            var sx = x + (float)rnd.NextDouble() * w;
            var sy = y + (float)rnd.NextDouble() * h;
            var r = size * (0.5f + (float)rnd.NextDouble());
            using var s = Shapes.Sparkle(sx, sy, r);
            Ink.Flat(c, s, Palette.Alpha(color, 0.9f));
        }
    }

    /// <summary>A soft vignette that darkens the edges a touch, drawing the eye inward.</summary>
    public static void Vignette(SKCanvas c, float w, float h, float strength = 0.22f)
    {
        using var rect = Shapes.RoundRect(0, 0, w, h, 0);
        // The radius is 0.75 of the longer side, while a corner is at most about 0.71 of it from
        // the centre, so the corners stay inside the gradient.
        Ink.Radial(c, rect, new SKPoint(w / 2, h / 2), Math.Max(w, h) * 0.75f, SKColors.Transparent, Palette.Alpha(Palette.Outline, strength));
    }

    /// <summary>
    /// Land from the picture's left edge at <paramref name="leftY"/> along one curve (through the control points
    /// <paramref name="c1"/> and <paramref name="c2"/>) to its right edge at <paramref name="rightY"/>, and down past the bottom.
    /// </summary>
    public static SKPath Land(float w, float h, float leftY, SKPoint c1, SKPoint c2, float rightY)
    {
        // The path is handed over undisposed, so the caller owns it. It runs 20 px past the sides
        // and bottom, which keeps an outline there out of view.
        var land = new SKPath();
        land.MoveTo(-20, leftY);
        land.CubicTo(c1, c2, new SKPoint(w + 20, rightY));
        land.LineTo(w + 20, h + 20);
        land.LineTo(-20, h + 20);
        land.Close();
        return land;
    }

    /// <summary>Draws a character figure with its feet at (x, y), <paramref name="height"/> pixels tall.</summary>
    public static void Character(SKCanvas c, CharacterLook look, Pose pose, float x, float y, float height, bool flip = false)
    {
        var s = height / 600f;
        // Figures are laid out 600 units tall with the origin 320 units above the feet. At height
        // 300 the scale is 0.5 and the origin lies at y - 160.
        Placement.At(c, x, y - 320 * s, s, cc => FigureDrawer.Draw(cc, look, pose), flip: flip);
    }

    /// <summary>Where a point of a figure drawn by <see cref="Character"/> lands in the picture (hands, necks).</summary>
    public static SKPoint ToScene(SKPoint local, float x, float y, float height, bool flip = false)
    {
        // Repeats Character's scale and offset, so pass the same x, y, height and flip. Local (50,
        // -100) at (400, 900) with height 300 lands on (425, 690), or on (375, 690) when flipped.
        var s = height / 600f;
        return new SKPoint(x + (flip ? -local.X : local.X) * s, y - 320 * s + local.Y * s);
    }

    /// <summary>
    /// Here (x, y) is the origin of the callback's own coordinates, not the feet as in Character.
    /// </summary>
    public static void Creature(SKCanvas c, float x, float y, float s, Action<SKCanvas> draw, bool flip = false) => Placement.At(c, x, y, s, draw, flip: flip);
}
