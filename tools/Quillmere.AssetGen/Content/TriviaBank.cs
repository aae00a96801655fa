/*
 * Turns a hand-written table of questions into the finished list that TriviaDocument writes into
 * both the built-in copy and the server seed. Icons and Say are shorthand for the table rows, and
 * Build converts one row at a time into a TriviaQuestion, using the row's position to place the
 * right answer. Build also appends the marker that TriviaQuestion.Spoken later cuts off, and asks
 * ClipName for a file name when the row gives none. The work runs once, during static
 * initialisation, so callers need no set-up call, but the table must be declared above the list
 * built from it.
 */
using Quillmere.AssetGen.Art;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// The quiz about the Quillmere films and their world. The server serves the whole list and the app carries
/// the same list with the same clips, so the quiz is spoken offline too. The right answer is written first
/// here; the bank moves it to slot (position mod 4), so right answers sit in every slot (the game shuffles
/// anyway). Plain answers take their kind from <see cref="AnswerWords"/>; icon answers from their sheet.
/// </summary>
public static class TriviaBank
{
    /// <summary>
    /// Sheet names become part of the question text: Build joins them with a colon, giving an
    /// ending such as ":trivia_2". Each value must therefore begin with "trivia_", or
    /// TriviaQuestion.Spoken would not find its IconMarker and the sheet name would be read out and
    /// end up in the clip name. The constant names are only loose labels: questions on this sheet
    /// also offer objects such as "Spyglass", "Lantern" and "Wrench".
    /// </summary>
    private const string Faces = "trivia_2";
    private const string Hats = "trivia_4";
    private const string Colours = "trivia_5";
    private const string Food = "trivia_6";
    private const string Animals = "trivia_7";
    private const string Places = "trivia_8";
    private const string Numbers = "trivia_9";

    /// <summary>
    /// A row as written by hand, before Build reorders and marks it. Answers holds the right answer
    /// at index 0, and nothing else in the row records which one is right. A null Sheet means
    /// answers without icons, and a null Audio means the file name is derived from the words. Plain
    /// matters only when Sheet is null, because Build tests the sheet first.
    /// </summary>
    private sealed record Entry(string Text, string? Sheet, string[] Answers, string? Audio = null, bool Plain = false);

    /// <summary>
    /// Row order is data. A row's position decides the slot of its right answer, and TriviaDocument
    /// uses the same index to choose between text and number for "is_correct". Inserting or
    /// removing a row in the middle therefore shifts both for the rows after it, while clip names
    /// stay the same because they don't depend on position. Two rows whose spoken words match would
    /// get the same derived clip name.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        // Tavia
        Icons(Faces, "Who climbs to the top of the pirate ship?", "Tavia", "Dashel", "Pipgorn", "Grimvald"),
        Icons(Faces, "What does Tavia look through to see far away?", "Spyglass", "Flute", "Lantern", "Sword"),
        Icons(Colours, "What colour is Tavia's hair?", "Orange", "Blue", "Green", "Purple"),
        Icons(Hats, "What does Tavia wear on her head?", "Bandana", "Crown", "Top hat", "Witch hat"),
        Say("What colour are Tavia's eyes?", "Green", "Brown", "Purple", "Pink"),
        Say("What does Tavia have on her nose and cheeks?", "Freckles", "Stripes", "Spots", "Whiskers"),
        Say("Who has a map that nobody can read?", "Tavia", "Fenwick", "Vexa", "Skerrow"),

        // Princess Maelis
        Icons(Hats, "What does Princess Maelis wear on her head?", "Crown", "Bandana", "Pointy hat", "Goggles"),
        Icons(Faces, "What does Princess Maelis hold in her hand?", "Star wand", "Wrench", "Sword", "Spyglass"),
        Icons(Colours, "What colour is Princess Maelis's dress?", "Pink", "Green", "Brown", "Black"),
        Say("What colour is Princess Maelis's hair?", "Yellow", "Red", "Black", "Green"),
        Icons(Faces, "Who does the drelling turn into at night?", "Princess Maelis", "Vexa", "Oriel", "Tavia"),
        Icons(Places, "Where does Princess Maelis live?", "Castle", "Cave", "Crooked tower", "Lighthouse"),
        Say("What grows in Princess Maelis's garden?", "Star flowers", "Cabbages", "Cactuses", "Mushrooms"),
        Say("What colour are Princess Maelis's eyes?", "Blue", "Orange", "Red", "Black"),
        Say("Who says being kind is the bravest thing?", "Princess Maelis", "Grimvald", "Dashel", "Pipgorn"),

