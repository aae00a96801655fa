/*
 * Tests the quiz that ships with the app, both as raw JSON and through the app's own reader. The
 * document is parsed once into static fields that the tests share and only read. One test runs it
 * through the content rules, one makes sure that the variants the reader must cope with do occur
 * in it, and one compares the icon sheets on disk with the counts those rules use.
 */
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.Models.Trivia;
using System.Text.RegularExpressions;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Json;
using Quillmere.Platform.Resources;

namespace Quillmere.Tests.Assets;

/// <summary>The built-in quiz is a well-formed content document that the icon sheets can illustrate.</summary>
public class TriviaResourceTests
{
    /// <summary>
    /// These three fields depend on each other from top to bottom and are initialized in that
    /// order, so they must not be rearranged. Text that is not JSON throws here and fails the whole
    /// class.
    /// </summary>
    private static readonly AssetStore Store = new(Path.Combine(AppContext.BaseDirectory, "assets"), new Logger(null, null));
    private static readonly JsonNode Document = JsonText.Parse(Store.LoadText("Files/triviaQuestions"))
                                                ?? throw new InvalidOperationException("Files/triviaQuestions is not JSON");
    private static readonly JsonNode[] Questions = Document.Field("results").Items().Select(q => q!).ToArray();

    [Fact]
    public void It_has_enough_questions_and_each_keeps_every_content_rule()
    {
        using var g = new TestGame();
        var questions = QuestionObj.FormatQuestions(Document);
        Assert.True(questions.Count >= 24, $"only {questions.Count} questions");
        // Playable returns the questions that keep the rules, so equal counts mean that none was
        // dropped.
        Assert.Equal(questions.Count, QuestionObj.Playable(questions).Count);
        Assert.Empty(g.NewLogLines().Where(l => l.Contains("cannot be played")));
    }

    [Fact]
    public void Both_forms_of_the_correct_flag_and_both_question_markers_occur()
    {
        var flags = Questions.SelectMany(q => q.Field("answers").Items()).Select(a => a.Field("is_correct")).ToList();
        // A JSON text does not read as a double nor a number as a string, so each check needs a
        // flag of its own form.
        Assert.Contains(flags, f => f is JsonValue v && v.TryGetValue<string>(out var s) && s == "1");
        Assert.Contains(flags, f => f is JsonValue v && v.TryGetValue<double>(out var d) && d == 1);
        var texts = Questions.Select(q => q.Field("question").AsText()!).ToList();
        Assert.True(texts.Count(t => Regex.IsMatch(t, @":trivia_\d+$")) >= 3);
        Assert.Contains(texts, t => t.EndsWith("&trivia", StringComparison.Ordinal));
        Assert.Contains(Questions, q => !string.IsNullOrEmpty(q.Field("audio_filename").AsText()));
    }

    [Fact]
    public void The_icon_sheets_the_content_rules_know_are_the_apps_own_with_as_many_icons()
    {
        // A sheet that cannot be loaded gives null, which equals no count and so fails.
        foreach (var (sheet, count) in TriviaIconSheets.IconCounts)
            Assert.Equal(count, Store.LoadSheet("Trivia/" + sheet)?.Length);
        // Every sheet a question can name ("trivia_" and one digit) that the app carries is one the rules know.
        var packaged = Directory.GetFiles(Path.Combine(Store.Root, "Trivia"), "trivia_?.png").Select(Path.GetFileNameWithoutExtension);
        // Both sides are sorted because neither the folder listing nor the dictionary promises an
        // order.
        Assert.Equal(packaged.Order(), TriviaIconSheets.IconCounts.Keys.Order());
    }
}
