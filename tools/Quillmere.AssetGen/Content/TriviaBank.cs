/*
 * Keeps the whole quiz in one list, from which TriviaDocument builds two documents: the seed takes
 * All, the app's copy takes BuiltIn. Plain questions are constructed directly, while those
 * answered with pictures go through Icons, which appends the sheet marker to the text. That
 * marker, like a hand-typed "&trivia" ending, is cut off again by TriviaQuestion.Spoken. List
 * order matters, because TriviaDocument picks the JSON type of "is_correct" from a question's
 * position.
 */
using Quillmere.AssetGen.Art;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// The quiz about the Quillmere films. The app carries every question not marked server-only; the
/// content server serves them all, so a refresh brings new questions. Correct answers sit in every slot
/// across the list (the game shuffles anyway), and a few questions have no spoken audio.
/// </summary>
public static class TriviaBank
{
    /// <summary>
    /// The number after the answers is the correct slot, counted from 0: in the first question 0
    /// means "Tavia". Reordering answers means changing that number too. A null file name marks a
    /// question that is not read out. Numbers in the audio names are no index: "Trivia 33
    /// fireflies.ogg" belongs to the 29th question, and "trivia_29.ogg" to the one after it. Names
    /// with spaces are fine, since MediaUrl escapes them, giving "Trivia%2002%20crown.ogg" for the
    /// second question.
    /// </summary>
    public static readonly IReadOnlyList<TriviaQuestion> All =
    [
        new("Who climbs to the top of the pirate ship?",
            ["Tavia", "Dashel", "Pipgorn", "Grimvald"], 0, "trivia_01.ogg"),
        Icons("What does Princess Maelis wear on her head?", 1, ["Ship", "Crown", "Boot", "Apple"], 1, "Trivia 02 crown.ogg"),
        new("What does the drelling turn into at night?",
            ["A dragon", "A bird", "Princess Maelis", "A tree"], 2, "trivia_03.ogg"),
        Icons("What does Grimvald want to steal?", 1, ["Shell", "Flower", "Moon", "Key"], 3, "Trivia 04 golden key.ogg"),
        new("Where does Grimvald live?",
            ["In a crooked tower", "On a ship", "In a sea shell", "Under a bridge"], 0, "trivia_05.ogg"),
        Icons("Which bird keeps the lighthouse lamp shining?", 2, ["Pipgorn", "Skerrow", "Vexa", "Fenwick"], 1, "trivia_06.ogg"),
        Icons("What does Pipgorn bake?", 3, ["Fish", "Kite", "Pie", "Teapot"], 2, "Trivia 07 pie.ogg"),
        Icons("What does Tavia look through to see far away?", 2, ["Flute", "Lantern", "Sword", "Spyglass"], 3, "trivia_08.ogg"),
        Icons("Who is the fastest runner in Quillmere?", 2, ["Dashel", "Grimvald", "Pipgorn", "Skerrow"], 0, "trivia_09.ogg"),
        Icons("What does Oriel use to fix things?", 2, ["Star wand", "Wrench", "Flute", "Lantern"], 1, "trivia_10.ogg"),
        new("What does Fenwick play?",
            ["The drum", "The harp", "The flute", "The trumpet"], 2, "Trivia 11 flute.ogg"),
        new("What does Vexa wear on her head?&trivia",
            ["A crown", "A bandana", "Goggles", "A witch hat"], 3, null),
        new("What does Dashel wear on his back?",
            ["A red cape", "A backpack", "Wings", "A shell"], 0, "trivia_13.ogg"),
        Icons("Where does Princess Maelis live?", 1, ["Tree", "Castle", "Ship", "Shell"], 1, "trivia_14.ogg"),
        Icons("What sails across the sea with Tavia?", 1, ["Castle", "Boot", "Ship", "Dragon"], 2, "Trivia 15 ship.ogg"),
        new("What shines in the sky when the drelling changes?",
            ["The sun", "A rainbow", "A lantern", "The moon"], 3, "trivia_16.ogg"),
        new("What kind of animal is Skerrow?",
            ["A bird", "A dragon", "A fish", "A cat"], 0, "trivia_17.ogg"),
        Icons("What grows in Princess Maelis's garden?", 1, ["Boot", "Flower", "Key", "Ship"], 1, "Trivia 18 star flowers.ogg"),
        Icons("Where does Skerrow find the golden key?", 1, ["Apple", "Boot", "Shell", "Castle"], 2, "trivia_19.ogg"),
        new("What does Grimvald wear over one eye?",
            ["An eye patch", "Goggles", "A mask", "A monocle"], 3, null),
        new("What does Pipgorn carry to light the way?&trivia",
            ["A lantern", "A pie", "A sword", "A flower"], 0, "trivia_21.ogg"),
        new("What does Tavia wear on her head?",
            ["A crown", "A bandana", "A top hat", "A witch hat"], 1, "Trivia 22 bandana.ogg"),
        new("What colour is Tavia's hair?",
            ["Blue", "Green", "Orange", "Purple"], 2, "trivia_23.ogg"),
        new("Who tries to steal the golden key?",
            ["Tavia", "Oriel", "Fenwick", "Grimvald"], 3, "trivia_24.ogg"),
        new("What is Princess Maelis holding?&trivia",
            ["A star wand", "A wrench", "A cane", "A spyglass"], 0, "Trivia 25 star wand.ogg"),
        Icons("Which one twinkles in the night sky?", 1, ["Apple", "Star", "Boot", "Castle"], 1, "trivia_26.ogg"),
        new("Who dances with Princess Maelis at the royal ball?",
            ["Grimvald", "Skerrow", "Dashel", "Vexa"], 2, null),
        new("What does Pipgorn wear on his head?",
            ["A crown", "Goggles", "A bandana", "A pointy hat"], 3, "trivia_28.ogg"),
        Icons("What does the drelling catch at the pond?", 3, ["Firefly", "Fish", "Feather", "Snowflake"], 0, "Trivia 33 fireflies.ogg"),

        new("What does Oriel wear to keep her eyes safe?",
            ["Goggles", "A crown", "A monocle", "A mask"], 0, "trivia_29.ogg", ServerOnly: true),
        Icons("Where does Fenwick live?", 1, ["Ship", "Tree", "Castle", "Shell"], 1, "Trivia 30 forest.ogg", serverOnly: true),
        Icons("What does Dashel fly on the windy hill?", 3, ["Umbrella", "Anchor", "Kite", "Drum"], 2, "trivia_31.ogg", serverOnly: true),
        new("What does Vexa wave to make a spell?",
            ["A flute", "A spoon", "A lantern", "A spiral wand"], 3, null, ServerOnly: true),
    ];

    /// <summary>
    /// Filters afresh on each enumeration and keeps list order, leaving 29 of the 33 questions. The
    /// server-only ones stand last, so a shared question has the same index in both documents and
    /// thus the same form of "is_correct". A server-only question placed earlier would shift those
    /// after it.
    /// </summary>
    public static IEnumerable<TriviaQuestion> BuiltIn => All.Where(q => !q.ServerOnly);

    /// <summary>
    /// A question answered with pictures of icon sheet "Trivia/trivia_N": the text gets the sheet's marker and
    /// each answer the picture's index in that sheet as the art side draws it ("Castle:07").
    /// </summary>
    private static TriviaQuestion Icons(string text, int sheet, string[] icons, int correct, string? audio, bool serverOnly = false)
    {
        // Dropping the marker's leading colon gives the bare sheet name: sheet 1 becomes
        // "trivia_1". The question text keeps the colon, as in "What does Pipgorn bake?:trivia_3",
        // because Spoken looks for the full marker to find where the readable part ends.
        var sheetName = TriviaQuestion.IconMarker[1..] + sheet;
        return new(text + TriviaQuestion.IconMarker + sheet, [.. icons.Select(icon => TriviaIcons.Answer(sheetName, icon))], correct, audio, serverOnly);
    }
}
