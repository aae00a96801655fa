namespace Quillmere.AssetGen.Content;

/// <summary>
/// Picture indexes (from 0) shared by every icon sheet "Trivia/trivia_1" … "Trivia/trivia_3"; an icon
/// answer ends in ":" and the index as two digits ("Castle:00"). The art side draws the sheets in this order.
/// </summary>
public static class TriviaIcons
{
    private static readonly string[] Names =
        ["castle", "crown", "ship", "star", "moon", "dragon", "apple", "key", "shell", "flower", "bird", "boot", "tree"];

    public static IReadOnlyList<string> Order => Names;

    /// <summary>An icon answer: the word as the button shows it, then its icon index.</summary>
    public static string Answer(string icon) =>
        char.ToUpperInvariant(icon[0]) + icon[1..] + ":" + Index(icon).ToString("00");

    public static int Index(string icon)
    {
        var index = Array.IndexOf(Names, icon);
        return index >= 0 ? index : throw new ArgumentException($"no trivia icon named '{icon}'", nameof(icon));
    }
}
