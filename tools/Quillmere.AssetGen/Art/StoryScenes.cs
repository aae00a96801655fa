/*
 * Holds the puzzle pictures as one fixed list of values, built when the class is initialised;
 * nothing is painted until a scene is passed to StorySceneDrawer.Draw. Positions are absolute in
 * the drawer's 1536 × 1152 space, so a prop, the character beside it and the horizon have to be
 * adjusted together. P builds the props, while Actor.Person, Actor.Beast and, where a person needs
 * a face that overrides the pose, the Actor constructor build the cast. The colour and look fields
 * are read while the list is being built, so they must stay declared above it.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The seed puzzles' pictures described as data (ids 11 on), drawn by <see cref="StorySceneDrawer"/>. Each puts
/// the answer of its puzzle's question big and near the middle, so a child who solved the puzzle can see it.
/// </summary>
public static class StoryScenes
{
    /// <summary>
    /// Ground colour for the dark hill scenes, including the sunset rope bridge; the drawer
    /// lightens it by 0.25 for the far ridge. Static fields are initialised in the order they are
    /// written, so this must stay above All. Moved below, it would still be the default SKColor,
    /// transparent black, when the scenes copy it. As that is not null, the drawer's fallback to
    /// grass would not step in either.
    /// </summary>
    private static readonly SKColor NightHill = new(0x4A, 0x6A, 0x9A);
    /// <summary>
    /// A copy made with a with-expression, so Cast.Grimvald keeps his hat. The windy hat scene
    /// needs both: this look for the man and the TopHat prop, which is drawn from Cast.Grimvald,
    /// for the hat in the air. Using the normal look there would show two hats. It must also stay
    /// above All: read too early it would be null, and an actor with neither look nor animal falls
    /// through to the drawer's dragon.
    /// </summary>
    private static readonly CharacterLook HatlessGrimvald = Cast.Grimvald with { Hat = Headwear.None };

    /// <summary>
    /// Within each layer, array order is paint order, and choosing Back or Front decides who hides
    /// whom. The Drelling sits in its bath because the Teacup is in Front; Oriel rides the balloon
    /// because HotAirBalloon is in Back and BalloonBasket in Front, both at (700, 440) with size
    /// 900. Move or resize one of that pair and the other must follow. The seed also shapes the
    /// hills, so changing it alters the ground under the feet placed here. Pond scenes already get
    /// their water from the ground kind and need no Pond prop.
    /// </summary>
    public static readonly IReadOnlyList<StoryScene> All =
    [
        new("Fenwick forest flute.jpg", 411, SkyKind.Day, GroundKind.Hills, 860,
            [P(Thing.Pine, 180, 900, 520), P(Thing.Pine, 1360, 900, 560), P(Thing.Pine, 1130, 860, 420, colour: Palette.Leaf),
             P(Thing.Pine, 380, 870, 400, colour: Palette.Leaf), P(Thing.Sun, 1300, 170, 200), P(Thing.Cloud, 360, 180, 260),
             P(Thing.Butterfly, 330, 560, 90, colour: Palette.Blue), P(Thing.Butterfly, 1200, 520, 80)],
            [Actor.Person(Cast.Fenwick, Pose.Stand with { RightHand = new SKPoint(64, 40), ItemAngle = 72, Face = Expression.Grin }, 740, 1060, 640)],
            [P(Thing.Note, 960, 420, 110), P(Thing.Note, 1060, 330, 90), P(Thing.Note, 900, 300, 80)]),

        new("Skerrow rainbow.jpg", 412, SkyKind.Day, GroundKind.Hills, 980,
            [P(Thing.Sun, 1320, 170, 200), P(Thing.Rainbow, 768, 720, 1000), P(Thing.Cloud, 260, 200, 260), P(Thing.Cloud, 1100, 150, 200)],
            [Actor.Beast(Creature.SkerrowFlying, 768, 250, 1.4f)]),

        new("Tavia spyglass cliff.jpg", 413, SkyKind.Day, GroundKind.Cliff, 700,
            [P(Thing.Sun, 1300, 170, 180), P(Thing.Cloud, 700, 160, 240), P(Thing.PirateShip, 1230, 790, 420),
             P(Thing.Gull, 960, 380, 90), P(Thing.Gull, 1080, 300, 70)],
            [Actor.Person(Cast.Tavia, Pose.Stand with { RightHand = new SKPoint(96, -24), ItemAngle = 84, LookX = 1, Face = Expression.Grin }, 380, 650, 640)]),

        new("Dashel snowman.jpg", 414, SkyKind.Day, GroundKind.Snow, 800,
            [P(Thing.Pine, 150, 820, 420), P(Thing.Pine, 1400, 800, 460), P(Thing.Pine, 1250, 760, 300),
             P(Thing.Cloud, 400, 180, 260), P(Thing.Snowman, 1000, 800, 520)],
            [Actor.Person(Cast.Dashel, Pose.Point, 520, 1060, 580)]),

        new("Vexa potion.jpg", 415, SkyKind.Night, GroundKind.Hills, 900,
            [P(Thing.Moon, 1280, 210, 220), P(Thing.Bat, 300, 260, 120), P(Thing.Bat, 1000, 180, 90)],
            [Actor.Person(Cast.Vexa, Pose.Stand with { RightHand = new SKPoint(150, 110), ItemAngle = 130, LookX = 1, Face = Expression.Grin }, 520, 1080, 640)],
            [P(Thing.Cauldron, 930, 880, 460)], GroundColour: NightHill),

        new("Grimvald hiding.jpg", 416, SkyKind.Day, GroundKind.Hills, 900,
            [P(Thing.Sun, 1300, 170, 180), P(Thing.Cloud, 300, 170, 240), P(Thing.Pine, 1340, 900, 360)],
            [Actor.Person(Cast.Grimvald, Pose.Sneak with { LookX = 1 }, 800, 1070, 560)],
            [P(Thing.BigTree, 640, 420, 700), P(Thing.Flower, 300, 1040, 120), P(Thing.Flower, 1150, 1060, 110)]),

        new("Oriel clock.jpg", 417, SkyKind.Indoor, GroundKind.Floor, 920,
            [P(Thing.Window, 1300, 250, 240), P(Thing.Gear, 200, 240, 160), P(Thing.Gear, 330, 170, 100, colour: Palette.Gold),
             P(Thing.Clock, 990, 640, 560)],
            [Actor.Person(Cast.Oriel, Pose.Reach with { RightHand = new SKPoint(150, 60), ItemAngle = 60, HoldItem = true }, 560, 1090, 620)]),

        new("Pipgorn pumpkins.jpg", 418, SkyKind.Day, GroundKind.Hills, 840,
            [P(Thing.Sun, 1320, 170, 190), P(Thing.Cloud, 420, 170, 260), P(Thing.Fence, 768, 880, 1600)],
            [Actor.Person(Cast.Pipgorn, Pose.Point, 520, 1080, 580, held: Thing.WateringCan, heldSize: 200)],
            [P(Thing.Pumpkin, 920, 1010, 260), P(Thing.Pumpkin, 1180, 1040, 300), P(Thing.Pumpkin, 1380, 960, 200), P(Thing.Pumpkin, 220, 1080, 200)]),

        new("Skerrow letter.jpg", 419, SkyKind.Day, GroundKind.Hills, 900,
            [P(Thing.Sun, 1320, 170, 190), P(Thing.Cloud, 250, 200, 240), P(Thing.Cottage, 1180, 960, 320)],
            [Actor.Beast(Creature.SkerrowFlying, 660, 430, 1.3f)],
            [P(Thing.Letter, 880, 440, 190, -12)]),

        new("Maelis night stars.jpg", 420, SkyKind.Night, GroundKind.Hills, 950,
            [P(Thing.Moon, 240, 200, 170), P(Thing.Castle, 1200, 980, 620)],
            [Actor.Person(Cast.Maelis, Pose.Reach with { RightHand = new SKPoint(120, -60), ItemAngle = 10, Face = Expression.Grin, HoldItem = true }, 560, 1080, 640)],
            [P(Thing.Sparkle, 760, 300, 70), P(Thing.Sparkle, 880, 220, 90), P(Thing.Sparkle, 680, 180, 60), P(Thing.Sparkle, 980, 340, 50),
             P(Thing.Sparkle, 820, 110, 50), P(Thing.Sparkle, 1040, 160, 70)], GroundColour: NightHill),

        new("Running race.jpg", 421, SkyKind.Day, GroundKind.Hills, 840,
            [P(Thing.Cloud, 300, 160, 240), P(Thing.Cloud, 1200, 130, 200), P(Thing.Bunting, 768, 120, 1300), P(Thing.FinishLine, 880, 760, 720)],
            [Actor.Person(Cast.Oriel, Pose.Stand, 200, 1000, 380), Actor.Person(Cast.Pipgorn, Pose.Stand, 440, 1020, 420),
             Actor.Person(Cast.Dashel, Pose.Cheer, 880, 1100, 600)]),

        new("Oriel balloon.jpg", 422, SkyKind.Day, GroundKind.Hills, 980,
            [P(Thing.Sun, 1320, 170, 180), P(Thing.Cloud, 200, 260, 240), P(Thing.Cloud, 1250, 520, 220), P(Thing.Castle, 1260, 1000, 300),
             P(Thing.HotAirBalloon, 700, 440, 900)],
            [Actor.Person(Cast.Oriel, Pose.Wave, 700, 880, 380)],
            [P(Thing.BalloonBasket, 700, 440, 900)]),

        new("Dragon cave.jpg", 423, SkyKind.Night, GroundKind.Hills, 860,
            [P(Thing.Moon, 1300, 170, 160), P(Thing.Cave, 768, 780, 1000)],
            [Actor.Beast(Creature.Dragon, 768, 1000, 1.8f, face: Expression.Smile)],
            [P(Thing.Snore, 1000, 620, 200)], GroundColour: NightHill),

        new("Frog lily pads.jpg", 424, SkyKind.Day, GroundKind.Pond, 760,
            [P(Thing.Sun, 1300, 170, 180), P(Thing.Cloud, 350, 180, 260), P(Thing.LilyPad, 430, 1040, 220), P(Thing.LilyPad, 1080, 980, 240),
             P(Thing.LilyPad, 1300, 1090, 180), P(Thing.Reeds, 1420, 880, 260), P(Thing.Reeds, 80, 860, 240),
             P(Thing.Butterfly, 1150, 560, 80, colour: Palette.Blue)],
            [],
            [P(Thing.Frog, 760, 760, 360, -14)]),

        new("Tea party.jpg", 425, SkyKind.Day, GroundKind.Hills, 840,
            [P(Thing.Cloud, 300, 150, 240), P(Thing.Bunting, 768, 110, 1300)],
            [Actor.Person(Cast.Maelis, Pose.Stand, 300, 1020, 520), Actor.Person(Cast.Tavia, Pose.Stand, 1240, 1020, 520, flip: true),
             Actor.Person(Cast.Pipgorn, Pose.Reach with { RightHand = new SKPoint(140, 130) }, 700, 980, 540, held: Thing.Teapot, heldSize: 200, heldAngle: 25)],
            [P(Thing.Table, 800, 1030, 720), P(Thing.Teacup, 930, 900, 110), P(Thing.Teacup, 640, 905, 110), P(Thing.Cake, 1100, 880, 150)]),

        new("Grimvald windy hat.jpg", 426, SkyKind.Day, GroundKind.Hills, 880,
            [P(Thing.Cloud, 300, 180, 260), P(Thing.Cloud, 1200, 560, 200), P(Thing.Leaf, 1300, 420, 90, 30), P(Thing.Leaf, 860, 200, 70, -20),
             P(Thing.Leaf, 1400, 250, 80, 60)],
            [new Actor(HatlessGrimvald, null, Pose.Reach with { RightHand = new SKPoint(130, -60), LookX = 1 }, 560, 1070, 620, Face: Expression.Surprise)],
            [P(Thing.TopHat, 1040, 320, 340, 25)]),

        new("Vexa broom moon.jpg", 427, SkyKind.Night, GroundKind.Hills, 1010,
            [P(Thing.Moon, 768, 460, 760), P(Thing.Bat, 240, 260, 110), P(Thing.Bat, 1300, 300, 90)],
            [Actor.Person(Cast.Vexa, Pose.Cheer with { Face = Expression.Grin }, 760, 640, 440)],
            [P(Thing.Broom, 760, 620, 720, -8)], GroundColour: NightHill),

        new("Treasure island.jpg", 428, SkyKind.Day, GroundKind.Sea, 640,
            [P(Thing.Sun, 260, 160, 180), P(Thing.Cloud, 900, 150, 240), P(Thing.PirateShip, 1240, 760, 560), P(Thing.Island, 640, 1000, 1180),
             P(Thing.AppleBigTree, 240, 620, 300)],
            [Actor.Person(Cast.Tavia, Pose.Point, 500, 1010, 520)],
            [P(Thing.Chest, 880, 930, 320)]),

        new("Maelis rowing boat.jpg", 429, SkyKind.Day, GroundKind.Pond, 720,
            [P(Thing.Sun, 1320, 160, 170), P(Thing.Cloud, 400, 160, 240), P(Thing.Castle, 1180, 740, 420), P(Thing.Pine, 200, 760, 300)],
            [Actor.Person(Cast.Maelis, Pose.Carry with { LeftHand = new SKPoint(-150, 170), RightHand = new SKPoint(150, 170) }, 768, 990, 420)],
            [P(Thing.Rowboat, 768, 990, 560), P(Thing.Duck, 330, 1040, 120), P(Thing.Duck, 1230, 1010, 110, flip: true)]),

        new("Drelling birthday.jpg", 430, SkyKind.Indoor, GroundKind.Floor, 900,
            [P(Thing.Bunting, 768, 120, 1300), P(Thing.Balloon, 220, 380), P(Thing.Balloon, 1300, 360, 0, colour: Palette.Blue),
             P(Thing.Balloon, 1400, 440, 0, colour: Palette.Sun), P(Thing.Balloon, 320, 300, 0, colour: Palette.Grass), P(Thing.Table, 930, 1000, 600)],
            [Actor.Beast(Creature.Drelling, 440, 880, 1.3f)],
            [P(Thing.Cake, 930, 830, 300), P(Thing.Present, 1280, 1060, 200), P(Thing.Present, 180, 1080, 160)], GroundColour: Palette.Lilac),

        new("Fenwick swing.jpg", 431, SkyKind.Day, GroundKind.Hills, 900,
            [P(Thing.Sun, 1320, 170, 170), P(Thing.Cloud, 260, 160, 220), P(Thing.AppleBigTree, 640, 300, 760), P(Thing.Swing, 980, 720, 520)],
            [Actor.Person(Cast.Fenwick, Pose.Cheer with { LeftHand = new SKPoint(-150, -10), RightHand = new SKPoint(150, -10) }, 980, 900, 420)]),

        new("Vexa ducks.jpg", 432, SkyKind.Day, GroundKind.Pond, 760,
            [P(Thing.Sun, 1300, 170, 180), P(Thing.Cloud, 700, 160, 240), P(Thing.Reeds, 1400, 880, 260), P(Thing.LilyPad, 1200, 1080, 160),
             P(Thing.Duck, 760, 1000, 160, flip: true), P(Thing.Duck, 960, 1050, 180, flip: true), P(Thing.Duck, 1140, 980, 150, flip: true)],
            [Actor.Person(Cast.Vexa, Pose.Point with { Face = Expression.Grin }, 280, 1080, 580)],
            [P(Thing.Crumb, 520, 820, 20), P(Thing.Crumb, 600, 870, 16), P(Thing.Crumb, 660, 930, 18)]),

        new("Drum parade.jpg", 433, SkyKind.Day, GroundKind.Floor, 900,
            [P(Thing.Castle, 768, 880, 640), P(Thing.Bunting, 768, 140, 1400), P(Thing.Note, 1050, 500, 90), P(Thing.Note, 420, 460, 80)],
            [Actor.Person(Cast.Oriel, Pose.Wave, 240, 1020, 420), Actor.Person(Cast.Fenwick, Pose.Stand, 1280, 1020, 420, flip: true),
             Actor.Person(Cast.Dashel, Pose.Carry with { Face = Expression.Grin }, 740, 1090, 620)],
            [P(Thing.Drum, 740, 960, 320)], GroundColour: Palette.Stone),

        new("Whale and ship.jpg", 434, SkyKind.Day, GroundKind.Sea, 620,
            [P(Thing.Sun, 1330, 160, 180), P(Thing.Cloud, 300, 150, 240), P(Thing.PirateShip, 1060, 880, 760), P(Thing.Gull, 600, 260, 90)],
            [],
            [P(Thing.Whale, 420, 900, 560)]),

        new("Drelling teacup bath.jpg", 435, SkyKind.Indoor, GroundKind.Floor, 900,
            [P(Thing.Window, 1280, 260, 240), P(Thing.Bubble, 300, 300, 90), P(Thing.Bubble, 420, 200, 60), P(Thing.Bubble, 1050, 380, 80)],
            [Actor.Beast(Creature.Drelling, 768, 690, 1.15f)],
            [P(Thing.Teacup, 768, 860, 700), P(Thing.Bubble, 560, 660, 70), P(Thing.Bubble, 980, 640, 60), P(Thing.Bubble, 640, 560, 40)],
            GroundColour: Palette.Lighten(Palette.Blue, 0.4f), SkyColours: [Palette.Lighten(Palette.Teal, 0.6f), Palette.Lighten(Palette.Teal, 0.3f)]),

        new("Pipgorn rope bridge.jpg", 436, SkyKind.Sunset, GroundKind.Hills, 1120,
            [P(Thing.Rock, 120, 1040, 760), P(Thing.Rock, 1420, 1040, 760), P(Thing.RopeBridge, 768, 830, 1200)],
            [Actor.Person(Cast.Pipgorn, Pose.Reach with { Face = Expression.Grin, HoldItem = true, ItemAngle = 0 }, 768, 960, 440)],
            GroundColour: NightHill),

        new("Grimvald banana.jpg", 437, SkyKind.Day, GroundKind.Hills, 860,
            [P(Thing.Cloud, 400, 170, 240), P(Thing.Cottage, 260, 880, 300), P(Thing.Cottage, 1280, 870, 320, colour: Palette.Blue)],
            [new Actor(Cast.Grimvald, null, Pose.Cheer with { LegSpread = 30 }, 740, 1030, 600, Face: Expression.Surprise)],
            [P(Thing.BananaPeel, 930, 1010, 260)]),

        new("Skerrow nest.jpg", 438, SkyKind.Day, GroundKind.Hills, 1060,
            [P(Thing.Cloud, 260, 220, 240), P(Thing.Cloud, 1300, 460, 200), P(Thing.BigTree, 768, 560, 760), P(Thing.Nest, 650, 330, 380)],
            [Actor.Beast(Creature.Skerrow, 940, 300, 0.9f, flip: true)]),

        new("Oriel reading.jpg", 439, SkyKind.Day, GroundKind.Hills, 860,
            [P(Thing.Sun, 1320, 160, 170), P(Thing.BigTree, 1020, 420, 640), P(Thing.Butterfly, 300, 500, 90, colour: Palette.Rose)],
            [Actor.Person(Cast.Oriel, Pose.Carry with { LeftHand = new SKPoint(-80, 170), RightHand = new SKPoint(80, 170) }, 720, 1080, 600,
                held: Thing.Book, heldSize: 260)]),

        new("Tavia dragon ride.jpg", 440, SkyKind.Day, GroundKind.Hills, 1020,
            [P(Thing.Sun, 1320, 160, 180), P(Thing.Cloud, 220, 200, 240), P(Thing.Cloud, 1150, 640, 220), P(Thing.Castle, 1220, 1020, 380)],
            [Actor.Beast(Creature.Dragon, 720, 600, 2.4f), Actor.Person(Cast.Tavia, Pose.Cheer, 650, 520, 380)]),
    ];

    /// <summary>
    /// What the optional values do depends on the thing's entry in the drawer. Size 0 suits only
    /// Balloon, whose entry ignores size; a box drawing is scaled by size / 180, so a Leaf of 90 is
    /// drawn at half scale and one of 0 would vanish. Angle works only for box drawings, and flip
    /// only for those and WateringCan. Colour is ignored by box drawings; entries that do read it,
    /// such as Pine or Cottage, use their own default when it is null. Passing an angle or colour
    /// to other things changes nothing and raises no error.
    /// </summary>
    private static Piece P(Thing thing, float x, float y, float size = 0, float angle = 0, bool flip = false, SKColor? colour = null) =>
        new(thing, x, y, size, angle, flip, colour);
}
