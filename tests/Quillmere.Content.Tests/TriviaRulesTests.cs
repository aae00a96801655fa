/*
 * Checks the rules that make a trivia question playable, and how two loosely typed JSON values are
 * read. The first theory hands a question and its marked answers to the rules and expects null or
 * a problem. The other two parse JSON snippets to pin what marks an answer as right and which game
 * lengths are accepted.
 */
using System.Text.Json.Nodes;

namespace Quillmere.Content.Tests;

public sealed class TriviaRulesTests
{
    /// <summary>
    /// Marks the first text as right and the others as wrong. Rows that need no right answer, or
    /// two, write their pairs out instead.
    /// </summary>
    private static (string?, bool)[] Answers(params string[] texts) => texts.Select((t, i) => ((string?)t, i == 0)).ToArray();

    /// <summary>
    /// A null problem means the question is playable. The ending ":trivia_1" asks for icons, so
    /// each answer must end in a number from 00 to 15, and 16 is one too many. With "xtrivia_1" the
    /// colon is missing, so the same answers count as plain text. Endings are set aside before the
    /// test for emptiness: "&amp;trivia" alone is an empty question and ":00" an empty answer.
    /// Messages number the answers from 1.
    /// </summary>
    public static TheoryData<string, (string?, bool)[], string?> Questions => new()
    {
        { "Who climbs the mast?", Answers("Tavia", "Dashel", "Pipgorn", "Grimvald"), null },
        { "What does she wear?:trivia_1", Answers("Crown:00", "Ship:01", "Boot:11", "Sun:15"), null },
        { "Which colour?&trivia", Answers("Red", "Blue", "Green", "Pink"), null },
        { "", Answers("a", "b", "c", "d"), "the question is empty" },
        { "&trivia", Answers("a", "b", "c", "d"), "the question is empty" },
        { "Three?", Answers("a", "b", "c"), "\"answers\" must hold 4 answers, not 3" },
        { "Five?", Answers("a", "b", "c", "d", "e"), "\"answers\" must hold 4 answers, not 5" },
        { "None right?", [("a", false), ("b", false), ("c", false), ("d", false)], "exactly one answer must be right (\"is_correct\": \"1\"), not 0" },
        { "Two right?", [("a", true), ("b", true), ("c", false), ("d", false)], "exactly one answer must be right (\"is_correct\": \"1\"), not 2" },
        { "Blank answer?", Answers("a", " ", "c", "d"), "answer 2 is empty" },
        { "What?:trivia_0", Answers("Crown:00", "Ship:01", "Boot:11", "Sun:15"), "one of the app's sheets" },
        { "What?xtrivia_1", Answers("Crown:00", "Ship:01", "Boot:11", "Sun:15"), null },
        { "What?:trivia_1", Answers("Crown:00", "Ship:01", "Boot:16", "Sun:15"), "answer 3 (\"Boot:16\") must end in \":\" and the two-digit number of an icon of trivia_1, 00 to 15" },
        { "What?:trivia_1", Answers("Crown:00", "Ship", "Boot:11", "Sun:15"), "answer 2 (\"Ship\") must end in" },
        { "What?:trivia_1", Answers("Crown:00", "Ship:x1", "Boot:11", "Sun:15"), "answer 2 (\"Ship:x1\") must end in" },
        { "What?:trivia_1", Answers(":00", "Ship:01", "Boot:11", "Sun:15"), "answer 1 is empty" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void A_question_is_playable_with_four_answers_one_right_and_icons_the_app_has(string question, (string?, bool)[] answers, string? problem)
    {
        var found = TriviaRules.Problem(question, answers);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    /// <summary>
    /// The JSON type matters as well as the value: true is refused, though it might seem to mean
    /// the same as 1.
    /// </summary>
    [Theory]
    [InlineData("\"1\"", true)]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("\"true\"", false)]
    [InlineData("\"0\"", false)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("null", false)]
    public void Only_the_number_one_and_its_text_mark_the_right_answer(string json, bool right)
    {
        Assert.Equal(right, TriviaRules.IsCorrectMark(JsonNode.Parse(json)));
    }

    /// <summary>
    /// A null stands for a refusal. The limits are tested from both sides, 60 against 61 and 0
    /// below the range, and "+5" shows that a sign is not accepted even before a valid number.
    /// </summary>
    [Theory]
    [InlineData("\"3\"", 3)]
    [InlineData("5", 5)]
    [InlineData("\"60\"", 60)]
    [InlineData("\"0\"", null)]
    [InlineData("\"61\"", null)]
    [InlineData("\"+5\"", null)]
    [InlineData("\"four\"", null)]
    [InlineData("2.5", null)]
    [InlineData("null", null)]
    public void A_game_lasts_one_to_sixty_whole_minutes(string json, int? minutes)
    {
        var ok = TriviaRules.TryReadMinutes(JsonNode.Parse(json), out var read);
        // The value read counts only on success; after a refusal null is compared, whatever was
        // left in it.
        Assert.Equal(minutes, ok ? read : null);
    }
}
