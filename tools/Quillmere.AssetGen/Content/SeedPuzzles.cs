/*
 * Supplies the puzzle records that SeedDocuments.Puzzles writes out in list order, one JSON object
 * for each. The audio names are not stored here but derived from the picture's name without its
 * extension: "Harbour at dawn.jpg" leads to "Harbour at dawn question.ogg" and "Harbour at dawn
 * answer.ogg". Renaming a picture therefore renames its speech files, and two pictures that differ
 * only in extension would share them. The subject text stays out of the JSON.
 */
namespace Quillmere.AssetGen.Content;

/// <summary>
/// The content server's seed series, in series order, after the app's two built-in puzzles
/// (both id 0), so the first id the server hands out is 1.
/// Pictures: landscape, 1536 × 1152 (4:3), JPEG for ".jpg" names and PNG for ".png" names,
/// drawn in the same storybook style as the built-in puzzle pictures. The subject line says
/// what the child must be able to see, because the picture answers the question.
/// </summary>
public static class SeedPuzzles
{
    /// <summary>
    /// The two numbers after the subject are rows, then columns, so puzzle 1 is a grid of 2 by 3
    /// with six cells. Next come four badge times in rising order and four messages matched to them
    /// by position: in puzzle 1, 40 goes with "Shipshape!" and 70 with "Almost there.". Keep both
    /// arrays at four entries, because the writer reads indexes 0 to 3. The last flag says whether
    /// an answer is spoken; puzzle 7 has false, which makes its answer audio name null. Puzzle 3
    /// alone sends its badge times as text.
    /// </summary>
    public static readonly IReadOnlyList<SeedPuzzle> All =
    [
        new(1, "Where does Tavia's ship rest every morning", "In the harbour",
            "Harbour at dawn.jpg",
            "Tavia's pirate ship moored in a small harbour at sunrise, Tavia waving from the deck, pink-orange sky, gulls",
            2, 3, [40, 50, 60, 70], ["Shipshape!", "Ahoy, well done!", "Nice sailing!", "Almost there."], true),
        new(2, "Who keeps the lighthouse lamp shining", "Skerrow",
            "Skerrow lighthouse.jpg",
            "Skerrow the bird perched proudly on top of a striped lighthouse at dusk, warm lamp beams, calm sea",
            3, 3, [55, 65, 80, 95], ["Bright as a lamp!", "Super!", "Good job!", "Keep trying."], true),
        new(3, "Who bakes the moonberry pie", "Pipgorn",
            "pipgorn_kitchen.png",
            "Pipgorn in a cosy round kitchen pulling a big purple moonberry pie out of the oven, steam curls, pots on shelves",
            3, 4, [70, 85, 100, 120], ["Yummy!", "Tasty work!", "Good job!", "So close."], true,
            BadgeTimesAsText: true),
        new(4, "What does Dashel fly on the windy hill", "A kite",
            "Dashel kite hill.jpg",
            "Dashel on a green windy hill holding the string of a bright diamond kite with a long ribbon tail, puffy clouds",
            4, 3, [75, 90, 105, 125], ["Sky high!", "Whoosh!", "Good job!", "Nearly!"], true),
        new(5, "Who lives in the crooked tower", "Grimvald",
            "Grimvald tower.jpg",
            "Grimvald grinning cheekily from the window of a tall crooked purple tower on a rocky hill, a few bats, moon",
            4, 4, [100, 120, 140, 160], ["Fearless!", "Brave work!", "Well done!", "So close."], true),
        new(6, "Where does Princess Maelis grow her star flowers", "In the castle garden",
            "Castle garden.jpg",
            "Princess Maelis watering glowing star-shaped flowers in a castle garden, castle towers behind, butterflies",
            3, 5, [95, 115, 135, 155], ["Blooming lovely!", "Wow!", "Good job!", "Almost."], true),
        new(7, "What does the drelling catch at the pond", "Fireflies",
            "drelling_pond.png",
            "The drelling sitting on a lily pad at a pond in the evening, catching glowing fireflies in its paws, reeds, first stars",
            2, 4, [45, 55, 65, 80], ["Glowing!", "Sparkly!", "Good job!", "Try again soon."], false),
        new(8, "Who dances with Princess Maelis at the royal ball", "Dashel",
            "Royal ball.jpg",
            "Dashel and Princess Maelis dancing in a grand ballroom with chandeliers and a chequered floor, Pipgorn playing a fiddle",
            4, 5, [150, 180, 210, 240], ["Dazzling!", "Twirl-tastic!", "Good job!", "So close."], true),
        new(9, "Who leads the friends over the snowy mountain", "Tavia",
            "Snowy mountain pass.jpg",
            "Tavia in a red scarf leading Pipgorn and Dashel along a snowy mountain path, pine trees, soft snowflakes",
            2, 5, [60, 75, 90, 110], ["Peak performance!", "Cool!", "Good job!", "Brrr, nearly."], true),
        new(10, "Where does Skerrow find the golden key", "In a sea shell",
            "Skerrow beach shell.jpg",
            "Skerrow on a sunny beach pulling a shiny golden key out of a big pink spiral sea shell, waves, sand castle",
            3, 4, [80, 95, 110, 130], ["Treasure!", "Golden!", "Good job!", "Keep looking."], true),
    ];
}