        // Pipgorn
        Icons(Food, "What does Pipgorn bake with moonberries?", "Pie", "Carrot", "Cheese", "Banana"),
        Icons(Faces, "What does Pipgorn carry to light the way?", "Lantern", "Spyglass", "Flute", "Star wand"),
        Icons(Hats, "What does Pipgorn wear on his head?", "Pointy hat", "Crown", "Top hat", "Goggles"),
        Say("What colour is Pipgorn's shirt?", "Orange", "Pink", "Blue", "Black"),
        Say("Who says adventures are better with a snack?", "Pipgorn", "Dashel", "Vexa", "Oriel"),
        Say("What does Pipgorn say when he is tickled?", "Ho ho ho", "Moo moo", "Tick tock", "Beep beep"),

        // Dashel
        Icons(Faces, "Who is the fastest runner in Quillmere?", "Dashel", "Grimvald", "Pipgorn", "Skerrow"),
        Say("What does Dashel wear on his back?", "A red cape", "A blue scarf", "A yellow apron", "A green coat"),
        Icons(Hats, "What does Dashel wear on his head?", "Feather cap", "Top hat", "Leaf crown", "Bandana"),
        Icons(Faces, "What does Dashel hold in his hand?", "Sword", "Lantern", "Wrench", "Spyglass"),
        Say("What does Dashel fly on the windy hill?", "A kite", "A ball", "A teddy bear", "A spinning top"),
        Say("Who dances with Princess Maelis at the royal ball?", "Dashel", "Grimvald", "Skerrow", "Vexa"),

        // Oriel
        Icons(Faces, "What does Oriel use to fix things?", "Wrench", "Star wand", "Flute", "Lantern"),
        Icons(Hats, "What does Oriel wear to keep her eyes safe?", "Goggles", "Witch hat", "Top hat", "Leaf crown"),
        Say("What colour is Oriel's hair?", "Purple", "Yellow", "Red", "Brown"),
        Say("What colour are Oriel's overalls?", "Yellow", "Pink", "Purple", "Brown"),
        Say("How does Oriel wear her hair?", "In two buns", "In a ponytail", "Very short", "In long plaits"),
        Say("Who always has a clever idea?", "Oriel", "Grimvald", "The drelling", "Skerrow"),

        // Fenwick
        Say("What does Fenwick play?", "The flute", "The drum", "The harp", "The trumpet", Audio: "Trivia 11 flute.ogg"),
        Icons(Places, "Where does Fenwick live?", "Forest", "Sea", "Cave", "Ship"),
        Icons(Hats, "What does Fenwick wear on his head?", "Leaf crown", "Top hat", "Goggles", "Bandana"),
        Say("What shape are Fenwick's ears?", "Pointy", "Round", "Square", "Floppy"),
        Say("Who loves to play hide and seek?", "Fenwick", "Grimvald", "Vexa", "Pipgorn"),
        Say("What colour are Fenwick's clothes?", "Green", "Pink", "Purple", "Black"),

        // Grimvald
        Say("What does Grimvald want to steal?", "The golden key", "The golden crown", "The golden bell", "The golden egg"),
        Icons(Hats, "What does Grimvald wear on his head?", "Top hat", "Crown", "Witch hat", "Leaf crown"),
        Icons(Faces, "Who wears a round glass over one eye?", "Grimvald", "Fenwick", "Pipgorn", "Tavia"),
        Icons(Places, "Where does Grimvald live?", "Crooked tower", "Castle", "Lighthouse", "Forest"),
        Say("What does Grimvald lean on when he walks?", "A walking stick", "A broom", "A fishing rod", "A paintbrush"),
        Say("Who always trips and says oh bother?", "Grimvald", "Princess Maelis", "Oriel", "Dashel"),
        Say("Who grumbles that nobody invites him to tea?", "Grimvald", "Dashel", "Fenwick", "Pipgorn"),
        Say("What does Grimvald have under his nose?", "A moustache", "Freckles", "Whiskers", "Stripes"),

