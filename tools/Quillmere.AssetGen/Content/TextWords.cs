using System.Text;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// Words of a question or an answer as the content check compares them: lower case, without punctuation,
/// possessives and simple plurals folded ("Tavia's" → "tavia", "fireflies" → "firefly", "bakes" → "bake").
/// </summary>
public static class TextWords
{
    /// <summary>Words that carry no fact: question words, articles, pronouns, and verbs that any question may use.</summary>
    private static readonly HashSet<string> Common =
    [
        "what", "who", "whose", "which", "where", "when", "why", "how", "many", "much", "kind",
        "do", "doe", "does", "did", "is", "are", "was", "be", "am", "can", "has", "have", "had", "get",
        "a", "an", "the", "of", "to", "in", "on", "at", "by", "for", "from", "with", "and", "or", "so", "as",
        "her", "his", "him", "their", "its", "he", "she", "they", "it", "you", "your", "this", "that", "one",
        "up", "out", "over", "under", "round", "next", "into", "off", "across", "after", "every", "all",
        "wear", "carry", "hold", "use", "make", "say", "go", "like", "love", "want", "come", "look", "see", "play",
    ];

    /// <summary>Describing words that name no thing on their own ("the golden key" names a key).</summary>
    private static readonly HashSet<string> Describing =
    [
        "big", "little", "tall", "small", "tiny", "long", "golden", "shiny", "wooden", "old", "new", "very",
        "red", "orange", "yellow", "green", "blue", "purple", "pink", "brown", "white", "black",
        "two", "three", "four", "five", "six", "ten",
    ];

    /// <summary>Every word, folded, in order.</summary>
    public static IReadOnlyList<string> Split(string text)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        foreach (var ch in text + " ")
        {
            if (char.IsLetterOrDigit(ch)) word.Append(char.ToLowerInvariant(ch));
            else if (ch == '\'' && word.Length > 0) word.Append(ch);
            else if (word.Length > 0)
            {
                words.Add(Fold(word.ToString()));
                word.Clear();
            }
        }
        return words;
    }

    /// <summary>The words that carry the fact of a question.</summary>
    public static IReadOnlySet<string> Content(string text) => Split(text).Where(w => !Common.Contains(w)).ToHashSet();

    /// <summary>
    /// The words that name what an answer is: its content words without describing ones, or, for an answer
    /// that is only a description ("Red", "Two"), that description.
    /// </summary>
    public static IReadOnlySet<string> Naming(string answer)
    {
        var content = Content(answer);
        var naming = content.Where(w => !Describing.Contains(w)).ToHashSet();
        return naming.Count > 0 ? naming : content.ToHashSet();
    }

    /// <summary>
    /// The word an answer is named by, its last naming word ("the golden key" → "key", "star flowers" → "flower"),
    /// or null for an answer that only describes ("Red and white", "Two").
    /// </summary>
    public static string? Head(string answer) =>
        Split(answer).LastOrDefault(w => !Common.Contains(w) && !Describing.Contains(w));

    public static int Count(string text) => Split(text).Count;

    private static string Fold(string word)
    {
        if (word.EndsWith("'s", StringComparison.Ordinal)) word = word[..^2];
        word = word.TrimEnd('\'');
        if (word.Length > 4 && word.EndsWith("ies", StringComparison.Ordinal)) return word[..^3] + "y";
        if (word.Length > 4 && (word.EndsWith("ches", StringComparison.Ordinal) || word.EndsWith("shes", StringComparison.Ordinal) || word.EndsWith("xes", StringComparison.Ordinal)))
            return word[..^2];
        if (word.Length > 3 && word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) && !word.EndsWith("us", StringComparison.Ordinal))
            return word[..^1];
        return word;
    }
}
