/*
 * Paints each puzzle picture as a method that takes a canvas and its size and works from the back
 * of the scene to the front. The two built-in pictures are public methods, while the seed pictures
 * are private and reached through BySeedFile. Skies, seas, hills and floors stretch with w and h,
 * but figures and props mostly stand at fixed pixel positions, so the scenes suit one canvas size.
 * Props held or worn by a figure are placed with SceneKit.ToScene, which must get the same
 * position and size as the matching SceneKit.Character call. Random generators have fixed seeds,
 * so scattered details repeat from run to run.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The puzzle pictures: the two built-in ones and one per seed puzzle. Each answers its puzzle's
/// question, so the answer (a character, a place, a thing) is big and central.
/// </summary>
public static class PuzzleScenes
{
    /// <summary>
    /// Paints one whole picture. A scene that clips or moves the canvas itself pairs each Save with
    /// a Restore, and new scenes should do the same so that the caller gets its canvas state back.
    /// </summary>
    public delegate void Scene(SKCanvas c, float w, float h);

    /// <summary>Seed puzzle pictures by file name.</summary>
    public static readonly IReadOnlyDictionary<string, Scene> BySeedFile = new Dictionary<string, Scene>
    {
        ["Harbour at dawn.jpg"] = Harbour,
        ["Skerrow lighthouse.jpg"] = LighthouseScene,
        ["pipgorn_kitchen.png"] = Kitchen,
        ["Dashel kite hill.jpg"] = KiteHill,
        ["Grimvald tower.jpg"] = Tower,
        ["Castle garden.jpg"] = Garden,
        ["drelling_pond.png"] = Pond,
        ["Royal ball.jpg"] = Ball,
        ["Snowy mountain pass.jpg"] = Mountain,
        ["Skerrow beach shell.jpg"] = Beach,
    };

    /// <summary>Built-in puzzle 1: Tavia climbs to the top of the pirate ship.</summary>
    public static void PirateShip(SKCanvas c, float w, float h)
    {
        // The fixed seed makes the sequence the same on each run. Values are handed out in call
        // order, so a new use of rnd placed before an existing one changes what the later one
        // draws.
        var rnd = new Random(201);
        Ink.Backdrop(c, w, h, new SKColor(0x7A, 0xC4, 0xF8), new SKColor(0xFF, 0xE2, 0xB8));
        SceneKit.Sun(c, 1280, 220, 110);
        SceneKit.Cloud(c, 260, 200, 260);
        SceneKit.Cloud(c, 1180, 480, 200);
        SceneProps.Gull(c, 480, 260, 1.4f);
        SceneProps.Gull(c, 560, 330, 1f);
        SceneProps.Gull(c, 1040, 140, 1.2f);
        SceneKit.Sea(c, w, h, 900, rnd);
        SceneProps.PirateShip(c, 700, 1010, 0.95f, out var nest, out var mast);
        // The ladder's top and Tavia's position are both measured from the nest and mast that the
        // ship call returns, so they follow when the ship is moved or resized. The ladder's foot
        // stays at y 850 and would need adjusting by hand.
        SceneProps.RopeLadder(c, new SKPoint(mast.MidX + 10, nest.Y + 60), new SKPoint(mast.MidX + 380, 850), 70);
        // Tavia at the top of the rigging, one hand already on the crow's nest.
        var climb = Pose.Climb with { LeftHand = new SKPoint(-150, -10), RightHand = new SKPoint(150, -50) };
        SceneKit.Character(c, Cast.Tavia, climb, mast.MidX + 150, nest.Y + 350, 430);
    }

    /// <summary>Built-in puzzle 2: by day a drelling, by night Princess Maelis.</summary>
    public static void DrellingNight(SKCanvas c, float w, float h)
    {
        var rnd = new Random(202);
        // The halves share one slanted edge, from 62% of the width at the top to 38% at the
        // bottom. With a width of 1000 that is x 620 down to x 380. Changing it means changing
        // both polygons and the white line at the end.
        using var day = Shapes.Poly(Shapes.P(0, 0), Shapes.P(w * 0.62f, 0), Shapes.P(w * 0.38f, h), Shapes.P(0, h));
        using var night = Shapes.Poly(Shapes.P(w * 0.62f, 0), Shapes.P(w, 0), Shapes.P(w, h), Shapes.P(w * 0.38f, h));
        c.Save();
        c.ClipPath(day);
        SceneKit.DaySky(c, w, h);
        SceneKit.Sun(c, 200, 190, 100);
        SceneKit.Cloud(c, 560, 160, 220);
        SceneKit.Hills(c, w, h, 860, 80, Palette.Grass, 21, 3);
        SceneKit.Flowers(c, rnd, 20, 960, 700, 1130, 18, 1.4f);
        SceneKit.Creature(c, 330, 800, 1.6f, cc => CreatureDrawer.Drelling(cc));
        // This Restore has to come before the night clip. Clips only ever narrow, so night cut
        // against day would leave almost nothing to paint on.
        c.Restore();
        c.Save();
        c.ClipPath(night);
        // The stars come from the same generator as the flowers in the day half, so editing the
        // flowers can also rearrange the stars.
        SceneKit.NightSky(c, w, h, rnd, 70);
        SceneKit.Moon(c, 1330, 200, 100);
        SceneKit.Hills(c, w, h, 880, 80, new SKColor(0x4A, 0x6A, 0x9A), 22, 3);
        Ink.Glow(c, 1130, 700, 330, Palette.Sun, 0.35f);
        SceneKit.Character(c, Cast.Maelis, Pose.Wave, 1130, 1090, 760);
        c.Restore();
        // A trail of sparkles from the drelling to the princess: the change at nightfall.
        using var trail = new SKPath();
        // The trail crosses the divide, so it is drawn only after both clips are gone; inside
        // either half it would be cut at the edge.
        trail.MoveTo(480, 640);
        trail.CubicTo(640, 420, 820, 720, 960, 480);
        Ink.Dashed(c, trail, 16, Palette.Sun, 4, 30);
        foreach (var (x, y, r) in new[] { (560f, 500f, 30f), (760f, 600f, 36f), (900f, 460f, 28f), (660f, 420f, 20f) })
        {
            using var s = Shapes.Sparkle(x, y, r);
            Ink.Glossy(c, s, Palette.Sun, 4);
        }
        // Drawn last to cover the seam where the two clipped halves meet.
        Ink.Line(c, w * 0.62f, 0, w * 0.38f, h, 10, Palette.Alpha(Palette.White, 0.7f));
    }

    private static void Harbour(SKCanvas c, float w, float h)
    {
        var rnd = new Random(301);
        Ink.Backdrop(c, w, h, new SKColor(0xFF, 0x9E, 0xB0), new SKColor(0xFF, 0xD8, 0x8A));
        SceneKit.Sun(c, 320, 700, 140, false);
        SceneKit.Cloud(c, 1100, 200, 260);
        SceneKit.Cloud(c, 480, 280, 200);
        SceneProps.Gull(c, 800, 240, 1.3f);
        SceneProps.Gull(c, 900, 300, 1f);
        // Little harbour houses on the shore.
        SKColor[] roofs = { Palette.Coral, Palette.Blue, Palette.Teal, Palette.Sun };
        // Odd houses stand 40 higher but are 40 taller, so all four end at y 820: 620 + 200 and
        // 580 + 240. That is the level given to the sea below, which is painted after the houses.
        // Each roof overhangs its wall by 14, so neighbouring roofs overlap by 18 and the
        // right-hand one lies on top.
        for (var i = 0; i < 4; i++)
        {
            var x = 1060 + i * 130f;
            using var house = Shapes.RoundRect(x, 620 - (i % 2) * 40, 120, 200 + (i % 2) * 40, 14);
            Ink.Shape(c, house, Palette.Cream, 8);
            using var roof = Shapes.RoundedPolygon(new[] { Shapes.P(x - 14, 630 - (i % 2) * 40), Shapes.P(x + 60, 540 - (i % 2) * 40), Shapes.P(x + 134, 630 - (i % 2) * 40) }, 10);
            Ink.Shape(c, roof, roofs[i], 8);
            using var win = Shapes.RoundRect(x + 40, 680 - (i % 2) * 30, 40, 50, 14);
            Ink.Shape(c, win, Palette.Sun, 5);
        }
        SceneKit.Sea(c, w, h, 820, rnd, new SKColor(0xF0, 0xA8, 0xC8), new SKColor(0x7A, 0x8C, 0xE0));
        // The pier.
        using var pier = Shapes.RoundRect(980, 860, 620, 50, 14);
        Ink.Shape(c, pier, Palette.Wood, 8);
        for (var i = 0; i < 6; i++)
        {
            using var post = Shapes.RoundRect(1000 + i * 100, 880, 30, 220, 10);
            Ink.Shape(c, post, Palette.WoodDark, 8);
        }
        SceneProps.PirateShip(c, 560, 1040, 0.62f, out _, out var mast);
        SceneKit.Character(c, Cast.Tavia, Pose.Wave, 360, 930, 300);
        // The mooring line ends on the first post, which spans x 1000 to 1030, and is drawn last
        // so that it lies over the pier.
        Ink.Line(c, 900, 900, 1010, 870, 8, Palette.Outline);
    }

    private static void LighthouseScene(SKCanvas c, float w, float h)
    {
        var rnd = new Random(302);
        SceneKit.SunsetSky(c, w, h);
        SceneKit.Stars(c, rnd, 0, 0, w, 300, 20);
        SceneKit.Sea(c, w, h, 860, rnd, new SKColor(0x9A, 0x8C, 0xE8), new SKColor(0x4A, 0x5C, 0xB8));
        using var rocks = Shapes.Blob(760, 1030, 460, 130, 31, 0.12f, 10);
        Ink.Shape(c, rocks, Palette.StoneDark, 9);
        // Only the height of the roof is taken from the result. Skerrow's x of 780 is fixed, so
        // moving the lighthouse sideways from 760 means moving him as well.
        var roofTop = SceneProps.BigLighthouse(c, 760, 980, 700, true);
        // Skerrow stands proudly on the very top.
        SceneKit.Creature(c, 780, roofTop.Y - 100, 1.05f, cc => CreatureDrawer.Skerrow(cc, face: Expression.Grin));
    }

    private static void Kitchen(SKCanvas c, float w, float h)
    {
        var rnd = new Random(303);
        Ink.Backdrop(c, w, h, new SKColor(0xFF, 0xE8, 0xC8), new SKColor(0xF6, 0xC8, 0x9A));
        // Round window and wallpaper dots.
        SceneKit.SoftPattern(c, w, h * 0.7f, rnd, Palette.White, 40, 0.35f);
        using var window = Shapes.Circle(1240, 230, 150);
        Ink.Fill(c, window, Palette.SkyTop, Palette.SkyBottom);
        // The moon needs no clip: its centre is about 58 from the window's centre, and with its
        // radius of 50 it reaches 108, well inside 150. The rope frame follows, to cover the
        // window's edge.
        SceneKit.Moon(c, 1290, 200, 50);
        Ink.Rope(c, window, 20, 10, Palette.Wood);
        SceneProps.Shelf(c, 80, 300, 560, rnd);
        SceneProps.Shelf(c, 80, 520, 480, rnd);
        using var floor = Shapes.RoundRect(-20, 940, w + 40, 240, 0);
        Ink.Fill(c, floor, Palette.Wood, Palette.WoodDark);
        // The boards are 180 apart at the back and 200 at the front, which makes the floor fan out
        // towards the viewer. Board 7 is the upright one, at x 1200 both top and bottom; those to
        // its left lean left and those to its right lean right.
        for (var i = 0; i < 10; i++) Ink.Line(c, i * 180 - 60, 940, i * 200 - 200, h, 5, Palette.Alpha(Palette.Outline, 0.25f));
        SceneProps.Oven(c, 1160, 960, 1.0f);
        var carry = Pose.Carry with { LeftHand = new SKPoint(-70, 176), RightHand = new SKPoint(70, 176) };
        SceneKit.Character(c, Cast.Pipgorn, carry, 560, 1080, 700);
        // The big purple moonberry pie, held in both hands below his smile.
        var pie = SceneKit.ToScene(new SKPoint(0, 160), 560, 1080, 700);
        Placement.At(c, pie.X, pie.Y + 30, 1.5f, PropDrawer.Pie);
    }

    private static void KiteHill(SKCanvas c, float w, float h)
    {
        var rnd = new Random(304);
        SceneKit.DaySky(c, w, h);
        SceneKit.Cloud(c, 240, 220, 280);
        SceneKit.Cloud(c, 800, 120, 220);
        SceneKit.Cloud(c, 1350, 420, 240);
        SceneKit.Hills(c, w, h, 820, 80, new SKColor(0xA8, 0xE0, 0x8A), 41, 3);
        using var hill = new SKPath();
        // The outline runs 40 pixels past the left, right and bottom edges, which keeps its stroke
        // out of the picture there.
        hill.MoveTo(-40, h + 40);
        hill.CubicTo(200, 760, 900, 700, w + 40, 980);
        hill.LineTo(w + 40, h + 40);
        hill.Close();
        Ink.Shape(c, hill, Palette.Grass, 9);
        SceneKit.Flowers(c, rnd, 40, 980, w - 40, 1130, 20, 1.4f);
        // Kite high in the sky with its string running down to Dashel's hand.
        var kitePos = new SKPoint(1120, 300);
        // The point (130, 40) is also the RightHand of the pose below, and 640, 930, 570 are that
        // call's position and size. If either set differs, the string no longer ends in Dashel's
        // hand. The string is drawn before the kite and Dashel so that both cover its ends.
        var hand = SceneKit.ToScene(new SKPoint(130, 40), 640, 930, 570);
        using var str = new SKPath();
        str.MoveTo(hand);
        str.QuadTo(1000, 600, kitePos.X, kitePos.Y + 60);
        Ink.Stroke(c, str, 5, Palette.Outline);
        Placement.At(c, kitePos.X, kitePos.Y, 2.2f, PropDrawer.Kite, -15);
        SceneKit.Character(c, Cast.Dashel, Pose.Reach with { RightHand = new SKPoint(130, 40) }, 640, 930, 570);
    }

    private static void Tower(SKCanvas c, float w, float h)
    {
        var rnd = new Random(305);
        SceneKit.NightSky(c, w, h, rnd, 80);
        SceneKit.Moon(c, 1260, 220, 120);
        SceneKit.Hills(c, w, h, 960, 60, new SKColor(0x5A, 0x5C, 0x9A), 51, 3);
        using var rock = Shapes.Blob(760, 1080, 460, 200, 52, 0.1f, 10);
        Ink.Shape(c, rock, Palette.StoneDark, 9);
        SceneProps.CrookedTower(c, 760, 980, 0.9f, out var window);
        // Grimvald leans out of the window, grinning.
        c.Save();
        // The clip is measured from the window the tower call returns: 72 to each side, 81 above
        // and 90 below. A corner radius of half the width makes its ends round. The Restore must
        // come before the bats, which would otherwise be halved in size and cut to the window.
        using var win = Shapes.RoundRect(window.X - 72, window.Y - 81, 144, 171, 72);
        c.ClipPath(win, SKClipOperation.Intersect, true);
        c.Translate(window.X, window.Y + 40);
        c.Scale(0.5f);
        FigureDrawer.Draw(c, Cast.Grimvald, Pose.Portrait with { Legs = false, LookX = -1 });
        c.Restore();
        SceneProps.Bat(c, 360, 300, 1.6f);
        SceneProps.Bat(c, 480, 420, 1.1f);
        SceneProps.Bat(c, 1120, 520, 1.3f);
    }

    private static void Garden(SKCanvas c, float w, float h)
    {
        var rnd = new Random(306);
        SceneKit.DaySky(c, w, h);
        SceneKit.Cloud(c, 300, 160, 240);
        SceneKit.Castle(c, 1080, 720, 3.0f);
        SceneKit.Hills(c, w, h, 780, 40, Palette.Grass, 61, 3);
        using var hedgeBase = Shapes.RoundRect(-40, 780, w + 80, 80, 30);
        // ToList matters here: without it the query would run again on each enumeration, and the
        // circles disposed below would not be the ones that were merged. Circles of radius 62
        // stand 120 apart, so neighbours just overlap and the hedge top has no gaps.
        var puffs = Enumerable.Range(0, 14).Select(i => Shapes.Circle(-20 + i * 120, 780 + (i % 2) * 10, 62)).ToList();
        puffs.Insert(0, hedgeBase);
        using var hedge = Shapes.Union(puffs.ToArray());
        // Index 0 is hedgeBase, which its own using statement disposes, so only the circles are
        // released here, once the union has been built.
        foreach (var p in puffs.Skip(1)) p.Dispose();
        Ink.Shape(c, hedge, Palette.Forest, 9);
        SceneKit.Hills(c, w, h, 900, 30, new SKColor(0x8C, 0xD8, 0x6A), 62, 4);
        SKColor[] cols = { Palette.Sun, Palette.Rose, Palette.Lilac, Palette.Sun, Palette.Teal };
        // Seven flowers share five colours, so the sixth and seventh start again with Sun and
        // Rose. The two remainders shift every second flower 30 to the right and step the heights
        // through 1080, 1060 and 1040.
        for (var i = 0; i < 7; i++) SceneProps.StarFlower(c, 120 + i * 120 + (i % 2) * 30, 1080 - (i % 3) * 20, 1.2f, cols[i % cols.Length]);
        SceneKit.Character(c, Cast.Maelis, Pose.Point with { RightHand = new SKPoint(150, 140) }, 1180, 1110, 640, flip: true);
        // The flip must match the Character call as well: without it the point would be worked out
        // for the unmirrored figure and the can would appear on her other side.
        var hand = SceneKit.ToScene(new SKPoint(150, 140), 1180, 1110, 640, flip: true);
        SceneProps.WateringCan(c, hand.X - 40, hand.Y + 10, 1.1f, flip: true);
        SceneProps.Butterfly(c, 400, 560, 1.6f, Palette.Coral);
        SceneProps.Butterfly(c, 760, 480, 1.2f, Palette.Blue);
    }

    private static void Pond(SKCanvas c, float w, float h)
    {
        var rnd = new Random(307);
        Ink.Backdrop(c, w, h, new SKColor(0x4A, 0x3C, 0x9A), new SKColor(0xE8, 0x9A, 0xB8));
        SceneKit.Stars(c, rnd, 0, 0, w, 400, 40);
        SceneKit.Hills(c, w, h, 620, 60, new SKColor(0x5A, 0x8A, 0x7A), 71, 3);
        SceneKit.Hills(c, w, h, 720, 40, new SKColor(0x6A, 0xA8, 0x6A), 72, 4);
        SceneProps.Pond(c, 760, 930, 700, 220);
        SceneProps.LilyPad(c, 760, 940, 230);
        SceneProps.LilyPad(c, 300, 1010, 110);
        SceneProps.LilyPad(c, 1240, 880, 90);
        SceneProps.Reeds(c, 1300, 1000, 1.3f, 6);
        SceneProps.Reeds(c, 60, 880, 1.1f, 4);
        // Painted after the large lily pad at the same x so that the drelling sits on it; the
        // fireflies follow and can pass in front of everything.
        SceneKit.Creature(c, 760, 800, 1.5f, cc => CreatureDrawer.Drelling(cc, Expression.Surprise));
        foreach (var (x, y, r) in new[] { (560f, 470f, 14f), (880f, 420f, 16f), (1000f, 560f, 12f), (420f, 620f, 12f), (700f, 360f, 10f), (1180f, 420f, 12f), (300f, 420f, 10f) })
            SceneProps.Firefly(c, x, y, r);
    }

    private static void Ball(SKCanvas c, float w, float h)
    {
        var rnd = new Random(308);
        Ink.Backdrop(c, w, h, new SKColor(0xC8, 0x8C, 0xE0), new SKColor(0xF4, 0xC8, 0xE8));
        for (var i = 0; i < 5; i++)
        {
            using var arch = Shapes.RoundRect(60 + i * 300, 180, 200, 560, 100);
            Ink.Fill(c, arch, new SKColor(0x4A, 0x3C, 0x9A), new SKColor(0x7A, 0x5C, 0xC8));
            Ink.Stroke(c, arch, 12, Palette.Gold);
        }
        SceneKit.Stars(c, rnd, 60, 200, w - 120, 400, 30);
        // Chequered floor.
        using var floor = Shapes.RoundRect(-20, 760, w + 40, 420, 0);
        Ink.Flat(c, floor, Palette.Cream);
        c.Save();
        // The tiles are laid out wider than the floor, and the clip trims what sticks out.
        c.ClipPath(floor);
        for (var row = 0; row < 6; row++)
        for (var col = -2; col < 14; col++)
        {
            // Comparing with 0 also works for negative columns. Row 0, column -1 gives a remainder
            // of -1 in C#, so a test for 1 would wrongly keep that tile.
            if ((row + col) % 2 != 0) continue;
            var y0 = 760 + row * 70f;
            // Rows lean away from row 3, which is straight. Row 0 has its top edge shifted by -90
            // and its bottom edge by -108, which gives the tiles a slant.
            var skew = (row - 3) * 30f;
            using var tile = Shapes.Poly(Shapes.P(col * 130 + skew, y0), Shapes.P(col * 130 + 130 + skew, y0), Shapes.P(col * 130 + 130 + skew * 1.2f, y0 + 70), Shapes.P(col * 130 + skew * 1.2f, y0 + 70));
            Ink.Flat(c, tile, Palette.Lighten(Palette.Purple, 0.45f));
        }
        c.Restore();
        SceneProps.Chandelier(c, 420, 160, 1.1f);
        SceneProps.Chandelier(c, 1140, 160, 1.1f);
        // Dashel and Maelis dance hand in hand, Pipgorn plays.
        SceneKit.Character(c, Cast.Dashel, new Pose(new SKPoint(-92, 196), new SKPoint(150, 60), 0, true, Expression.Grin, 1, false, 20), 560, 1080, 620);
        // The same hand positions as Dashel's but mirrored, so the two reach towards each other
        // around x 750, halfway between 560 and 940. Moving one dancer means moving the other.
        SceneKit.Character(c, Cast.Maelis, new Pose(new SKPoint(-92, 196), new SKPoint(150, 60), 0, true, Expression.Grin, 1, false), 940, 1080, 620, flip: true);
        SceneKit.Character(c, Cast.Pipgorn, Pose.Carry with { LeftHand = new SKPoint(-30, 120), RightHand = new SKPoint(110, 80) }, 1340, 1000, 420);
        // Repeats Pipgorn's 1340, 1000, 420, so the fiddle stays on his chest, and is drawn after
        // him to lie in front.
        var chest = SceneKit.ToScene(new SKPoint(30, 150), 1340, 1000, 420);
        SceneProps.Fiddle(c, chest.X, chest.Y, 0.8f, -30);
        foreach (var (x, y) in new[] { (1200f, 620f), (1430f, 580f) }) AccessoryDrawer.Note(c, x, y, 2.2f);
    }

    private static void Mountain(SKCanvas c, float w, float h)
    {
        var rnd = new Random(309);
        Ink.Backdrop(c, w, h, new SKColor(0x9C, 0xC8, 0xF4), new SKColor(0xE8, 0xF4, 0xFF));
        SceneProps.Mountain(c, 400, 800, 900, 620, new SKColor(0xA8, 0xA8, 0xD8), true);
        SceneProps.Mountain(c, 1160, 820, 1000, 720, new SKColor(0x94, 0x98, 0xD0), true);
        SceneKit.Hills(c, w, h, 860, 60, Palette.Snow, 91, 3);
        for (var i = 0; i < 6; i++) SceneKit.Pine(c, 80 + i * 280 + (i % 2) * 60, 900 + (i % 2) * 20, 1.1f, Palette.Forest, true);
        using var path = SceneKit.Land(w, h, 1040, new SKPoint(500, 940), new SKPoint(1000, 1000), 930);
        Ink.Shape(c, path, Palette.White, 9, 0.05f);
        // Flakes first, so none lands on a face.
        SceneProps.Snowflakes(c, rnd, w, h, 70);
        SceneKit.Character(c, Cast.Pipgorn, Pose.Stand, 320, 1060, 420);
        SceneKit.Character(c, Cast.Dashel, Pose.Stand with { HoldItem = false }, 640, 1040, 480);
        SceneKit.Character(c, Cast.Tavia, Pose.Point, 1040, 1030, 560);
        // The scarf is scaled by 560 / 600, about 0.93, to suit Tavia's size of 560; change both
        // if she is resized. The f suffix matters, since whole-number division would give 0 and
        // the scarf would vanish.
        Scarf(c, SceneKit.ToScene(new SKPoint(0, 100), 1040, 1030, 560), 560 / 600f);
    }

    /// <summary>A red winter scarf wrapped round a figure's neck.</summary>
    private static void Scarf(SKCanvas c, SKPoint neck, float s)
    {
        using var wrap = Shapes.RoundRect(neck.X - 70 * s, neck.Y - 22 * s, 140 * s, 44 * s, 22 * s);
        Ink.Shape(c, wrap, Palette.Red, 6);
        using var end = Shapes.RoundRect(neck.X + 20 * s, neck.Y, 36 * s, 110 * s, 14 * s);
        Ink.Shape(c, end, Palette.Red, 6);
        // Each fringe thread starts at 96, inside the hanging end that stops at 110, and comes out
        // 10 units below it. The offsets 24, 36 and 48 keep all three within its width, 20 to 56.
        // Positions scale with s, but line widths do not.
        for (var i = 0; i < 3; i++) Ink.Line(c, neck.X + (24 + i * 12) * s, neck.Y + 96 * s, neck.X + (24 + i * 12) * s, neck.Y + 120 * s, 5, Palette.Red);
    }

    private static void Beach(SKCanvas c, float w, float h)
    {
        var rnd = new Random(310);
        SceneKit.DaySky(c, w, h);
        SceneKit.Sun(c, 1320, 180, 110);
        SceneKit.Cloud(c, 360, 180, 260);
        SceneKit.Sea(c, w, h, 560, rnd);
        using var sand = SceneKit.Land(w, h, 760, new SKPoint(400, 700), new SKPoint(1000, 800), 720);
        // The sand goes over the sea, so the shoreline is simply the upper edge of this shape, and
        // everything that stands on the beach has to follow it.
        Ink.Shape(c, sand, Palette.Sand, 9);
        SceneProps.Sandcastle(c, 1250, 960, 1.3f);
        SceneProps.SpiralShell(c, 560, 980, 1.6f);
        // The key comes out of the shell's mouth and Skerrow pulls it with his beak.
        SceneProps.GoldenKey(c, 830, 930, 1.0f, -75);
        // Flipped to face the shell on his left, and drawn after the key so that he overlaps it.
        SceneKit.Creature(c, 1000, 850, 1.15f, cc => CreatureDrawer.Skerrow(cc, face: Expression.Grin), flip: true);
        foreach (var (x, y) in new[] { (160f, 1060f), (1000f, 1100f), (1450f, 1080f) }) Placement.At(c, x, y, 0.5f, PropDrawer.Star);
    }
}
