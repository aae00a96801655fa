/*
 * Feeds small hand-made quizzes and puzzle series to the content check and looks for the expected
 * refusal among the problems it returns. Three builders make ordinary entries, and two theory
 * tables give one fault a row, with a fragment of the message it must cause. Further tests hold
 * the other side, that fair questions and a climbing series bring no problem at all. One test
 * works on disk, in a scratch folder that it deletes again.
 */
using Quillmere.AssetGen.Art;
using Quillmere.AssetGen.Content;

namespace Quillmere.AssetGen.Tests;

/// <summary>Each refusal of the content check fires on a small example that has that one fault.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// The first answer given is the right one, because the index passed is 0. The kinds come from
    /// AnswerWords, which throws ArgumentException for an answer it has no kind for, so only texts
    /// it knows can be used here.
    /// </summary>
    private static TriviaQuestion Plain(string text, params string[] answers) =>
        new(text, AnswerWords.Answers(answers), 0, TriviaBank.ClipName(text));

    /// <summary>
    /// The sheet is joined to the question after a colon, as in "Which bird keeps the lamp
    /// shining?:trivia_2", while the clip is named from the text without it. The first name is the
    /// right answer.
    /// </summary>
    private static TriviaQuestion Icons(string text, string sheet, params string[] names) =>
        new(text + ":" + sheet, [.. names.Select(n => new TriviaAnswer(TriviaIcons.Answer(sheet, n), TriviaIcons.Kind(sheet, n)))], 0, TriviaBank.ClipName(text));

    /// <summary>
    /// Hair and Steal are shared by the faulty and the fair quizzes. Rows below depend on their
    /// first answers and exact wording, so a change here can make a faulty row pass or the fair
    /// quiz fail.
    /// </summary>
    private static readonly TriviaQuestion Hair = Plain("What colour is Tavia's hair?", "Orange", "Blue", "Green", "Purple");
    private static readonly TriviaQuestion Steal = Plain("What does Grimvald want to steal?", "The golden key", "The golden crown", "The golden bell", "The golden egg");

    /// <summary>
    /// Each row holds a label for the failure message, the quiz, and a fragment of the expected
    /// problem. The two giveaway rows use the same pair to test both directions: one question names
    /// the golden key, the answer of Steal, and Steal names Grimvald, the answer of the other. Rows
    /// that call the constructor directly choose the kind themselves, so they can hold answers such
    /// as "Seven:12" without asking AnswerWords.
    /// </summary>
    public static TheoryData<string, TriviaQuestion[], string> FaultyQuizzes => new()
    {
        { "asked twice, in other letters", [Hair, Plain("what colour is TAVIA'S hair", "Orange", "Blue", "Green", "Pink")], "asked twice" },
        { "a question that names another's right answer", [Steal, Plain("Who tries to steal the golden key?", "Grimvald", "Tavia", "Oriel", "Fenwick")], "gives away the answer of \"What does Grimvald want to steal?\"" },
        { "a character told by a question about the same deed", [Steal, Plain("Who tries to steal the golden key?", "Grimvald", "Tavia", "Oriel", "Fenwick")], "gives away the answer of \"Who tries to steal the golden key?\"" },
        { "answers of two kinds", [Plain("What does the drelling catch at the pond?", "Fireflies", "A fish", "A feather", "Snow")], "answers of different kinds" },
        { "a single bird among characters", [Icons("Which bird keeps the lamp shining?", "trivia_2", "Skerrow", "Pipgorn", "Spyglass", "Fenwick")], "answers of different kinds" },
        { "eleven words", [Plain("What does Tavia look through when she wants to see very far?", "Green", "Blue", "Pink", "Purple")], "longer than 10 words" },
        { "a long answer", [new("What does Dashel wear?", [.. new[] { "A red cape", "A blue scarf", "A big green woolly coat", "A tie" }.Select(a => new TriviaAnswer(a, AnswerKind.Clothing))], 0, "x.ogg")], "longer than 3 words" },
        { "the same four buttons as another question", [Hair, Plain("What colour is Oriel's hair?", "Purple", "Orange", "Blue", "Green")], "offers the same four answers" },
        { "the same answer twice", [Plain("What colour is Oriel's hair?", "Purple", "Purple", "Red", "Brown")], "two answers are the same" },
        { "an icon index past the sheet", [new("Which one?:trivia_9", [.. new[] { "One:00", "Two:01", "Three:02", "Seven:12" }.Select(a => new TriviaAnswer(a, AnswerKind.Number))], 0, "x.ogg")], "the two-digit number of an icon of trivia_9" },
        { "an icon marker of no sheet", [new("Which one?:trivia_0", [.. new[] { "One:00", "Two:01", "Three:02", "Four:03" }.Select(a => new TriviaAnswer(a, AnswerKind.Number))], 0, "x.ogg")], "one of the app's sheets" },
        { "no clip", [new("Who is it?", Hair.Answers, 0, "")], "needs a spoken clip" },
    };

    [Theory]
    [MemberData(nameof(FaultyQuizzes))]
    public void A_faulty_quiz_is_refused(string fault, TriviaQuestion[] quiz, string expected)
    {
        // Listed once, because the problems are read twice: for the match and for the failure
        // message.
        var problems = ContentCheck.Trivia(quiz).ToList();
        // One matching problem is enough, so a row may cause others as well; the failure message
        // shows all that were found.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join(" | ", problems)}");
    }

    [Fact]
    public void Fair_questions_pass_together()
    {
        // Checked in one call, since repeats, giveaways and equal sets of buttons only show
        // between questions of the same quiz.
        TriviaQuestion[] quiz =
        [
            Hair, Steal,
            Icons("Who climbs to the top of the pirate ship?", "trivia_2", "Tavia", "Dashel", "Pipgorn", "Grimvald"),
            // Names Tavia, but says nothing of the ship: no giveaway.
            Icons("What does Tavia wear on her head?", "trivia_4", "Bandana", "Crown", "Top hat", "Witch hat"),
        ];
        Assert.Empty(ContentCheck.Trivia(quiz));
    }

    [Fact]
    public void A_clip_that_is_not_in_the_media_folder_is_reported()
    {
        var folder = Directory.CreateTempSubdirectory("assetgen-check-").FullName;
        try
        {
            // One byte is no playable sound, so the test holds only while this check asks whether
            // a file is there, not whether it decodes.
            File.WriteAllBytes(Path.Combine(folder, "here.ogg"), [1]);
            // The missing name is asked for twice but expected once, so repeats must be merged;
            // the file that exists must not be listed.
            Assert.Equal(["media file missing: gone.ogg"], ContentCheck.MissingFiles(["here.ogg", "gone.ogg", "gone.ogg"], folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Question and picture are made from the id, so puzzles with different ids share neither.
    /// Without explicit times the clock is asked for the number of pieces, 12 for a 3 x 4 grid,
    /// which keeps the times out of rows that test something else.
    /// </summary>
    private static SeedPuzzle Puzzle(int id, int rows, int columns, float[]? times = null) =>
        new(id, $"Who is in picture {id}", "Tavia", $"p{id}.jpg", "", rows, columns, times ?? BadgeClock.For(rows * columns),
            ["A", "B", "C", "D"], true);

    /// <summary>
    /// Each fault is set by its numbers. Nine pieces followed by four get easier; 40 seconds for 20
    /// pieces is 2 seconds a piece; and from four to six pieces the first time stays at 40 while
    /// the other three rise, so a single time that does not grow is enough. The last row changes
    /// picture and question, so that the id is repeated and those two are not.
    /// </summary>
    public static TheoryData<string, SeedPuzzle[], string> FaultySeries => new()
    {
        { "fewer pieces after more", [Puzzle(1, 3, 3), Puzzle(2, 2, 2)], "must not get easier" },
        { "a grid of one row", [Puzzle(1, 1, 4)], "is outside 2 x 2" },
        { "a grid past 4 x 5", [Puzzle(1, 4, 6)], "is outside 2 x 2" },
        { "a grid taller than wide", [Puzzle(1, 3, 2)], "taller than wide" },
        { "badge times that fall", [Puzzle(1, 2, 2, [40, 30, 50, 60])], "must be longer than" },
        { "too little time a piece", [Puzzle(1, 4, 5, [40, 50, 60, 70])], "s a piece" },
        { "more pieces, no more time", [Puzzle(1, 2, 2, [40, 50, 60, 70]), Puzzle(2, 2, 3, [40, 55, 65, 75])], "no more time than puzzle 1" },
        { "ids that do not grow", [Puzzle(2, 2, 2), Puzzle(2, 2, 2) with { ImageFile = "other.jpg", Question = "Other" }], "ids must grow" },
    };

    [Theory]
    [MemberData(nameof(FaultySeries))]
    public void A_faulty_puzzle_series_is_refused(string fault, SeedPuzzle[] series, string expected)
    {
        var problems = ContentCheck.Puzzles(series).ToList();
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join(" | ", problems)}");
    }

    /// <summary>
    /// The pieces run 4, 4, 6, 12, 20: a puzzle may have as many pieces as the one before it, only
    /// not fewer.
    /// </summary>
    [Fact]
    public void A_climbing_series_with_its_clock_passes() =>
        Assert.Empty(ContentCheck.Puzzles([Puzzle(1, 2, 2), Puzzle(2, 2, 2), Puzzle(3, 2, 3), Puzzle(4, 3, 4), Puzzle(5, 4, 5)]));

    /// <summary>
    /// The refusal comes while the answers are being built, before there is a question to check.
    /// </summary>
    [Fact]
    public void An_answer_with_no_kind_is_refused_by_the_bank() =>
        Assert.Throws<ArgumentException>(() => AnswerWords.Answers(["Tavia", "A spaceship", "Oriel", "Vexa"]));
}
