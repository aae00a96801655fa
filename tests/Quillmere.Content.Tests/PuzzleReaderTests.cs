/*
 * Reads puzzle documents as JSON and checks both the refusals and what a good document turns into.
 * Each test starts from the same good puzzle and changes, removes or sets keys in it before
 * handing it to the reader. A refusal is a ContentRuleException, whose message must name the
 * broken rule.
 */
using System.Text.Json.Nodes;

namespace Quillmere.Content.Tests;

/// <summary>Every rule of a puzzle document, each broken once on an otherwise good puzzle.</summary>
public sealed class PuzzleReaderTests
{
    /// <summary>
    /// Builds the sample on each call, because the tests alter what they get.
    /// </summary>
    private static JsonObject GoodPuzzle() => ContentSamples.Puzzle(14, "mast.jpg", "mast question.ogg", "mast answer.ogg");

    /// <summary>
    /// The columns are the parent object, the key, its new value and a fragment of the message; an
    /// empty parent means the document itself. Badge times must strictly rise from the sample's 60,
    /// 70, 75.5 and 80: a third time of 65 falls below 70, and a fourth of 75.5 only equals the
    /// third, which is refused too.
    /// </summary>
    public static TheoryData<string, string, JsonNode?, string> BrokenRules => new()
    {
        { "", "id", 0, "\"id\" must be a whole number from 1 to 16777216, not 0" },
        { "", "id", 14.5, "\"id\" must be a whole number from 1 to 16777216" },
        { "", "id", "14", "\"id\" must be a whole number" },
        { "", "id", 16_777_217, "\"id\" must be a whole number" },
        { "", "question", "  ", "\"question\" is empty" },
        { "", "answer", 12, "\"answer\" must be a string" },
        { "", "image_filename", "../mast.jpg", "\"image_filename\" is not a plain file name" },
        { "", "image_filename", "mast.ogg", "\"image_filename\" must name a picture" },
        { "", "audio_filename", "mast.png", "\"audio_filename\" must name a sound" },
        { "", "answer_audio_filename", "mast.txt", "\"answer_audio_filename\" must name a sound" },
        { "mechanics", "row", "200", "a grid of \"200\" rows and \"4\" columns is no board that can be played" },
        { "mechanics", "row", "0", "is no board that can be played" },
        { "mechanics", "row", "three", "\"row\" must be a whole number" },
        { "mechanics", "column", 2.5, "\"column\" must be a whole number" },
        { "mechanics", "first_badge_time", "a minute", "\"first_badge_time\" must be a number or a numeric string" },
        { "mechanics", "first_badge_time", 0, "\"first_badge_time\" must be a number of seconds above 0" },
        { "mechanics", "third_badge_time", 65, "\"third_badge_time\" (65) must be longer than \"second_badge_time\" (70)" },
        { "mechanics", "fourth_badge_time", 75.5, "\"fourth_badge_time\" (75.5) must be longer than \"third_badge_time\" (75.5)" },
        { "mechanics", "second_badge_message", "", "\"second_badge_message\" is empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_puzzle_that_breaks_a_rule_is_refused_with_the_rule(string parent, string key, JsonNode? value, string problem)
    {
        // A JsonNode can have only one parent, so each row needs a value node of its own; one
        // already placed in another document would throw when assigned.
        var puzzle = GoodPuzzle();
        (parent == "" ? puzzle : puzzle[parent]!.AsObject())[key] = value;
        Assert.Contains(problem, Assert.Throws<ContentRuleException>(() => PuzzleReader.Read(puzzle)).Message);
    }

    [Theory]
    [InlineData("", "question")]
    [InlineData("", "mechanics")]
    [InlineData("mechanics", "fourth_badge_message")]
    public void A_missing_key_is_named(string parent, string key)
    {
        // The key is taken out altogether, which is a different case from a key that is present
        // with null.
        var puzzle = GoodPuzzle();
        (parent == "" ? puzzle : puzzle[parent]!.AsObject()).Remove(key);
        // The message is compared whole, so it names the key alone and not the object that should
        // hold it.
        Assert.Equal($"missing key \"{key}\"", Assert.Throws<ContentRuleException>(() => PuzzleReader.Read(puzzle)).Message);
    }

    [Fact]
    public void A_good_puzzle_reads_whole_and_sides_given_as_numbers_read_as_their_text()
    {
        var puzzle = GoodPuzzle();
        puzzle["mechanics"]!["column"] = 4;
        // The key stays but holds null, which is allowed for the answer's sound: it reads as no
        // file and adds nothing to Files.
        puzzle["answer_audio_filename"] = null;

        var read = PuzzleReader.Read(puzzle);

        // The column was set to the number 4 and comes back as the text "4", the same form as the
        // row.
        Assert.Equal((14L, "3", "4", null), (read.Id, read.Row, read.Column, read.AnswerAudioFile));
        Assert.Equal([60, 70, 75.5, 80], read.BadgeTimes);
        // The order is part of the expectation: the picture first, then the question's sound.
        Assert.Equal(["mast.jpg", "mast question.ogg"], read.Files.Select(f => f.Name));
    }
}