        // Vexa
        Icons(Hats, "What does Vexa wear on her head?", "Witch hat", "Crown", "Feather cap", "Goggles"),
        Say("What does Vexa wave to make a spell?", "A spiral wand", "A wooden spoon", "A feather", "A paintbrush"),
        Say("What colour is Vexa's skin?", "Green", "Pink", "Blue", "Brown"),
        Say("What colour is Vexa's dress?", "Purple", "Yellow", "Red", "White"),
        Say("Who says mischief is her game?", "Vexa", "Pipgorn", "Fenwick", "Tavia"),
        Say("What colour are Vexa's eyes?", "Orange", "Blue", "Green", "Black"),

        // Skerrow
        Icons(Animals, "What kind of animal is Skerrow?", "Bird", "Fish", "Cat", "Frog"),
        Icons(Faces, "Who keeps the lighthouse lamp shining?", "Skerrow", "Pipgorn", "Oriel", "Grimvald"),
        Icons(Colours, "What colour is Skerrow?", "Blue", "Red", "Green", "Yellow"),
        Say("Who says he sees everything?", "Skerrow", "Fenwick", "Dashel", "The drelling"),
        Say("What colour is Skerrow's beak?", "Orange", "Pink", "Black", "White"),
        Say("Who asks you the puzzle questions?", "Skerrow", "Vexa", "Tavia", "Grimvald"),
        Say("What does Skerrow wear round his neck?", "A scarf", "A bow tie", "A necklace", "A tie"),
        Say("What does Skerrow say?", "Squawk", "Woof", "Moo", "Oink"),

        // The drelling
        Icons(Colours, "What colour is the drelling?", "Green", "Pink", "Blue", "Orange"),
        Say("What does the drelling catch at the pond?", "Fireflies", "Bees", "Butterflies", "Ladybirds", Audio: "Trivia 33 fireflies.ogg"),
        Say("What does the drelling say?", "Preep preep", "Moo moo", "Woof woof", "Quack quack"),
        Say("What shines in the sky when the drelling changes?", "The moon", "The sun", "A rainbow", "A cloud", Audio: "trivia_16.ogg"),

        // Places and things of the films
        Icons(Places, "Where is the royal ball?", "Castle", "Cave", "Forest", "Ship"),
        Say("Who leads the friends over the snowy mountain?", "Tavia", "Grimvald", "Vexa", "The drelling"),
        Say("What plays music at the royal ball?", "A fiddle", "A drum", "A bell", "A trumpet"),
        Say("What does Princess Maelis pour from her watering can?", "Water", "Milk", "Juice", "Tea"),
        Say("Who pulls a shiny treasure out of a shell?", "Skerrow", "Oriel", "Pipgorn", "Vexa"),
        Say("What flies round Grimvald's home at night?", "Bats", "Ducks", "Bees", "Butterflies"),
        Say("What colour is Grimvald's home?", "Purple", "Red", "Blue", "Green"),
        Say("What colours are the lighthouse stripes?", "Red and white", "Blue and green", "Pink and black", "Yellow and brown"),
        Icons(Places, "Where does the pirate ship sail?", "Sea", "Mountain", "Forest", "Cave"),

