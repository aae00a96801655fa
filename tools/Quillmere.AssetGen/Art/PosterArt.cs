/*
 * Draws one film's poster: Draw looks up a scene by film number, paints it over the whole canvas,
 * then lays the title and a gold frame on top. A film with no scene gets a plain landscape
 * instead. Scenes paint from far to near, and later calls cover earlier ones. TitleBlock uses the
 * upper 260 units, which is why the scenes keep their figures lower down, and Split decides
 * whether the title takes one line or two.
 */
using SkiaSharp;
using Quillmere.AssetGen.Content;

namespace Quillmere.AssetGen.Art;

/// <summary>Film posters (600 × 900): a scene from the film under its title, in the storybook style.</summary>
public static class PosterArt
{
    public const int W = ArtConstants.PosterWidth;
    public const int H = ArtConstants.PosterHeight;

    /// <summary>
    /// Keyed by SeedFilm.Number. A new film needs an entry here and a method with the same three
    /// parameters.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, PuzzleScenes.Scene> Scenes = new Dictionary<int, PuzzleScenes.Scene>
    {
        [1] = PirateMast, [2] = Balcony, [3] = BigBake, [4] = CrookedPlan, [5] = FliesHome,
    };

    public static void Draw(SKCanvas c, SeedFilm film)
    {
        if (Scenes.TryGetValue(film.Number, out var scene)) scene(c, W, H);
        else
        {
            // A missing scene is reported on the error stream and the run goes on. The film number
            // is passed where the scenes pass fixed values such as 441 to Hills.
            Console.Error.WriteLine($"art: no poster scene for film {film.Number} \"{film.Title}\"; drawing a plain one");
            SceneKit.DaySky(c, W, H);
            SceneKit.Hills(c, W, H, 700, 60, Palette.Grass, film.Number, 2);
        }
        TitleBlock(c, film.Title);
        using var frame = Shapes.RoundRect(8, 8, W - 16, H - 16, 36);
        Ink.Rope(c, frame, 16, 6, Palette.Gold);
    }

    /// <summary>The title in one or two lines across the top, over a soft light band.</summary>
    private static void TitleBlock(SKCanvas c, string title)
    {
        // The white fades from 75 percent to nothing at y = 260, so the band has no visible lower
        // edge across the scene.
        using var band = Shapes.RoundRect(0, 0, W, 260, 0);
        Ink.Fill(c, band, Palette.Alpha(Palette.White, 0.75f), Palette.Alpha(Palette.White, 0));
        var lines = Split(title);
        Lettering.Title(c, "Quillmere", W / 2f, 62, 40, Palette.Teal, W - 120, outlineRatio: 0.14f);
        // The lines sit at y = 140 and 214, both within the band. The size of 66 must match the
        // one Split measures with.
        for (var i = 0; i < lines.Count; i++)
            Lettering.Title(c, lines[i], W / 2f, 140 + i * 74, 66, Palette.Sun, W - 60);
    }

    /// <summary>
    /// Returns the whole title if it measures under W - 80, which is 520 on a 600 wide poster, and
    /// otherwise exactly two parts. The second part is not divided again, however long it is.
    /// </summary>
    private static List<string> Split(string title)
    {
        if (Lettering.Measure(title, 66) < W - 80) return new List<string> { title };
        var words = title.Split(' ');
        // A title of one long word never enters the loop, so best stays 1 and the second line is
        // an empty string.
        var best = 1;
        var bestDiff = double.MaxValue;
        for (var i = 1; i < words.Length; i++)
        {
            // Each gap between words is tried, and the one with the closest widths wins. Halves of
            // 300 and 340 (difference 40) beat 180 and 460 (280). The comparison is strict, so a
            // tie keeps the earlier break.
            var a = Lettering.Measure(string.Join(' ', words[..i]), 66);
            var b = Lettering.Measure(string.Join(' ', words[i..]), 66);
            if (Math.Abs(a - b) < bestDiff) { bestDiff = Math.Abs(a - b); best = i; }
        }
        return new List<string> { string.Join(' ', words[..best]), string.Join(' ', words[best..]) };
    }

    private static void PirateMast(SKCanvas c, float w, float h)
    {
        // A fixed seed gives the same sea on every run, so the poster does not change when it is
        // generated again.
        var rnd = new Random(401);
        SceneKit.SunsetSky(c, w, h);
        SceneKit.Sun(c, 460, 640, 90, false);
        SceneKit.Sea(c, w, h, 700, rnd, new SKColor(0xF0, 0xA0, 0xB8), new SKColor(0x6A, 0x7C, 0xD8));
        SceneProps.PirateShip(c, 290, 860, 0.42f, out var nest, out _);
        // The ship reports where its nest ended up, and the figure is placed from that, so she
        // follows if the ship is moved or scaled.
        SceneKit.Character(c, Cast.Tavia, Pose.Wave, nest.X, nest.Y + 36, 200);
        SceneProps.Gull(c, 480, 420, 1.2f);
    }

