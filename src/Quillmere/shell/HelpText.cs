namespace Quillmere.Shell;

/// <summary>What the help modal of the trivia and memory intros says: its title, and three lines for each of the two games.</summary>
public static class HelpText
{
    public const string Title = "HELP";

    /// <summary>The subtitle for a game's name; the empty text for any name but "trivia" and "memory".</summary>
    public static string Subtitle(string name) => name switch
    {
        "trivia" => string.Join("\n",
            "(1) The game shows you a question and four possible answers.",
            "(2) Pick the right one to score points and continue playing.",
            "(3) Fail, and you'll lose points!"),
        "memory" => string.Join("\n",
            "(1) Tap the cards to flip them.",
            "(2) The goal of the game is to match all cards.",
            "(3) Try to do it with the lowest number of fails."),
        _ => "",
    };
}
