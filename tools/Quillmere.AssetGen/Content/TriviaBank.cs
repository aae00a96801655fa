using static Quillmere.AssetGen.Content.TriviaIcons;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// The quiz about the Quillmere films. The app carries every question not marked server-only; the
/// content server serves them all, so a refresh brings new questions. Correct answers sit in every slot
/// across the list (the game shuffles anyway), and a few questions have no spoken audio.
/// </summary>
public static class TriviaBank
{
    public static readonly IReadOnlyList<TriviaQuestion> All =
    [
        new("Who climbs to the top of the pirate ship?",
            ["Tavia", "Dashel", "Pipgorn", "Grimvald"], 0, "trivia_01.ogg"),
        new("What does Princess Maelis wear on her head?:trivia_1",
            [Answer("ship"), Answer("crown"), Answer("boot"), Answer("apple")], 1, "Trivia 02 crown.ogg"),
        new("What does the drelling turn into at night?",
            ["A dragon", "A bird", "Princess Maelis", "A tree"], 2, "trivia_03.ogg"),
        new("What does Grimvald want to steal?:trivia_2",
            [Answer("shell"), Answer("flower"), Answer("moon"), Answer("key")], 3, "Trivia 04 golden key.ogg"),
        new("Where does Grimvald live?",
            ["In a crooked tower", "On a ship", "In a sea shell", "Under a bridge"], 0, "trivia_05.ogg"),
        new("Which bird keeps the lighthouse lamp shining?",
            ["Pipgorn", "Skerrow", "Vexa", "Fenwick"], 1, "trivia_06.ogg"),
        new("What does Pipgorn bake?",
            ["Carrot cake", "Fish soup", "Moonberry pie", "Snow cookies"], 2, "Trivia 07 pie.ogg"),
        new("What does Tavia look through to see far away?",
            ["A teacup", "A flute", "A lantern", "A spyglass"], 3, "trivia_08.ogg"),
        new("Who is the fastest runner in Quillmere?",
            ["Dashel", "Grimvald", "Pipgorn", "Skerrow"], 0, "trivia_09.ogg"),
        new("What does Oriel use to fix things?",
            ["A wand", "A wrench", "A feather", "A pie"], 1, "trivia_10.ogg"),
        new("What does Fenwick play?",
            ["The drum", "The harp", "The flute", "The trumpet"], 2, "Trivia 11 flute.ogg"),
        new("What does Vexa wear on her head?&trivia",
            ["A crown", "A bandana", "Goggles", "A witch hat"], 3, null),
        new("What does Dashel wear on his back?",
            ["A red cape", "A backpack", "Wings", "A shell"], 0, "trivia_13.ogg"),
        new("Where does Princess Maelis live?:trivia_3",
            [Answer("tree"), Answer("castle"), Answer("ship"), Answer("shell")], 1, "trivia_14.ogg"),
        new("What sails across the sea with Tavia?:trivia_1",
            [Answer("castle"), Answer("boot"), Answer("ship"), Answer("dragon")], 2, "Trivia 15 ship.ogg"),
        new("What shines in the sky when the drelling changes?:trivia_2",
            [Answer("apple"), Answer("key"), Answer("boot"), Answer("moon")], 3, "trivia_16.ogg"),
        new("What kind of animal is Skerrow?:trivia_3",
            [Answer("bird"), Answer("dragon"), Answer("flower"), Answer("boot")], 0, "trivia_17.ogg"),
        new("What grows in Princess Maelis's garden?:trivia_1",
            [Answer("boot"), Answer("flower"), Answer("key"), Answer("ship")], 1, "Trivia 18 star flowers.ogg"),
        new("Where does Skerrow find the golden key?:trivia_2",
            [Answer("apple"), Answer("boot"), Answer("shell"), Answer("castle")], 2, "trivia_19.ogg"),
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
        new("Which one twinkles in the night sky?:trivia_3",
            [Answer("apple"), Answer("star"), Answer("boot"), Answer("castle")], 1, "trivia_26.ogg"),
        new("Who dances with Princess Maelis at the royal ball?",
            ["Grimvald", "Skerrow", "Dashel", "Vexa"], 2, null),
        new("What does Pipgorn wear on his head?",
            ["A crown", "Goggles", "A bandana", "A pointy hat"], 3, "trivia_28.ogg"),

        new("What does Oriel wear to keep her eyes safe?",
            ["Goggles", "A crown", "A monocle", "A mask"], 0, "trivia_29.ogg", ServerOnly: true),
        new("Where does Fenwick live?:trivia_1",
            [Answer("ship"), Answer("tree"), Answer("castle"), Answer("shell")], 1, "Trivia 30 forest.ogg", ServerOnly: true),
        new("What does Dashel fly on the windy hill?",
            ["A boat", "A broom", "A kite", "A balloon"], 2, "trivia_31.ogg", ServerOnly: true),
        new("What does Vexa wave to make a spell?",
            ["A flute", "A spoon", "A lantern", "A spiral wand"], 3, null, ServerOnly: true),
    ];

    public static IEnumerable<TriviaQuestion> BuiltIn => All.Where(q => !q.ServerOnly);
}
