/*
 * Holds the film records that SeedDocuments.Films copies into JSON in list order. A film's number
 * is both its id and the source of its poster name, so film 3 owns film_3.png and renumbering it
 * renames the picture too.
 */
namespace Quillmere.AssetGen.Content;

/// <summary>The films of the Quillmere series, numbered 1 to 5 like the app's movie constants.</summary>
public static class SeedFilms
{
    /// <summary>
    /// Stands in the link field in place of an address, as for film 4.
    /// </summary>
    public const string ItunesNoLink = "iTunes - No link";
    public const string AmazonNoLink = "Amazon - No link";

    /// <summary>
    /// Search links are typed out by hand: the title loses its apostrophe, and spaces become %20
    /// for iTunes but + for Amazon. "Pipgorn's Big Bake" therefore searches for
    /// Pipgorns%20Big%20Bake, and a changed title needs its links changed as well.
    /// </summary>
    public static readonly IReadOnlyList<SeedFilm> All =
    [
        new(1, "Tavia and the Pirate Ship", "A brave girl, a tall mast and a map nobody can read.",
            "Tavia at the top of a pirate ship's mast holding a spyglass, big title space at the top, sea and sunset",
            "itunes.apple.com/search?term=Tavia%20and%20the%20Pirate%20Ship", "https://www.amazon.com/s?k=Tavia+and+the+Pirate+Ship"),
        new(2, "The Drelling's Secret", "By day a drelling, by night a princess.",
            "The drelling on a moonlit balcony, its shadow on the wall shaped like Princess Maelis with a crown",
            "itunes.apple.com/search?term=The%20Drellings%20Secret", "https://www.amazon.com/s?k=The+Drellings+Secret"),
        new(3, "Pipgorn's Big Bake", "The whole kingdom is coming to tea.",
            "Pipgorn with a tall wobbly cake, Dashel and Tavia peeking from behind, bunting and a castle kitchen",
            "itunes.apple.com/search?term=Pipgorns%20Big%20Bake", AmazonNoLink),
        new(4, "Grimvald's Crooked Plan", "He wants the golden key. He is not very good at plans.",
            "Grimvald tiptoeing with a sack, Skerrow the bird squawking at him from a branch, night sky and a crooked tower",
            ItunesNoLink, "https://www.amazon.com/s?k=Grimvalds+Crooked+Plan"),
        new(5, "Skerrow Flies Home", "The smallest bird with the biggest journey.",
            "Skerrow flying over Quillmere's hills towards a lighthouse, friends waving far below, fluffy clouds",
            "itunes.apple.com/search?term=Skerrow%20Flies%20Home", "https://www.amazon.com/s?k=Skerrow+Flies+Home"),
    ];
}
