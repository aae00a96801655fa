using SkiaSharp;

namespace Quillmere.AssetGen.Art;

public enum HairStyle { None, Short, Curly, Long, Ponytail, Buns, Tuft, Swirl }
public enum Headwear { None, Crown, Bandana, PointyHat, FeatherCap, Goggles, LeafCrown, TopHat, WitchHat }
public enum Accessory { None, Spyglass, StarWand, Lantern, WoodenSword, Wrench, Flute, Cane, SpiralWand }
public enum FacialHair { None, Moustache }
public enum Outfit { Tunic, Gown, Overalls }
public enum EarStyle { Round, Pointy, Big }

/// <summary>
/// Everything that tells one character from another. Heroes differ in at least colour, hair,
/// headwear and accessory; villains get the cheeky face (half-lidded eyes, tilted brows, smirk).
/// </summary>
public sealed record CharacterLook(
    string Name,
    string DisplayName,
    SKColor Skin,
    SKColor HairColor,
    HairStyle Hair,
    Headwear Hat,
    SKColor HatColor,
    Accessory Item,
    SKColor Clothes,
    SKColor Trim,
    SKColor EyeColor,
    bool Villain = false,
    Outfit Outfit = Outfit.Tunic,
    EarStyle Ears = EarStyle.Round,
    FacialHair Facial = FacialHair.None,
    bool Lashes = false,
    bool Freckles = false,
    bool Cape = false,
    SKColor? CapeColor = null,
    bool Monocle = false,
    float HeadWidth = 1f,
    SKColor? Theme = null)
{
    /// <summary>The colour that stands for the character on cards, badges and medallions.</summary>
    public SKColor ThemeColor => Theme ?? Clothes;
}
