/*
 * Builds the two puzzle types from JSON and checks what they accept: Question from a stored
 * record, Models.Puzzles.Puzzle from the server's "results" object. Each test takes a whole form
 * from PuzzleForms and changes it through With or Without, which work on a deep copy. A bad record
 * must raise FormatException, bad results ContentRuleException. No scene, cache file or server is
 * involved.
 */
using Quillmere.Content;
using System.Text.Json.Nodes;
using Quillmere.Models.Puzzles;

namespace Quillmere.Tests.Puzzle;

/// <summary>The stored puzzle record and the server's description: what they read, their defaults, what they refuse.</summary>
public class RecordTests
{
    [Fact]
    public void A_record_form_without_badge_times_gets_60_70_75_80_and_survives_the_round_trip_through_its_form()
    {
        var form = PuzzleForms.Record().Without("first_badge_time").Without("second_badge_time")
            .Without("third_badge_time").Without("fourth_badge_time");
        var q = new Question(form);
        Assert.Equal([60f, 70f, 75f, 80f], [q.GetFirstBadgeTime(), q.GetSecondBadgeTime(), q.GetThirdBadgeTime(), q.GetFourthBadgeTime()]);

        // The defaults must be written out as real values, so that a second reading gives the same
        // text. Comparing ToJsonString covers the key order as well as the values.
        var again = new Question(q.ToRecordForm());
        Assert.Equal(q.ToRecordForm().ToJsonString(), again.ToRecordForm().ToJsonString());
        Assert.Equal(["id", "is_unlock", "badge", "grid", "image_path", "row", "column", "answer", "audio_path", "question",
            "answer_audio_path", "first_badge_time", "second_badge_time", "third_badge_time", "fourth_badge_time",
            "first_badge_message", "second_badge_message", "third_badge_message", "fourth_badge_message"],
            q.ToRecordForm().Select(p => p.Key));
    }

    /// <summary>
    /// A null answer_audio_path is accepted here, while a record that lacks the key is refused
    /// further down: the key must be there even when it has no value.
    /// </summary>
    [Fact]
    public void Badge_times_given_as_texts_read_as_the_same_numbers_and_a_null_spoken_answer_stays_unset()
    {
        var q = new Question(PuzzleForms.Record().With("first_badge_time", "90").With("answer_audio_path", null));
        Assert.Equal(90f, q.GetFirstBadgeTime());
        Assert.Null(q.GetAnswerAudioPath());
        Assert.Null(new Question(q.ToRecordForm()).GetAnswerAudioPath());

        // Results already holds second_badge_time as the text "50", so this covers text times on
        // the server's side too.
        var p = new Models.Puzzles.Puzzle(PuzzleForms.Results(answerAudio: null));
        Assert.Equal(50f, p.GetSecondBadgeTime());
        Assert.Null(p.GetAnswerAudioFilename());
        Assert.Null(p.GetAnswerAudioUrl());
    }

    /// <summary>
    /// Row, column and badge must be texts, so the numbers 3 and 2 are refused. 1e39 is a valid
    /// double but lies beyond float's largest value, about 3.4e38.
    /// </summary>
    public static TheoryData<string, JsonNode?> BrokenRecordKeys => new()
    {
        { "id", null }, { "id", "seven" }, { "is_unlock", "yes" }, { "badge", 2 }, { "badge", "5" }, { "badge", "" },
        { "image_path", null }, { "row", 3 }, { "row", "0" }, { "column", "11" }, { "column", "2.5" }, { "row", " 3" },
        { "question", null }, { "first_badge_message", 1 }, { "first_badge_time", "soon" }, { "first_badge_time", 1e39 },
    };

    [Theory]
    [MemberData(nameof(BrokenRecordKeys))]
    public void A_record_form_with_a_wrong_value_is_not_built(string key, JsonNode? value)
    {
        Assert.Throws<FormatException>(() => new Question(PuzzleForms.Record().With(key, value)));
    }

    [Theory]
    [InlineData("id")]
    [InlineData("grid")]
    [InlineData("audio_path")]
    [InlineData("answer_audio_path")]
    [InlineData("fourth_badge_message")]
    public void A_record_form_without_a_required_key_is_not_built(string key)
    {
        Assert.Throws<FormatException>(() => new Question(PuzzleForms.Record().Without(key)));
    }

    /// <summary>
    /// The first item names the object that holds the key: "" for the results themselves,
    /// "mechanics" for the nested one. Column "1" is refused because the test's form has one row,
    /// which would leave a board of a single piece.
    /// </summary>
    public static TheoryData<string, string, JsonNode?> BrokenResults => new()
    {
        { "", "id", null },
        { "", "image_filename", 12 },
        { "", "image_url", null },
        { "", "audio_filename", null },
        { "", "answer_audio_url", null },
        { "", "mechanics", "row=2" },
        { "mechanics", "column", "1" },
        { "mechanics", "column", "-3" },
        { "mechanics", "third_badge_time", "a minute" },
        { "mechanics", "fourth_badge_message", null },
    };

    [Theory]
    [MemberData(nameof(BrokenResults))]
    public void A_results_object_with_a_missing_or_wrong_value_is_no_puzzle(string inner, string key, JsonNode? value)
    {
        JsonObject Vary(Func<JsonObject, JsonObject> change)
        {
            var results = PuzzleForms.Results(row: "1", column: "3");
            if (inner == "") return change(results);
            // The change returns a copy, so it has to be put back under "mechanics" to take
            // effect.
            results["mechanics"] = change((JsonObject)results["mechanics"]!);
            return results;
        }
        // The unchanged 1 by 3 form must build, or the two refusals below would prove nothing
        // about the key.
        Assert.NotNull(new Models.Puzzles.Puzzle(Vary(o => o)));
        Assert.Throws<ContentRuleException>(() => new Models.Puzzles.Puzzle(Vary(o => o.With(key, value))));
        Assert.Throws<ContentRuleException>(() => new Models.Puzzles.Puzzle(Vary(o => o.Without(key))));
    }
}
