namespace Quillmere.Content;

/// <summary>
/// The answer icon sheets the app carries ("Trivia/trivia_N" among its pictures) and how many icons each holds, so
/// that content naming an icon can be checked where the pictures are not at hand. A test of the app holds these
/// counts to its packaged sheets.
/// </summary>
public static class TriviaIconSheets
{
    public static readonly IReadOnlyDictionary<string, int> IconCounts = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["trivia_1"] = 16,
        ["trivia_2"] = 16,
        ["trivia_3"] = 16,
        ["trivia_4"] = 8,
        ["trivia_5"] = 10,
        ["trivia_6"] = 9,
        ["trivia_7"] = 11,
        ["trivia_8"] = 8,
        ["trivia_9"] = 6,
    };
}
