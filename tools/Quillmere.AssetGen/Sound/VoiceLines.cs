namespace Quillmere.AssetGen.Sound;

/// <summary>
/// Every spoken clip packaged with the app, by resource folder. A character clip's file name starts
/// with the character's name (Princess Maelis's with her full name, which holds "Maelis" too), because the characters screen picks a character's clips by name.
/// The trivia reactions are named by the words shown on screen (the name plus "!").
/// </summary>
public static class VoiceLines
{
    /// <param name="Natural">When set, festival's natural voice says the line (with <paramref name="Voice"/> to fall back on).</param>
    public sealed record Line(string Folder, string FileName, Voice Voice, string Text, NaturalVoice? Natural = null);

    public static IEnumerable<Line> All()
    {
        foreach (var (name, line, text) in CharacterLines)
            yield return new("SFX/Characters", $"{name}_{line}", VoiceCast.Characters[name], text);

        // Clip k belongs to built-in puzzle k; the leading digit keeps that order in the folder. Skerrow asks them in
        // the voice he asks the seed puzzles in, and the quiz's storyteller reacts in the voice that asks its questions.
        yield return Skerrow("SFX/Puzzle", "1_pirate_ship", "Who climbs to the top of the pirate ship?");
        yield return Skerrow("SFX/Puzzle", "2_drelling", "Who does the drelling turn into at night?");
        yield return Skerrow("SFX/Puzzle_answer", "1_Tavia", "It's Tavia!");
        yield return Skerrow("SFX/Puzzle_answer", "2_Princess_Maelis", "It's Princess Maelis!");

        foreach (var (name, speaker, text) in MemoryPraise)
            yield return new("SFX/MemoryGame/Praise", name, VoiceCast.Characters[speaker], text);
        foreach (var (name, speaker, text) in MemoryEncouragement)
            yield return new("SFX/MemoryGame/Encourage", name, VoiceCast.Characters[speaker], text);

        foreach (var words in new[] { "Great job", "Well done", "Super" })
            yield return new("SFX/Trivia_correct", words, VoiceCast.Narrator, words + "!", VoiceCast.QuizNarrator);
        foreach (var words in new[] { "Oops", "Not quite", "Try again" })
            yield return new("SFX/Trivia_wrong", words, VoiceCast.Narrator, words + "!", VoiceCast.QuizNarrator);
    }

    private static Line Skerrow(string folder, string name, string text) => new(folder, name, VoiceCast.Skerrow, text, VoiceCast.PuzzleSkerrow);

    /// <summary>
    /// Name must match a VoiceCast.Characters key exactly, including case, and Line must be unique
    /// within that name.
    /// </summary>
    private static readonly (string Name, string Line, string Text)[] CharacterLines =
    [
        ("Tavia", "hello", "Hi! I'm Tavia. Let's climb all the way to the top!"),
        ("Tavia", "adventure", "Adventure is waiting. Are you coming with me?"),
        ("Tavia", "ship", "All aboard the pirate ship!"),
        ("Princess Maelis", "hello", "Hello, friend. I am Princess Maelis."),
        ("Princess Maelis", "stars", "When the stars come out, a little magic happens."),
        ("Princess Maelis", "kind", "Being kind is the bravest thing of all."),
        ("Pipgorn", "hello", "Hullo! I'm Pipgorn. Who wants some pie?"),
        ("Pipgorn", "giggle", "Ho ho ho! That tickles!"),
        ("Pipgorn", "snack", "Every adventure is better with a snack."),
        ("Dashel", "hello", "Dashel here! The fastest feet in Quillmere!"),
        ("Dashel", "race", "Ready, steady, race you to the castle!"),
        ("Dashel", "wow", "Whoa! That was amazing!"),
        ("Oriel", "hello", "Hi, I'm Oriel. I can fix anything with my trusty wrench!"),
        ("Oriel", "idea", "Wait, wait, I have an idea!"),
        ("Fenwick", "hello", "Hello, hello! I'm Fenwick. Want to hear my flute?"),
        ("Fenwick", "hide", "Let's play hide and seek in the forest. You count!"),
        ("Grimvald", "hello", "I am Grimvald! The golden key will be mine!"),
        ("Grimvald", "laugh", "Ha ha haa! Oh, bother. I tripped again."),
        ("Grimvald", "grumble", "Humph. Nobody ever invites me to tea."),
        ("Vexa", "hello", "Vexa is the name, and mischief is my game."),
        ("Vexa", "sneak", "Hee hee! A teeny spell for a teeny bit of trouble."),
        ("Skerrow", "hello", "Squawk! Skerrow sees everything!"),
        ("Skerrow", "puzzle", "Squawk! Can you solve my puzzle?"),
        ("Drelling", "hello", "Preep preep! The drelling says hello!"),
        ("Drelling", "night", "Hush! When the moon comes up, I change!"),
    ];

    private static readonly (string Name, string Speaker, string Text)[] MemoryPraise =
    [
        ("1_awesome", "Tavia", "Awesome!"),
        ("2_found_a_pair", "Princess Maelis", "You found a pair!"),
        ("3_brilliant", "Dashel", "Brilliant!"),
        ("4_hooray", "Pipgorn", "Hooray!"),
    ];

    /// <summary>
    /// Numbering may start at 1 again as in MemoryPraise, because these clips go to a different
    /// folder.
    /// </summary>
    private static readonly (string Name, string Speaker, string Text)[] MemoryEncouragement =
    [
        ("1_almost", "Tavia", "Almost!"),
        ("2_keep_trying", "Pipgorn", "Keep trying!"),
        ("3_you_can_do_it", "Princess Maelis", "You can do it!"),
        ("4_so_close", "Dashel", "So close!"),
    ];
}
