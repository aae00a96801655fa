/*
 * Holds the fixed description of each character as shared read-only data, grouped into heroes and
 * villains, with All joining the two groups. Each entry is built once, when the class is
 * initialised. Static fields are set in the order they are written, so the characters must stay
 * above the lists that collect them; a list moved higher would capture nulls.
 */
namespace Quillmere.AssetGen.Art;

/// <summary>
/// The characters of the Quillmere films. <see cref="CharacterLook.Name"/> is the name used in
/// resource paths and in the voice clip names ("Characters/Tavia", "SFX/Characters/Tavia_hello").
/// </summary>
public static class Cast
{
    /// <summary>
    /// Many neighbouring arguments are colours, so two swapped by mistake would still compile. The
    /// bare new(...) takes its type from the parameter, which is why no SkiaSharp import is needed.
    /// </summary>
    public static readonly CharacterLook Tavia = new(
        "Tavia", "Tavia", Palette.SkinWarm, new(0xE8, 0x6A, 0x2E), HairStyle.Ponytail,
        Headwear.Bandana, Palette.Teal, Accessory.Spyglass, new(0xFF, 0xF3, 0xE0), Palette.Teal,
        new(0x3F, 0x8F, 0x4F), Freckles: true, Lashes: true, Theme: Palette.Teal);

    /// <summary>
    /// The only entry whose first two strings differ. Theme is left to its default here.
    /// </summary>
    public static readonly CharacterLook Maelis = new(
        "Maelis", "Princess Maelis", Palette.SkinLight, new(0xFF, 0xD5, 0x5C), HairStyle.Long,
        Headwear.Crown, Palette.Gold, Accessory.StarWand, Palette.Rose, Palette.Lilac,
        new(0x5A, 0x7F, 0xE0), Outfit: Outfit.Gown, Lashes: true);

    public static readonly CharacterLook Pipgorn = new(
        "Pipgorn", "Pipgorn", Palette.SkinWarm, new(0xB0, 0x6A, 0x3A), HairStyle.Tuft,
        Headwear.PointyHat, Palette.Leaf, Accessory.Lantern, new(0xF2, 0x9A, 0x3C), Palette.Leaf,
        new(0x6A, 0x44, 0x2A), Ears: EarStyle.Big, HeadWidth: 1.08f, Theme: Palette.Orange);

    /// <summary>
    /// Cape and CapeColor are separate arguments, and both are given wherever a cape is worn.
    /// </summary>
    public static readonly CharacterLook Dashel = new(
        "Dashel", "Dashel", Palette.SkinDeep, new(0x2E, 0x22, 0x2A), HairStyle.Curly,
        Headwear.FeatherCap, Palette.Blue, Accessory.WoodenSword, Palette.Blue, Palette.Gold,
        new(0x5A, 0x38, 0x22), Cape: true, CapeColor: Palette.Red);

    public static readonly CharacterLook Oriel = new(
        "Oriel", "Oriel", Palette.SkinTan, new(0x8E, 0x5C, 0xD6), HairStyle.Buns,
        Headwear.Goggles, Palette.Orange, Accessory.Wrench, Palette.Sun, Palette.Coral,
        new(0x4A, 0x6A, 0xC0), Outfit: Outfit.Overalls, Lashes: true);

    public static readonly CharacterLook Fenwick = new(
        "Fenwick", "Fenwick", Palette.SkinLight, new(0x6A, 0x44, 0x2A), HairStyle.Short,
        Headwear.LeafCrown, Palette.Grass, Accessory.Flute, Palette.Leaf, Palette.Sand,
        new(0x3F, 0x9F, 0x6F), Ears: EarStyle.Pointy, Freckles: true, Theme: Palette.Grass);

    /// <summary>
    /// The Villain flag and membership of the Villains list are set separately, so a new villain
    /// needs both.
    /// </summary>
    public static readonly CharacterLook Grimvald = new(
        "Grimvald", "Grimvald", new(0xE6, 0xD0, 0xF0), new(0x5A, 0x4A, 0x6A), HairStyle.Swirl,
        Headwear.TopHat, new(0x3E, 0x33, 0x52), Accessory.Cane, Palette.Plum, Palette.Gold,
        new(0xB0, 0x3A, 0x6A), Villain: true, Facial: FacialHair.Moustache, Monocle: true,
        Cape: true, CapeColor: new(0x3E, 0x33, 0x52), HeadWidth: 1.05f);

    public static readonly CharacterLook Vexa = new(
        "Vexa", "Vexa", new(0xC8, 0xF0, 0xC0), new(0x2C, 0xB0, 0x7A), HairStyle.Long,
        Headwear.WitchHat, Palette.Purple, Accessory.SpiralWand, Palette.Purple, Palette.Mint,
        new(0xE0, 0x8A, 0x1C), Villain: true, Outfit: Outfit.Gown, Lashes: true, Ears: EarStyle.Pointy);

    /// <summary>The heroes, in the order of the memory game's hero sheet.</summary>
    public static readonly IReadOnlyList<CharacterLook> Heroes = new[] { Tavia, Maelis, Pipgorn, Dashel, Oriel, Fenwick };

    /// <summary>The villains, in the order of the memory game's villain sheet.</summary>
    public static readonly IReadOnlyList<CharacterLook> Villains = new[] { Grimvald, Vexa };

    /// <summary>
    /// Heroes come first, then villains. The sequence is evaluated lazily and walks both lists
    /// again on each enumeration.
    /// </summary>
    public static IEnumerable<CharacterLook> All => Heroes.Concat(Villains);
}
