/*
 * Finds the kind of each quiz answer from a table of words grouped by kind. Build turns that table
 * round once, when the class is initialised, into a map from word to kinds, and Answers looks up
 * each text there through KindsOf. It then intersects the lists to find a kind that fits the whole
 * question. The order of the table's groups carries through every step and settles which kind wins
 * when several fit.
 */
namespace Quillmere.AssetGen.Content;

/// <summary>
/// Every plain answer of the quiz with the kinds of thing it can name ("A star" is a shape and a thing in the
/// sky). A question's answers take the kind they all share; when they share none, each keeps its first kind
/// and the content check refuses the question. An answer that is not listed here is refused by the bank, so
/// each new answer is given its kinds once, where all the others are.
/// </summary>
public static class AnswerWords
{
    /// <summary>
    /// The order of the groups matters, as a word's kinds are kept in the order they appear here.
    /// "A star" is a Shape first and Sky second, and "A broom" a Vehicle before an Item. Moving a
    /// group can therefore change the kind a question gets, even when no word changes. A word may
    /// stand in several groups but only once in each.
    /// </summary>
    private static readonly (AnswerKind Kind, string[] Words)[] ByKind =
    [
        (AnswerKind.Character, ["Tavia", "Princess Maelis", "Pipgorn", "Dashel", "Oriel", "Fenwick", "Grimvald", "Vexa", "Skerrow", "The drelling",
            "The drelling's", "Grimvald's", "Vexa's", "Skerrow's"]),
        (AnswerKind.Colour, ["Red", "Orange", "Yellow", "Green", "Blue", "Purple", "Pink", "Brown", "Black", "White",
            "Red and white", "Blue and green", "Pink and black", "Yellow and brown"]),
        (AnswerKind.Look, ["Freckles", "Stripes", "Spots", "Whiskers", "A moustache"]),
        (AnswerKind.Shape, ["Pointy", "Round", "Square", "Floppy", "A star", "A heart", "A circle", "A square", "A fish", "A moon", "A flower", "A triangle"]),
        (AnswerKind.Hair, ["In two buns", "In a ponytail", "Very short", "In long plaits"]),
        (AnswerKind.Vehicle, ["A ship", "A teacup", "A bathtub", "A leaf", "A broom", "A bike", "A horse", "A bus"]),
        (AnswerKind.Plant, ["Star flowers", "Cabbages", "Cactuses", "Mushrooms"]),
        (AnswerKind.Sound, ["Ho ho ho", "Moo moo", "Tick tock", "Beep beep", "Squawk", "Woof", "Moo", "Oink", "Preep preep", "Woof woof", "Quack quack", "Ribbit",
            "Tweet"]),
        (AnswerKind.Clothing, ["A red cape", "A blue scarf", "A yellow apron", "A green coat", "A scarf", "A bow tie", "A necklace", "A tie",
            "His top hat", "His crown", "His wig", "His bandana", "Gloves", "Socks", "Hats", "Scarves"]),
        (AnswerKind.Toy, ["A kite", "A ball", "A teddy bear", "A spinning top"]),
        (AnswerKind.Material, ["Wood", "Jelly", "Paper", "Ice"]),
        (AnswerKind.Instrument, ["The flute", "The drum", "The harp", "The trumpet", "A fiddle", "A drum", "A bell", "A trumpet", "A flute", "A harp"]),
        (AnswerKind.Item, ["The golden key", "The golden crown", "The golden bell", "The golden egg",
            "A walking stick", "A broom", "A fishing rod", "A paintbrush", "A spiral wand", "A wooden spoon", "A feather",
            "A bell", "A drum", "A letter", "A spoon", "A sock", "A cup", "A lantern", "A pie", "A ladder", "A kite",
            "A treasure chest", "A teapot", "A snowman", "A banana peel", "A pancake", "A leaf",
            "A lamp", "A tree", "A flag", "A pot", "A door", "An umbrella", "A book", "A cake",
            "A fork", "A comb", "A brush", "A spade", "A clock", "A shoe", "A plate", "Scissors", "A boot", "A hat", "A bed", "A bath", "A sink"]),
        (AnswerKind.Place, ["In the harbour", "In the forest", "In a cave", "On a mountain", "In a teacup", "In a boot", "In a hat", "In a shoe",
            "In a tall tree", "In a teapot", "In a nest", "In a cup", "In a box", "A hive", "A nest", "A shell", "A burrow"]),
        (AnswerKind.Animal, ["Bats", "Ducks", "Bees", "Butterflies", "A butterfly", "A snail", "A fish", "A bee",
            "A lamb", "A puppy", "A chick", "A foal", "A kitten", "A calf", "A giraffe", "A pig", "A zebra", "A lion", "A whale", "A mouse", "A frog", "A duck", "An elephant", "A cat"]),
        (AnswerKind.Bug, ["Bees", "Butterflies", "Fireflies", "Ladybirds", "A butterfly", "A bee", "A snail", "A ladybird", "A firefly"]),
        (AnswerKind.Sky, ["The moon", "The sun", "A rainbow", "A cloud", "Snow", "A star"]),
        (AnswerKind.Drink, ["Water", "Milk", "Juice", "Tea", "Lemonade"]),
        (AnswerKind.Number, ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Ten"]),
        (AnswerKind.Time, ["At night", "At lunch", "In the morning", "At breakfast"]),
        (AnswerKind.Body, ["Your teeth", "Your hair", "Your shoes", "Your nose"]),
        (AnswerKind.Food, ["Eggs", "Apples", "Carrots", "Cakes"]),
    ];

    /// <summary>
    /// Must stay below ByKind: static fields are initialised in the order they are written, so
    /// placed above it, Build would loop over a null table and the class would fail to load.
    /// </summary>
    private static readonly Dictionary<string, List<AnswerKind>> Kinds = Build();

    /// <summary>A question's plain answers with the kind they share (or, when they share none, each its first).</summary>
    public static TriviaAnswer[] Answers(IReadOnlyList<string> texts)
    {
        // The list is built at once, so an unlisted text throws here, before any answer is made.
        // At least one text is needed, because the next line reads the first entry.
        var kinds = texts.Select(KindsOf).ToList();
        // Intersect keeps the order of its first sequence, so the result follows the first
        // answer's kinds. "A star" (Shape, Sky) with "The moon" (Sky) leaves Sky. "A butterfly",
        // "A snail" and "A bee" share both Animal and Bug, and Animal wins by coming earlier in
        // the table. A single text keeps all its own kinds.
        var shared = kinds.Skip(1).Aggregate((IEnumerable<AnswerKind>)kinds[0], (common, next) => common.Intersect(next)).ToList();
        // Reading the first kind of an answer cannot fail, since Build creates a list only when it
        // has a kind to put in it. "A star" with "Milk" shares nothing, so they become Shape and
        // Drink.
        return [.. texts.Select((text, i) => new TriviaAnswer(text, shared.Count > 0 ? shared[0] : kinds[i][0]))];
    }

    /// <summary>
    /// The match is exact, including capitals and articles: "a star" or "Star" throws although "A
    /// star" is listed. The list returned is the one held in the map, so callers must only read it.
    /// </summary>
    private static List<AnswerKind> KindsOf(string text) =>
        Kinds.TryGetValue(text, out var kinds)
            ? kinds
            : throw new ArgumentException($"the answer \"{text}\" has no kind; list it in {nameof(AnswerWords)}", nameof(text));

    private static Dictionary<string, List<AnswerKind>> Build()
    {
        var kinds = new Dictionary<string, List<AnswerKind>>(StringComparer.Ordinal);
        foreach (var (kind, words) in ByKind)
            foreach (var word in words)
            {
                // The first time a word appears, its new list is stored in the map and kept in the
                // local variable too, so the Add below fills the stored list.
                if (!kinds.TryGetValue(word, out var list)) kinds[word] = list = [];
                // Catches a word repeated within one kind. As this runs during class
                // initialisation, the mistake shows up as a TypeInitializationException at the
                // first use of the class, with this message in the inner exception.
                if (list.Contains(kind)) throw new InvalidOperationException($"\"{word}\" is listed twice as {kind}");
                list.Add(kind);
            }
        return kinds;
    }
}
