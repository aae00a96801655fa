using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>The sky a scene is painted under.</summary>
public enum SkyKind { Day, Sunset, Night, Indoor }

/// <summary>What the lower part of a scene is: rolling grass, sea, a beach, snow, a pond in a meadow, a floor, or nothing.</summary>
public enum GroundKind { None, Hills, Sea, Beach, Snow, Pond, Floor, Cliff }

/// <summary>The non-human characters a scene can hold.</summary>
public enum Creature { Skerrow, SkerrowFlying, Drelling, Dragon }

/// <summary>
/// Every prop a scene can place. Most are drawn centred in a box of ±90 units (the trivia icons' drawings),
/// scaled so the box is <see cref="Piece.Size"/> pixels wide; the large scenery pieces say in
/// <see cref="StorySceneDrawer"/> what their size means.
/// </summary>
public enum Thing
{
    // ±90 box drawings
    Snowman, Cauldron, Pumpkin, HotAirBalloon, Cave, Frog, Duck, Whale, Teacup, Table, Chest, Broom, Rowboat, Nest, Book,
    FinishLine, Swing, RopeBridge, Letter, Present, Snore, Puddle, BananaPeel, Apple, Cake, Pie, Teapot, Drum, Map, Star,
    Rainbow, Flower, AppleTree, Clock, Note, TopHat, Fish, Leaf, Cookie,
    // scenery drawn at its own scale
    Pine, Castle, PirateShip, Mountain, Pond, LilyPad, Reeds, Gull, Bat, Balloon, Bunting, Sun, Moon, Cloud, Sparkle,
    Rock, Island, Butterfly, Fence, Gear, Bubble, Window, Drop, Crumb, Cottage, BigTree, AppleBigTree, WateringCan, BalloonBasket,
}

/// <summary>A prop placed in a scene: where its centre goes, how big it is, how it is turned and mirrored, and an optional colour.</summary>
public sealed record Piece(Thing Thing, float X, float Y, float Size, float Angle = 0, bool Flip = false, SKColor? Colour = null);

/// <summary>
/// A character in a scene: a drawn person (<see cref="Look"/>, in a <see cref="Pose"/>) or a creature, standing with
/// its feet at (<see cref="X"/>, <see cref="Y"/>) and <see cref="Height"/> pixels tall (a creature's height is its
/// scale), optionally holding a prop in its right hand instead of its own item.
/// </summary>
public sealed record Actor(CharacterLook? Look, Creature? Animal, Pose Pose, float X, float Y, float Height, bool Flip = false,
    Thing? Held = null, float HeldSize = 120, float HeldAngle = 0, Expression Face = Expression.Smile)
{
    public static Actor Person(CharacterLook look, Pose pose, float x, float y, float height, bool flip = false,
        Thing? held = null, float heldSize = 120, float heldAngle = 0) =>
        new(look, null, held is null ? pose : pose with { HoldItem = false }, x, y, height, flip, held, heldSize, heldAngle);

    public static Actor Beast(Creature creature, float x, float y, float scale, bool flip = false, Expression face = Expression.Grin) =>
        new(null, creature, Pose.Stand, x, y, scale, flip, Face: face);
}

/// <summary>
/// One puzzle picture as data: a sky and a ground, props behind the characters, the characters, and props in front
/// of them. Coordinates are pixels of a 1536 × 1152 design canvas; the picture is drawn at whatever size the seed
/// wants by scaling that canvas.
/// </summary>
public sealed record StoryScene(
    string File,
    int Seed,
    SkyKind Sky,
    GroundKind Ground,
    float Horizon,
    Piece[] Back,
    Actor[] Cast,
    Piece[]? Front = null,
    SKColor? GroundColour = null,
    SKColor[]? SkyColours = null);