        // Puzzle pictures: what a child saw while solving them
        Say("Who rows a little boat across the lake?", "Princess Maelis", "Grimvald", "Skerrow", "Dashel"),
        Say("Who flies a hot air balloon?", "Oriel", "Pipgorn", "Vexa", "The drelling"),
        Say("Who builds a snowman?", "Dashel", "Fenwick", "Oriel", "The drelling"),
        Say("Who stirs a bubbly potion?", "Vexa", "Princess Maelis", "Pipgorn", "Oriel"),
        Icons(Faces, "Who hides behind a big tree?", "Grimvald", "Tavia", "Dashel", "Skerrow"),
        Icons(Food, "What does Pipgorn grow in his garden?", "Pumpkin", "Banana", "Cake", "Cheese"),
        Say("What does Skerrow carry in his beak?", "A letter", "A spoon", "A sock", "A cup"),
        Icons(Faces, "Who wins the running race?", "Dashel", "Pipgorn", "Grimvald", "Drelling"),
        Icons(Animals, "What sleeps in the dark cave?", "Dragon", "Duck", "Bee", "Fish"),
        Icons(Animals, "What jumps over the lily pads?", "Frog", "Cat", "Owl", "Snail"),
        Say("Who pours the tea at the party?", "Pipgorn", "Vexa", "Skerrow", "Grimvald"),
        Say("What does the wind blow off Grimvald's head?", "His top hat", "His crown", "His wig", "His bandana"),
        Say("What does Vexa ride in the night sky?", "A broom", "A bike", "A horse", "A bus"),
        Say("What does Tavia find on the little island?", "A treasure chest", "A teapot", "A snowman", "A boot"),
        Say("Whose birthday party has balloons?", "The drelling's", "Grimvald's", "Vexa's", "Skerrow's"),
        Say("Who swings high on a wooden swing?", "Fenwick", "Grimvald", "Vexa", "Skerrow"),
        Say("Who feeds the ducks at the pond?", "Vexa", "Pipgorn", "Oriel", "Tavia"),
        Say("What does Dashel bang in the parade?", "A drum", "A pot", "A bell", "A door"),
        Icons(Animals, "What swims next to the pirate ship?", "Whale", "Cat", "Owl", "Bee"),
        Say("Where does the drelling take a bath?", "In a teacup", "In a boot", "In a hat", "In a shoe"),
        Say("What does Grimvald slip on?", "A banana peel", "A pancake", "A sock", "A leaf"),
        Say("Who reads a book under a tree?", "Oriel", "Vexa", "Grimvald", "Tavia"),
        Say("What does Skerrow fly over?", "A rainbow", "The sun", "The moon", "A star"),
        Say("Who makes magic sparkles at night?", "Princess Maelis", "Skerrow", "Oriel", "Fenwick"),
        Icons(Food, "Which fruit is round and crunchy?", "Apple", "Cheese", "Bread", "Cookie"),

        // Counting in the pictures
        Icons(Numbers, "How many legs does Skerrow have?", "Two", "One", "Four", "Six"),
        Icons(Numbers, "How many friends climb the snowy mountain?", "Three", "One", "Five", "Six"),
        Icons(Numbers, "How many wheels does a bike have?", "Two", "One", "Three", "Six"),
        Icons(Numbers, "How many legs does a dog have?", "Four", "Two", "Six", "Five"),
        Say("How many eyes does the drelling have?", "Two", "Three", "Five", "Six"),
        Say("How many legs does an ant have?", "Six", "Two", "Four", "Ten"),

        // Animals of Quillmere
        Icons(Animals, "Which one says meow?", "Cat", "Duck", "Owl", "Fish"),
        Icons(Animals, "Which one hoots at night?", "Owl", "Fish", "Snail", "Cat"),
        Icons(Animals, "Which one carries its house on its back?", "Snail", "Cat", "Duck", "Whale"),
        Icons(Animals, "Which one makes honey?", "Bee", "Frog", "Fish", "Bat"),
        Icons(Animals, "Which one swims with fins?", "Fish", "Cat", "Owl", "Bee"),
        Icons(Animals, "Which one says ribbit?", "Frog", "Cat", "Duck", "Owl"),
        Say("What does a caterpillar turn into?", "A butterfly", "A bee", "A snail", "A ladybird"),
        Say("Which animal is the biggest?", "A whale", "A mouse", "A frog", "A duck"),
        Say("Which animal has a long trunk?", "An elephant", "A cat", "A duck", "A frog"),
        Say("Which bug has spots on its wings?", "A ladybird", "A bee", "A firefly", "A butterfly"),
        Say("Which bug glows in the dark?", "A firefly", "A ladybird", "A bee", "A snail"),

        // Colours and the sky
        Icons(Colours, "What colour is the sky on a sunny day?", "Blue", "Green", "Red", "Brown"),
        Icons(Colours, "What colour is grass?", "Green", "Purple", "Orange", "Pink"),
        Icons(Colours, "What colour is a banana?", "Yellow", "Blue", "Purple", "Black"),
        Say("Which one twinkles in the night sky?", "A star", "The sun", "A rainbow", "A cloud"),
        Say("What comes out after the rain?", "A rainbow", "The moon", "A star", "Snow"),
        Say("What falls from the sky when it is cold?", "Snow", "The moon", "A rainbow", "The sun"),
        Say("What shines in the sky in the day?", "The sun", "The moon", "A star", "Snow"),
        Say("What do you hold over you in the rain?", "An umbrella", "A spoon", "A book", "A cake"),