    private static void Balcony(SKCanvas c, float w, float h)
    {
        var rnd = new Random(402);
        SceneKit.NightSky(c, w, h, rnd, 40);
        SceneKit.Moon(c, 470, 330, 70);
        using var wall = Shapes.RoundRect(-20, 380, 340, 540, 0);
        Ink.Shape(c, wall, new SKColor(0xB8, 0xA8, 0xE0), 8);
        // The shadow on the wall is the princess's.
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Alpha(Palette.Plum, 0.55f), SKBlendMode.SrcIn) };
        // The figure is drawn on a separate layer. At Restore the SrcIn filter replaces its
        // colours with translucent plum but keeps its shape, leaving a flat silhouette.
        c.SaveLayer(layer);
        SceneKit.Character(c, Cast.Maelis, Pose.Wave, 150, 760, 400);
        c.Restore();
        using var floor = Shapes.RoundRect(-20, 760, w + 40, 160, 0);
        Ink.Shape(c, floor, Palette.StoneDark, 8);
        // Nine posts stand 66 apart, from x = 20 to 572. The rail comes after them and covers
        // their tops, and their feet reach 10 units past the floor's upper edge.
        for (var i = 0; i < 9; i++)
        {
            using var post = Shapes.RoundRect(20 + i * 66, 650, 24, 120, 10);
            Ink.Shape(c, post, Palette.Stone, 6);
        }
        using var rail = Shapes.RoundRect(0, 630, w, 34, 14);
        Ink.Shape(c, rail, Palette.Stone, 8);
        SceneKit.Creature(c, 400, 580, 0.7f, cc => CreatureDrawer.Drelling(cc, glowing: true));
    }

    private static void BigBake(SKCanvas c, float w, float h)
    {
        Ink.Backdrop(c, w, h, new SKColor(0xFF, 0xE8, 0xC8), new SKColor(0xF6, 0xC8, 0x9A));
        SceneKit.Bunting(c, 0, 250, w, 250, 8, 40);
        using var floor = Shapes.RoundRect(-20, 780, w + 40, 140, 0);
        Ink.Fill(c, floor, Palette.Wood, Palette.WoodDark);
        SceneKit.Character(c, Cast.Tavia, Pose.Wave, 110, 800, 300);
        SceneKit.Character(c, Cast.Dashel, Pose.Wave, 500, 800, 300, flip: true);
        // The copy changes only the hands, raising them from y = 170 to -120, above the head's
        // centre. The shared Carry pose stays as it is.
        var lift = Pose.Carry with { LeftHand = new SKPoint(-90, -120), RightHand = new SKPoint(90, -120) };
        // The numbers 300, 860 and 360 are repeated in the ToScene call below, which turns the
        // hand height into poster coordinates. Both must change together or the cake leaves his
        // hands.
        SceneKit.Character(c, Cast.Pipgorn, lift, 300, 860, 360);
        // A tall wobbly cake held up high above his hat.
        var hands = SceneKit.ToScene(new SKPoint(0, -120), 300, 860, 360);
        // Tiers are 170, 138, 106 and 74 wide. Each is 66 high but only 62 above the last, so they
        // overlap by 4, and a sideways shift of 8 in turn makes the stack wobble.
        for (var i = 0; i < 4; i++)
        {
            var tw = 170 - i * 32f;
            using var tier = Shapes.RoundRect(hands.X - tw / 2 + (i % 2 == 0 ? -8 : 8), hands.Y - 60 - i * 62, tw, 66, 18);
            Ink.Shape(c, tier, i % 2 == 0 ? Palette.Pink : Palette.Lighten(Palette.Lilac, 0.3f), 7);
        }
        // The 3 is the index of the top tier and must follow the loop's count. The cherry's centre
        // is 14 above that tier with a radius of 18, so it sinks in by 4.
        using var cherry = Shapes.Circle(hands.X, hands.Y - 60 - 3 * 62 - 14, 18);
        Ink.Glossy(c, cherry, Palette.Red, 5);
    }

    private static void CrookedPlan(SKCanvas c, float w, float h)
    {
        var rnd = new Random(404);
        SceneKit.NightSky(c, w, h, rnd, 50);
        SceneKit.Moon(c, 130, 330, 60);
        SceneProps.CrookedTower(c, 460, 760, 0.42f, out _);
        // The hills come after the tower to hide its foot. The branch then enters from beyond the
        // left edge, and the creature is painted over it.
        SceneKit.Hills(c, w, h, 760, 40, new SKColor(0x4A, 0x6A, 0x8A), 441, 2);
        Ink.Rod(c, -10, 420, 250, 470, 26, 16, Palette.WoodDark);
        SceneKit.Creature(c, 180, 400, 0.55f, cc => CreatureDrawer.Skerrow(cc, face: Expression.Grin));
        SceneKit.Character(c, Cast.Grimvald, Pose.Sneak, 300, 860, 420);
        SceneProps.Sack(c, 190, 790, 0.8f);
    }

    private static void FliesHome(SKCanvas c, float w, float h)
    {
        var rnd = new Random(405);
        SceneKit.DaySky(c, w, h);
        SceneKit.Cloud(c, 120, 330, 180);
        SceneKit.Cloud(c, 480, 460, 140);
        SceneKit.Hills(c, w, h, 660, 70, new SKColor(0xA8, 0xE0, 0x8A), 451, 2);
        // The lighthouse is painted between two rows of hills: it stands in front of the far row,
        // and the near row can cover its foot.
        SceneProps.Lighthouse(c, 480, 650, 1.3f, false);
        SceneKit.Hills(c, w, h, 760, 50, Palette.Grass, 452, 3);
        SceneKit.Creature(c, 260, 420, 0.8f, cc => CreatureDrawer.Skerrow(cc, wingsUp: true, face: Expression.Grin));
        SceneKit.Character(c, Cast.Tavia, Pose.Wave, 120, 880, 160);
        SceneKit.Character(c, Cast.Pipgorn, Pose.Cheer, 240, 890, 150);
        SceneKit.Character(c, Cast.Maelis, Pose.Wave, 360, 880, 160);
    }
}
