/*
 * Paints a scene in painter's order on an SKCanvas: sky, ground, back props, characters, then
 * front props, so whatever comes later covers what came before. The public Draw creates one seeded
 * Random and hands it to Sky and then Ground, which share its sequence. Props go through Place,
 * which looks up the drawing delegate in the Things table. Characters go through the private Draw,
 * which calls Place again for a prop held in the hand. No step here scales to an output size, so
 * the canvas must already map the 1536 × 1152 design space to the wanted pixels.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Draws a <see cref="StoryScene"/>: sky, ground, the props behind, the characters, the props in front. One
/// routine for every data-described puzzle picture, so a new scene is a new entry, never a new method.
/// </summary>
public static class StorySceneDrawer
{
    /// <summary>
    /// Sky and Ground fill exactly this area, while scenes give absolute positions inside it.
    /// Changing these numbers moves the edges of the backdrop but leaves every prop and character
    /// where it was.
    /// </summary>
    public const float Width = 1536, Height = 1152;

    /// <summary>How each prop is drawn at its piece's place; box drawings are scaled so their ±90 box spans the piece's size.</summary>
    private static readonly Dictionary<Thing, Action<SKCanvas, Piece>> Things = new()
    {
        [Thing.Snowman] = Box(StoryProps.Snowman), [Thing.Cauldron] = Box(StoryProps.Cauldron), [Thing.Pumpkin] = Box(StoryProps.Pumpkin),
        [Thing.HotAirBalloon] = Box(StoryProps.HotAirBalloon), [Thing.Cave] = Box(StoryProps.Cave), [Thing.Frog] = Box(StoryProps.Frog),
        [Thing.Duck] = Box(StoryProps.Duck), [Thing.Whale] = Box(StoryProps.Whale), [Thing.Teacup] = Box(StoryProps.Teacup),
        [Thing.Table] = Box(StoryProps.Table), [Thing.Chest] = Box(StoryProps.Chest), [Thing.Broom] = Box(StoryProps.Broom),
        [Thing.Rowboat] = Box(StoryProps.Rowboat), [Thing.Nest] = Box(StoryProps.Nest), [Thing.Book] = Box(StoryProps.Book),
        [Thing.FinishLine] = Box(StoryProps.FinishLine), [Thing.Swing] = Box(StoryProps.Swing), [Thing.RopeBridge] = Box(StoryProps.RopeBridge),
        [Thing.Letter] = Box(StoryProps.Letter), [Thing.Present] = Box(StoryProps.Present), [Thing.Snore] = Box(StoryProps.Snore),
        [Thing.Puddle] = Box(StoryProps.Puddle), [Thing.BananaPeel] = Box(StoryProps.BananaPeel), [Thing.Apple] = Box(PropDrawer.Apple),
        [Thing.Cake] = Box(PropDrawer.Cake), [Thing.Pie] = Box(PropDrawer.Pie), [Thing.Teapot] = Box(PropDrawer.Teapot),
        [Thing.Drum] = Box(PropDrawer.Drum), [Thing.Map] = Box(PropDrawer.Map), [Thing.Star] = Box(PropDrawer.Star),
        [Thing.Rainbow] = Box(PropDrawer.Rainbow), [Thing.Flower] = Box(PropDrawer.Flower), [Thing.AppleTree] = Box(PropDrawer.Tree),
        [Thing.Clock] = Box(c => TriviaArt.AlarmClock(c, 0.55f, false)), [Thing.Note] = Box(c => AccessoryDrawer.Note(c, 0, 0, 3f)),
        [Thing.TopHat] = Box(c => { c.Translate(0, 150); HeadwearDrawer.Draw(c, Cast.Grimvald); }),
        [Thing.Fish] = Box(PropDrawer.Fish), [Thing.Leaf] = Box(c => Layer.Paint(c, PropDrawer.Leaf(0, 0, 0, Palette.Leaf, 3f))),
        [Thing.Cookie] = Box(StoryProps.Cookie),

        // Size: the tree's height in pixels.
        [Thing.Pine] = (c, p) => SceneKit.Pine(c, p.X, p.Y, p.Size / 280f, p.Colour),
        // Size: the castle's width.
        [Thing.Castle] = (c, p) => SceneKit.Castle(c, p.X, p.Y, p.Size / 160f),
        // Size: the ship's length; (x, y) is its waterline.
        [Thing.PirateShip] = (c, p) => SceneProps.PirateShip(c, p.X, p.Y, p.Size / 1000f, out _, out _),
        // Size: the mountain's width; (x, y) is the middle of its foot.
        [Thing.Mountain] = (c, p) => SceneProps.Mountain(c, p.X, p.Y, p.Size, p.Size * 0.75f, p.Colour ?? new SKColor(0xA8, 0xA8, 0xD8), true),
        // Size: the pond's width.
        [Thing.Pond] = (c, p) => SceneProps.Pond(c, p.X, p.Y, p.Size / 2, p.Size / 7),
        [Thing.LilyPad] = (c, p) => SceneProps.LilyPad(c, p.X, p.Y, p.Size / 2),
        // Size: the reeds' height.
        [Thing.Reeds] = (c, p) => SceneProps.Reeds(c, p.X, p.Y, p.Size / 220f, 4),
        [Thing.Gull] = (c, p) => SceneProps.Gull(c, p.X, p.Y, p.Size / 80f),
        [Thing.Bat] = (c, p) => SceneProps.Bat(c, p.X, p.Y, p.Size / 140f),
        [Thing.Balloon] = (c, p) => BackgroundArt.Balloon(c, p.X, p.Y, p.Colour ?? Palette.Red),
        // Size: the width of the string of flags, centred on (x, y).
        [Thing.Bunting] = (c, p) => SceneKit.Bunting(c, p.X - p.Size / 2, p.Y, p.X + p.Size / 2, p.Y, (int)(p.Size / 110), 60),
        // Size: the disc's diameter.
        [Thing.Sun] = (c, p) => SceneKit.Sun(c, p.X, p.Y, p.Size / 2),
        [Thing.Moon] = (c, p) => SceneKit.Moon(c, p.X, p.Y, p.Size / 2),
        [Thing.Cloud] = (c, p) => SceneKit.Cloud(c, p.X, p.Y, p.Size),
        [Thing.Sparkle] = (c, p) => { using var s = Shapes.Sparkle(p.X, p.Y, p.Size / 2); Ink.Glossy(c, s, p.Colour ?? Palette.Sun, 4); },
        [Thing.Rock] = (c, p) => { using var r = Shapes.Blob(p.X, p.Y, p.Size / 2, p.Size / 4, (int)p.X, 0.1f, 9); Ink.Shape(c, r, p.Colour ?? Palette.StoneDark, 9); },
        [Thing.Island] = (c, p) => { using var r = Shapes.Blob(p.X, p.Y, p.Size / 2, p.Size / 9, 5, 0.05f, 10); Ink.Shape(c, r, Palette.Sand, 9); },
        [Thing.Butterfly] = (c, p) => SceneProps.Butterfly(c, p.X, p.Y, p.Size / 60f, p.Colour ?? Palette.Coral),
        // Size: the fence's length; (x, y) is the middle of its foot.
        [Thing.Fence] = Fence,
        [Thing.Gear] = (c, p) => { using var g = Glyphs.Gear(p.Size / 2, p.Size * 0.38f, 8); c.Save(); c.Translate(p.X, p.Y); Ink.Shape(c, g, p.Colour ?? Palette.StoneDark, 6); c.Restore(); },
        [Thing.Bubble] = (c, p) => { using var b = Shapes.Circle(p.X, p.Y, p.Size / 2); Ink.Flat(c, b, Palette.Alpha(Palette.White, 0.55f)); Ink.Stroke(c, b, 4, Palette.Alpha(Palette.Blue, 0.6f)); },
        [Thing.Window] = Window,
        [Thing.Drop] = (c, p) => { using var d = Shapes.Ellipse(p.X, p.Y, p.Size / 4, p.Size / 2); Ink.Flat(c, d, Palette.Alpha(Palette.Blue, 0.7f)); },
        [Thing.Crumb] = (c, p) => { using var d = Shapes.Circle(p.X, p.Y, p.Size / 2); Ink.Shape(c, d, new SKColor(0xE0, 0xA2, 0x5C), 3); },
        // Size: the cottage's width; (x, y) is the middle of its foot.
        [Thing.Cottage] = Cottage,
        // Size: the crown's width; (x, y) is the crown's centre and the trunk reaches the ground below it.
        [Thing.BigTree] = (c, p) => BigTree(c, p, false),
        [Thing.AppleBigTree] = (c, p) => BigTree(c, p, true),
        [Thing.WateringCan] = (c, p) => SceneProps.WateringCan(c, p.X, p.Y, p.Size / 180f, p.Flip),
        // Placed with the same centre and size as the balloon it belongs to, to draw its basket in front of a rider.
        [Thing.BalloonBasket] = Box(StoryProps.BalloonBasket),
    };

    /// <summary>
    /// A held prop is painted together with its actor, so it lies over that actor but under later
    /// actors and the front props. A null Front counts as empty; Back and Cast must not be null.
    /// </summary>
    public static void Draw(SKCanvas c, StoryScene scene)
    {
        // The seed makes a scene repeatable on a given runtime. Because the sky uses the generator
        // first, changing how many values it takes, for instance through a star count, also
        // changes what the ground receives afterwards.
        var rnd = new Random(scene.Seed);
        Sky(c, scene, rnd);
        Ground(c, scene, rnd);
        foreach (var piece in scene.Back) Place(c, piece);
        foreach (var actor in scene.Cast) Draw(c, actor);
        foreach (var piece in scene.Front ?? []) Place(c, piece);
    }

    private static void Sky(SKCanvas c, StoryScene scene, Random rnd)
    {
        // Custom colours replace the whole backdrop of the sky kind, and the kind then matters
        // only for Night, which still gets stars. An Indoor scene with its own colours therefore
        // has no soft wall pattern.
        if (scene.SkyColours is { } colours)
        {
            Ink.Backdrop(c, Width, Height, colours);
            if (scene.Sky == SkyKind.Night) SceneKit.Stars(c, rnd, 0, 0, Width, scene.Horizon, 50);
            return;
        }
        switch (scene.Sky)
        {
            case SkyKind.Day: SceneKit.DaySky(c, Width, Height); break;
            // The stars are given 260 as their lower bound, keeping these few in the upper part of
            // the sky whatever the horizon is.
            case SkyKind.Sunset: SceneKit.SunsetSky(c, Width, Height); SceneKit.Stars(c, rnd, 0, 0, Width, 260, 14); break;
            case SkyKind.Night: SceneKit.NightSky(c, Width, Height, rnd, 70); break;
            case SkyKind.Indoor:
                Ink.Backdrop(c, Width, Height, new SKColor(0xFF, 0xE8, 0xC8), new SKColor(0xF6, 0xC8, 0x9A));
                // The pattern is bounded by the horizon because the floor, painted afterwards,
                // takes over from there.
                SceneKit.SoftPattern(c, Width, scene.Horizon, rnd, Palette.White, 36, 0.35f);
                break;
        }
    }

    /// <summary>
    /// Horizon is measured downwards from the top, so a larger value gives a lower ground. The
    /// ground must follow the sky, since it paints over its lower part.
    /// </summary>
    private static void Ground(SKCanvas c, StoryScene scene, Random rnd)
    {
        var y = scene.Horizon;
        // GroundKind.None has no case, so nothing is painted and the sky stays visible down to the
        // bottom edge.
        switch (scene.Ground)
        {
            case GroundKind.Hills:
                // The paler, farther ridge goes first so that the nearer one overlaps it. With
                // horizon 860 and seed 411 the ridges sit at 800 and 860 and use seeds 411 and
                // 412, which keeps their outlines from being the same. They take the seed itself,
                // not rnd, so the sky's use of the generator cannot alter them.
                SceneKit.Hills(c, Width, Height, y - 60, 50, Palette.Lighten(scene.GroundColour ?? Palette.Grass, 0.25f), scene.Seed, 3);
                SceneKit.Hills(c, Width, Height, y, 40, scene.GroundColour ?? Palette.Grass, scene.Seed + 1, 4);
                // The flowers start 120 below the horizon to stay on the near hill, and keep 30
                // from the side and bottom edges. For horizon 860 that is the band from 980 to
                // 1122.
                SceneKit.Flowers(c, rnd, 30, y + 120, Width - 30, Height - 30, 24, 1.3f);
                break;
            case GroundKind.Sea:
                SceneKit.Sea(c, Width, Height, y, rnd);
                break;
            case GroundKind.Beach:
                SceneKit.Sea(c, Width, Height, y, rnd);
                // The sand is laid over a full sea. Its edge runs between 140 and 240 below the
                // horizon, which leaves a strip of water visible above it.
                using (var sand = SceneKit.Land(Width, Height, y + 200, new SKPoint(400, y + 140), new SKPoint(1000, y + 240), y + 160))
                    Ink.Shape(c, sand, Palette.Sand, 9);
                break;
            case GroundKind.Snow:
                // Snow uses its own two colours and ignores GroundColour. With horizon 800 the far
                // slope sits at 760 and the white near slope at 880.
                SceneKit.Hills(c, Width, Height, y - 40, 60, Palette.Snow, scene.Seed, 3);
                SceneKit.Hills(c, Width, Height, y + 80, 30, Palette.White, scene.Seed + 1, 4);
                break;
            case GroundKind.Pond:
                SceneKit.Hills(c, Width, Height, y, 40, scene.GroundColour ?? Palette.Grass, scene.Seed, 3);
                // The pond lies over the meadow, centred on 768 and 620 to each side, so it spans
                // x from 148 to 1388. For horizon 760 its centre is at y 1020, and props meant to
                // float must be placed around that.
                SceneProps.Pond(c, Width / 2, y + 260, 620, 170);
                break;
            case GroundKind.Floor:
                // The rectangle overshoots the left, right and bottom edges, so only its top edge
                // shows, exactly at the horizon.
                using (var floor = Shapes.RoundRect(-20, y, Width + 40, Height - y + 40, 0))
                {
                    Ink.Fill(c, floor, scene.GroundColour ?? Palette.Wood, Palette.Darken(scene.GroundColour ?? Palette.Wood, 0.2f));
                    for (var i = 0; i < 10; i++) Ink.Line(c, i * 180 - 60, y, i * 200 - 200, Height, 5, Palette.Alpha(Palette.Outline, 0.25f));
                }
                break;
            case GroundKind.Cliff:
                SceneKit.Sea(c, Width, Height, y, rnd);
                using (var cliff = new SKPath())
                {
                    // The headland covers the left half over the sea. With horizon 700 its top
                    // goes from y 580 at the left to 620 at x 760, then the face drops to x 840.
                    // The points at -20 and Height + 20 push the outline of the left and bottom
                    // sides off the canvas.
                    cliff.MoveTo(-20, y - 120);
                    cliff.CubicTo(300, y - 160, 620, y - 140, 760, y - 80);
                    cliff.CubicTo(820, y + 40, 760, y + 200, 840, Height + 20);
                    cliff.LineTo(-20, Height + 20);
                    cliff.Close();
                    Ink.Shape(c, cliff, scene.GroundColour ?? Palette.Grass, 9);
                }
                break;
        }
    }

    /// <summary>
    /// The indexer throws KeyNotFoundException for a Thing without an entry, and only once a scene
    /// using it is drawn, so a new enum member needs an entry in Things as well.
    /// </summary>
    private static void Place(SKCanvas c, Piece piece) => Things[piece.Thing](c, piece);

    /// <summary>
    /// Look decides the branch: when it is set, Animal is ignored.
    /// </summary>
    private static void Draw(SKCanvas c, Actor actor)
    {
        if (actor.Look is { } look)
        {
            // Smile is the default of Actor.Face and here means "keep the face of the pose", which
            // is how a Grin set in the pose survives. Any other value, such as Surprise, replaces
            // the pose's face.
            var pose = actor.Face == Expression.Smile ? actor.Pose : actor.Pose with { Face = actor.Face };
            SceneKit.Character(c, look, pose, actor.X, actor.Y, actor.Height, actor.Flip);
            if (actor.Held is { } held)
            {
                // The hand point is in the character's own units, so it is converted with the same
                // position, height and flip as the character; otherwise the prop would drift away
                // from the hand. The prop is mirrored along with its holder.
                var hand = SceneKit.ToScene(actor.Pose.RightHand, actor.X, actor.Y, actor.Height, actor.Flip);
                Place(c, new Piece(held, hand.X, hand.Y, actor.HeldSize, actor.HeldAngle, actor.Flip));
            }
            return;
        }
        // The last arm serves Dragon and also an actor with neither Look nor Animal. It does not
        // use the actor's face, unlike the other arms.
        Action<SKCanvas> drawn = actor.Animal switch
        {
            Creature.Skerrow => cc => CreatureDrawer.Skerrow(cc, face: actor.Face),
            Creature.SkerrowFlying => cc => CreatureDrawer.Skerrow(cc, wingsUp: true, face: actor.Face),
            Creature.Drelling => cc => CreatureDrawer.Drelling(cc, actor.Face),
            _ => cc => CreatureDrawer.Dragon(cc, CreatureDrawer.DragonGreen),
        };
        // Height is a scale factor for creatures, such as 1.4, where for people it is pixels, such
        // as 640.
        SceneKit.Creature(c, actor.X, actor.Y, actor.Height, drawn, actor.Flip);
    }

    /// <summary>A ±90-unit drawing placed at the piece, scaled so the box is the piece's size, turned and mirrored.</summary>
    private static Action<SKCanvas, Piece> Box(Action<SKCanvas> draw) => (c, p) => Placement.At(c, p.X, p.Y, p.Size / 180f, draw, p.Angle, p.Flip);

    /// <summary>
    /// Size changes only the length; posts stay 118 tall at the tip and 70 apart. The rail is drawn
    /// first so the posts cover it. Size 1600 centred on 768 starts at -32 and gives 23 posts, the
    /// last centred on 1508.
    /// </summary>
    private static void Fence(SKCanvas c, Piece p)
    {
        var left = p.X - p.Size / 2;
        Ink.Rod(c, left, p.Y - 60, left + p.Size, p.Y - 60, 14, 7, Palette.Cream);
        for (var x = left; x <= left + p.Size; x += 70)
        {
            using var post = Shapes.RoundedPolygon([Shapes.P(x - 16, p.Y), Shapes.P(x - 16, p.Y - 100), Shapes.P(x, p.Y - 118), Shapes.P(x + 16, p.Y - 100), Shapes.P(x + 16, p.Y)], 6);
            Ink.Shape(c, post, Palette.Cream, 6, 0.1f);
        }
    }

    /// <summary>
    /// The bars come after the frame so that their ends lie over it. For size 240 at (1300, 250)
    /// they run from x 1180 to 1420 and from y 130 to 370.
    /// </summary>
    private static void Window(SKCanvas c, Piece p)
    {
        using var pane = Shapes.Circle(p.X, p.Y, p.Size / 2);
        Ink.Fill(c, pane, Palette.SkyTop, Palette.SkyBottom);
        Ink.Rope(c, pane, 20, 10, Palette.Wood);
        Ink.Line(c, p.X - p.Size / 2, p.Y, p.X + p.Size / 2, p.Y, 8, Palette.Wood);
        Ink.Line(c, p.X, p.Y - p.Size / 2, p.X, p.Y + p.Size / 2, 8, Palette.Wood);
    }

    /// <summary>
    /// Everything is a fraction of the size, so the tree scales as a whole. The trunk's foot is 1.3
    /// sizes below the piece's y: size 300 at y 620 stands at 1010. To put a tree on a given ground
    /// line, subtract that from the line.
    /// </summary>
    private static void BigTree(SKCanvas c, Piece p, bool apples)
    {
        var w = p.Size;
        using var trunk = Shapes.RoundedPolygon([Shapes.P(p.X - w * 0.1f, p.Y), Shapes.P(p.X + w * 0.1f, p.Y), Shapes.P(p.X + w * 0.14f, p.Y + w * 1.3f), Shapes.P(p.X - w * 0.14f, p.Y + w * 1.3f)], 10);
        Ink.Shape(c, trunk, Palette.Wood, 9);
        // Joining the four circles into one path gives the crown a single outline without lines
        // inside it. It is painted after the trunk to hide the trunk's top.
        using var crown = Shapes.Union(Shapes.Circle(p.X, p.Y - w * 0.12f, w * 0.34f), Shapes.Circle(p.X - w * 0.26f, p.Y + w * 0.06f, w * 0.26f),
            Shapes.Circle(p.X + w * 0.26f, p.Y + w * 0.06f, w * 0.26f), Shapes.Circle(p.X, p.Y + w * 0.14f, w * 0.28f));
        Ink.Shape(c, crown, p.Colour ?? Palette.Grass, 9);
        if (!apples) return;
        // Offsets are fractions of the size from the piece's centre, so the apples stay within the
        // crown at any scale. For size 760 the first hangs 228 left of the centre with a radius of
        // about 34.
        foreach (var (dx, dy) in new[] { (-0.3f, 0f), (-0.1f, -0.25f), (0.15f, -0.1f), (0.32f, 0.1f), (0.05f, 0.2f), (-0.2f, 0.22f), (0.2f, -0.3f) })
        {
            using var apple = Shapes.Circle(p.X + dx * w, p.Y + dy * w, w * 0.045f);
            Ink.Glossy(c, apple, Palette.Red, 5);
        }
    }

    /// <summary>
    /// Wall, roof, door and windows are painted in that order, each over the last. The eaves sit at
    /// 0.56 of the width, below the wall's top at 0.6, so the roof hides that edge. For width 320
    /// at y 960 the wall's top is 768, the eaves about 781 and the peak 624 before rounding.
    /// </summary>
    private static void Cottage(SKCanvas c, Piece p)
    {
        var (x, y, w) = (p.X, p.Y, p.Size);
        using var wall = Shapes.RoundRect(x - w / 2, y - w * 0.6f, w, w * 0.6f, w * 0.04f);
        Ink.Shape(c, wall, Palette.Cream, 8);
        using var roof = Shapes.RoundedPolygon([Shapes.P(x - w * 0.6f, y - w * 0.56f), Shapes.P(x, y - w * 1.05f), Shapes.P(x + w * 0.6f, y - w * 0.56f)], w * 0.06f);
        Ink.Shape(c, roof, p.Colour ?? Palette.Coral, 8);
        // The corner radius is half the door's width, which makes the top a full arch.
        using var door = Shapes.RoundRect(x - w * 0.1f, y - w * 0.34f, w * 0.2f, w * 0.34f, w * 0.1f);
        Ink.Shape(c, door, Palette.Teal, 7);
        // Each window reaches from 0.21 to 0.39 of the width away from the middle, clear of the
        // door's edge at 0.1 and the wall's at 0.5.
        foreach (var dx in new[] { -0.3f, 0.3f })
        {
            using var win = Shapes.RoundRect(x + dx * w - w * 0.09f, y - w * 0.46f, w * 0.18f, w * 0.16f, w * 0.04f);
            Ink.Shape(c, win, Palette.Sun, 6);
        }
    }
}