        // Food and home
        Icons(Food, "What do mice love to eat?", "Cheese", "Pumpkin", "Banana", "Pie"),
        Icons(Food, "Which one is baked with candles for a birthday?", "Cake", "Carrot", "Cheese", "Banana"),
        Icons(Food, "Which one do rabbits love to munch?", "Carrot", "Cake", "Cookie", "Pie"),
        Say("What do you drink tea from?", "A cup", "A boot", "A hat", "A shoe"),
        Say("What do you sleep in at night?", "A bed", "A bath", "A sink", "A tree"),
        Say("What do you brush with a toothbrush?", "Your teeth", "Your hair", "Your shoes", "Your nose"),

        // Music and things
        Say("Which one do you blow to make music?", "A trumpet", "A drum", "A bell", "A harp"),
        Say("Which one do you bang to make music?", "A drum", "A flute", "A harp", "A trumpet"),
        Say("What tells you the time?", "A clock", "A spoon", "A shoe", "A plate"),
        Say("What do you use to cut paper?", "Scissors", "A spoon", "A cup", "A sock"),

        // More about the friends
        Say("Who has big round ears?", "Pipgorn", "Vexa", "Tavia", "Dashel"),
        Say("Who is Skerrow's friend who sails ships?", "Tavia", "Oriel", "Pipgorn", "Fenwick", Plain: true),
        // Everyday things a five-year-old knows
        Say("What does a cow say?", "Moo", "Woof", "Oink", "Tweet"),
        Say("What does a dog say?", "Woof", "Moo", "Tweet", "Ribbit"),
        Say("What do cows give us to drink?", "Milk", "Juice", "Tea", "Lemonade"),
        Say("How many days are in a week?", "Seven", "Two", "Five", "Ten"),
        Say("What is a baby sheep called?", "A lamb", "A puppy", "A chick", "A foal"),
        Say("What is a baby dog called?", "A puppy", "A lamb", "A kitten", "A calf"),
        Say("What colour is a fire engine?", "Red", "Blue", "Purple", "Pink"),
        Say("What keeps your hands warm?", "Gloves", "Socks", "Hats", "Scarves"),
        Say("What number comes after one?", "Two", "Five", "Six", "Ten"),
        Say("Which shape is round like a ball?", "A circle", "A triangle", "A square", "A heart"),
        Say("What is on the drelling's head?", "A star", "A heart", "A circle", "A square"),
        Say("Which one can fly?", "A butterfly", "A snail", "A fish", "A frog"),
        Say("What does a hen lay?", "Eggs", "Apples", "Carrots", "Cakes"),
        Say("Which animal has a very long neck?", "A giraffe", "A pig", "A frog", "A duck"),
        Say("Which animal has black and white stripes?", "A zebra", "A lion", "A pig", "A frog"),
        Say("What do you paint a picture with?", "A paintbrush", "A spoon", "A fork", "A comb"),
        Say("What do you eat soup with?", "A spoon", "A fork", "A comb", "A brush"),
        Say("What do you dig with at the beach?", "A spade", "A fork", "A comb", "A brush"),
    ];

    /// <summary>
    /// Must stay below Entries: static field initialisers run in textual order, so above it Entries
    /// would still be null and Select would throw. The two-argument form of Select passes each
    /// row's index to Build as its position, so an index here equals the row's place in the table.
    /// An exception in Build surfaces as a TypeInitializationException at the first use that
    /// initialises the class, not at the faulty row.
    /// </summary>
    public static readonly IReadOnlyList<TriviaQuestion> All = [.. Entries.Select(Build)];

    /// <summary>
    /// The compiler does not check how many names are given. Build takes the position modulo that
    /// count, so three names would spread the right answer over three slots, and no names would
    /// cause a division by zero. Write the right name first. No audio name can be passed here, so
    /// an icon question gets its clip name from ClipName.
    /// </summary>
    private static Entry Icons(string sheet, string text, params string[] names) => new(text, sheet, names);

    /// <summary>
    /// Four separate parameters instead of an array make the compiler insist on exactly four
    /// answers, with the right one first. The null sheet sends Build down its AnswerWords branch.
    /// Audio and Plain are optional and passed by name in the table, so a bare fifth string, which
    /// would be taken as the audio file, is easy to avoid.
    /// </summary>
    private static Entry Say(string text, string right, string second, string third, string fourth, string? Audio = null, bool Plain = false) =>
        new(text, null, [right, second, third, fourth], Audio, Plain);

    /// <summary>The right answer (written first) goes to slot position mod 4; the others keep their order.</summary>
    private static TriviaQuestion Build(Entry entry, int position)
    {
        // Both branches produce a new List, which the steps below need because they remove and
        // insert; the row's own array keeps its order. In the icon branch each name is looked up
        // together with its sheet, once for the answer text and once for the kind. In the other
        // branch AnswerWords receives the whole array in one call. Either way the right answer
        // must still be at index 0 afterwards.
        var answers = entry.Sheet is { } sheet
            ? entry.Answers.Select(name => new TriviaAnswer(TriviaIcons.Answer(sheet, name), TriviaIcons.Kind(sheet, name))).ToList()
            : [.. AnswerWords.Answers(entry.Answers)];
        // Take the count before the right answer is removed. Afterwards it would be 3 for a
        // four-answer row, and the last slot would never be chosen. With four answers, position 6
        // gives 6 % 4 = 2, the third button.
        var slot = position % answers.Count;
        var right = answers[0];
        // Removing before inserting keeps the slot exact and the wrong answers in their written
        // order. Position 6 starts as Tavia, Fenwick, Vexa, Skerrow; removal leaves Fenwick, Vexa,
        // Skerrow, and inserting at 2 gives Fenwick, Vexa, Tavia, Skerrow. The largest slot, 3,
        // equals the shortened list's count, which Insert accepts as an append.
        answers.RemoveAt(0);
        answers.Insert(slot, right);

        // At most one marker is added, and a sheet takes precedence over Plain. The hair question
        // for Tavia becomes "What colour is Tavia's hair?:trivia_5", a Plain row gets "&trivia" at
        // its end, and other rows keep their text. The EndsWith test stops a Plain row that
        // already carries the marker from getting it twice, which matters because Spoken removes
        // only one.
        var text = entry.Sheet is { } s ? entry.Text + ":" + s
            : entry.Plain && !entry.Text.EndsWith(TriviaQuestion.PlainMarker, StringComparison.Ordinal) ? entry.Text + TriviaQuestion.PlainMarker
            : entry.Text;
        // The slot is stored as Correct, so it must be the index used for the insert above;
        // TriviaQuestion.Right and the "is_correct" values both rely on it. A name given in Audio
        // wins over the derived one and stays fixed even if the question is reworded, so such a
        // row needs its name changed by hand along with its words. These names may contain spaces,
        // which MediaUrl escapes.
        return new TriviaQuestion(text, [.. answers], slot, entry.Audio ?? ClipName(text));
    }

    /// <summary>
    /// A clip's file name follows its words, so a changed question gets a new clip under a new name and a device
    /// that kept the old clip never plays it for the new words.
    /// </summary>
    public static string ClipName(string text)
    {
        // The temporary question exists only to reuse Spoken, so its empty answers and zero index
        // do no harm as long as Right is not read. Cutting the marker here means that moving a
        // question to another sheet, or making it Plain, keeps its clip name. Invariant
        // lower-casing gives the same name whatever the machine's culture.
        var spoken = new TriviaQuestion(text, [], 0, "").Spoken.Replace("'", "", StringComparison.Ordinal).ToLowerInvariant();
        // Only spaces separate words; other punctuation is dropped inside a word, so "hair?"
        // becomes "hair" and a hyphenated word would be joined into one. Letters outside ASCII
        // disappear too. Texts that differ only in case or punctuation therefore share a name.
        var words = spoken.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => new string([.. w.Where(char.IsAsciiLetterOrDigit)]));
        // A piece made only of punctuation, such as a lone dash, is empty by now, and skipping it
        // avoids a double underscore. "What colour is Tavia's hair?" ends up as
        // "trivia_what_colour_is_tavias_hair.ogg". Text without an ASCII letter or digit would
        // give just "trivia_.ogg".
        return "trivia_" + string.Join('_', words.Where(w => w.Length > 0)) + ".ogg";
    }
}
