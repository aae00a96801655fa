/*
 * Validates the built-in quiz document, which is loaded and parsed once into static fields that
 * the tests share. The tests check the shape of each question, that the document exercises the
 * different notations for flags and markers, and that icon answers stay within the picture sheet
 * their question names.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;
using Quillmere.Platform.Resources;

namespace Quillmere.Tests.Assets;

/// <summary>The built-in quiz is a well-formed content document that the icon sheets can illustrate.</summary>
public class TriviaResourceTests
{
    /// <summary>
    /// Static fields initialise from top to bottom, and each of these three uses the one before it,
    /// so their order must stay. A document that does not parse throws here and fails the whole
    /// class.
    /// </summary>
    private static readonly AssetStore Store = new(Path.Combine(AppContext.BaseDirectory, "assets"), new Logger(null, null));
    private static readonly JsonNode Document = JsonText.Parse(Store.LoadText("Files/triviaQuestions"))
                                                ?? throw new InvalidOperationException("Files/triviaQuestions is not JSON");
    private static readonly JsonNode[] Questions = Document.Field("results").Items().Select(q => q!).ToArray();

    /// <summary>
    /// Correct is the text "1" or the number 1; anything else, such as "0", true or a missing flag,
    /// counts as wrong.
    /// </summary>
    private static bool IsCorrect(JsonNode? flag) =>
        flag is JsonValue v && ((v.TryGetValue<string>(out var s) && s == "1") || (v.TryGetValue<double>(out var d) && d == 1));

    [Fact]
    public void It_has_enough_questions_each_with_four_answers_and_exactly_one_correct()
    {
        Assert.True(Questions.Length >= 24, $"only {Questions.Length} questions");
        Assert.All(Questions, q =>
        {
            Assert.False(string.IsNullOrWhiteSpace(q.Field("question").AsText()));
            var answers = q.Field("answers").Items().ToList();
            Assert.Equal(4, answers.Count);
            Assert.All(answers, a => Assert.False(string.IsNullOrWhiteSpace(a.Field("answer").AsText())));
            Assert.Single(answers, a => IsCorrect(a.Field("is_correct")));
        });
    }

    [Fact]
    public void Both_forms_of_the_correct_flag_and_both_question_markers_occur()
    {
        // Guards the variety of the data: if the flags were all written one way, the quiz would no
        // longer exercise the other.
        var flags = Questions.SelectMany(q => q.Field("answers").Items()).Select(a => a.Field("is_correct")).ToList();
        Assert.Contains(flags, f => f is JsonValue v && v.TryGetValue<string>(out var s) && s == "1");
        Assert.Contains(flags, f => f is JsonValue v && v.TryGetValue<double>(out var d) && d == 1);
        var texts = Questions.Select(q => q.Field("question").AsText()!).ToList();
        Assert.True(texts.Count(t => Regex.IsMatch(t, @":trivia_\d+$")) >= 3);
        Assert.Contains(texts, t => t.EndsWith("&trivia", StringComparison.Ordinal));
        Assert.Contains(Questions, q => !string.IsNullOrEmpty(q.Field("audio_filename").AsText()));
    }

    [Fact]
    public void Icon_answers_point_at_icons_that_their_sheet_holds()
    {
        foreach (var q in Questions)
        {
            // The digits after the marker choose the sheet: a question ending in ":trivia_2" uses
            // "Trivia/trivia_2". Questions without the marker have plain answers and are skipped.
            var m = Regex.Match(q.Field("question").AsText()!, @":trivia_(\d+)$");
            if (!m.Success) continue;
            var sheet = Store.LoadSheet("Trivia/trivia_" + m.Groups[1].Value);
            Assert.NotNull(sheet);
            foreach (var a in q.Field("answers").Items())
            {
                // The index counts from zero and needs two digits: with 13 pictures ":00" to ":12"
                // pass, ":13" is out of range and ":7" does not match.
                var index = Regex.Match(a.Field("answer").AsText()!, @":(\d{2})$");
                Assert.True(index.Success, $"answer '{a.Field("answer").AsText()}' has no two-digit icon index");
                Assert.InRange(int.Parse(index.Groups[1].Value), 0, sheet!.Length - 1);
            }
        }
    }
}
