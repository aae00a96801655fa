/*
 * Checks the trivia content below the game screens: turning a JSON document into questions,
 * shuffling them for a game, and keeping questions and game length in cache files. Format and
 * Answers build small documents for the parsing tests. The cache tests write through TriviaCache
 * or put raw bytes in the data folder, then read back through TriviaCache,
 * QuestionObj.GetQuestions or TriviaSetting.Timer. A rule that runs through them is that the
 * letter in correctAnswer must match the place of the right answer, also after a shuffle.
 */
using Quillmere.Models;
using Quillmere.Models.Trivia;
using Quillmere.Platform.Json;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Trivia;

public class TriviaContentTests
{
    /// <summary>
    /// Wraps a bare list of results in a full document with a valid timer, so a test has to spell
    /// out only its questions.
    /// </summary>
    private static List<QuestionObj> Format(string resultsJson) =>
        QuestionObj.FormatQuestions(JsonText.Parse("""{"results": """ + resultsJson + """, "settings": {"timer": "3"} }"""));

    /// <summary>
    /// Each argument is placed in the JSON as it stands, so 1 gives a number while "1" with its
    /// quotes gives text. The answers are named a0, a1 and so on by position.
    /// </summary>
    private static string Answers(params string[] isCorrect) =>
        "[" + string.Join(",", isCorrect.Select((c, i) => $$"""{"answer": "a{{i}}", "is_correct": {{c}}, "audio_url": null, "audio_filename": null}""")) + "]";

    [Theory]
    [InlineData("\"1\"", true)]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("\"0\"", false)]
    public void Only_the_text_1_and_the_number_1_mark_an_answer_correct(string isCorrect, bool expected)
    {
        using var g = new TestGame();
        // The first answer is always wrong and the second is the one under test, so an accepted
        // mark gives B and a refused one leaves code 0.
        var q = Assert.Single(Format($$"""[{"question": "Q", "answers": {{Answers("0", isCorrect)}}}]"""));
        Assert.Equal(expected, q.answers[1].isCorrect);
        Assert.Equal(expected ? 'B' : '\0', q.correctAnswer);
    }

    /// <summary>
    /// With the first and third answers marked, the later one wins and gives C. A right answer in
    /// fifth place gives A, because FormatAnswer has letters for four places and falls back to A
    /// for other numbers.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "0", "\"1\"", "0" }, 'C')]
    [InlineData(new[] { "0", "0", "0", "0" }, '\0')]
    [InlineData(new[] { "0", "0", "0", "0", "1" }, 'A')]
    public void The_last_correct_answer_gives_the_letter_and_none_leaves_code_0(string[] isCorrect, char letter)
    {
        using var g = new TestGame();
        Assert.Equal(letter, Assert.Single(Format($$"""[{"question": "Q", "answers": {{Answers(isCorrect)}}}]""")).correctAnswer);
    }

    [Fact]
    public void Records_take_every_field_in_document_order_and_nulls_stay_null()
    {
        using var g = new TestGame();
        var list = Format("""
            [{"question": "Who?:trivia_2", "audio_url": "http://h/media/a%20b.ogg", "audio_filename": "a b.ogg", "extra": 1,
              "answers": [{"answer": "Tavia:00", "is_correct": "1", "audio_url": "http://h/t.ogg", "audio_filename": "t.ogg"}]},
             {"question": null, "audio_url": null, "audio_filename": null, "answers": []},
             "not a question",
             {"question": 42}]
            """);
        // Four entries give three questions: the plain string is skipped, while a record with null
        // fields or without answers is kept.
        Assert.Equal(3, list.Count);
        var first = list[0];
        // The address stays percent-encoded here, the unknown field is ignored, and status starts
        // as false.
        Assert.Equal(("Who?:trivia_2", "http://h/media/a%20b.ogg", "a b.ogg", false, 'A'),
            (first.question, first.audioUrl, first.audioFilename, first.status, first.correctAnswer));
        var a = Assert.Single(first.answers);
        Assert.Equal(("Tavia:00", true, "http://h/t.ogg", "t.ogg"), (a.answer, a.isCorrect, a.audioUrl, a.audioFilename));
        Assert.Equal((null, null, null, 0), (list[1].question, list[1].audioUrl, list[1].audioFilename, list[1].answers.Count));
        // A number in place of the question text is taken over as its digits.
        Assert.Equal("42", list[2].question);
        Assert.Empty(list[2].answers);
    }

    /// <summary>
    /// A list that is empty or missing, a document that is an array and an empty text all end in an
    /// empty list and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"results": []}""")]
    [InlineData("""{"settings": {"timer": "3"}}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("")]
    public void A_document_without_results_gives_an_empty_list(string document)
    {
        using var g = new TestGame();
        Assert.Empty(QuestionObj.FormatQuestions(JsonText.Parse(document)));
    }

    /// <summary>
    /// The places count from 1, so 1 to 4 give A to D. Numbers on either side of that range, such
    /// as 0 and 5, give A.
    /// </summary>
    [Theory]
    [InlineData(-1, 'A')]
    [InlineData(0, 'A')]
    [InlineData(1, 'A')]
    [InlineData(2, 'B')]
    [InlineData(3, 'C')]
    [InlineData(4, 'D')]
    [InlineData(5, 'A')]
    public void FormatAnswer_gives_the_slot_letter(int num, char letter) => Assert.Equal(letter, QuestionObj.FormatAnswer(num));

    [Fact]
    public void Without_a_cache_a_game_gets_the_built_in_questions_shuffled_with_the_letter_on_the_correct_answer()
    {
        // The fixed seed makes the shuffle repeatable, so the checks for a changed order cannot
        // fail by chance from one run to the next.
        using var g = new TestGame(seed: 7);
        var builtIn = QuestionObj.FormatQuestions(JsonText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Files", "triviaQuestions.json"))));
        var game = QuestionObj.GetQuestions();

        Assert.Equal(builtIn.Select(q => q.question).Order(), game.Select(q => q.question).Order());
        Assert.NotEqual(builtIn.Select(q => q.question), game.Select(q => q.question));
        // The letter minus 'A' is the index of the right answer, so C points to index 2.
        Assert.All(game, q => Assert.True(q.answers[q.correctAnswer - 'A'].isCorrect, q.question));
        // At least one letter must differ from the built-in file. This shows that the answers are
        // shuffled too, not just the order of the questions.
        Assert.Contains(game, q => builtIn.First(b => b.question == q.question).correctAnswer != q.correctAnswer);
        // Falling back to the built-in questions must not create a cache file.
        Assert.False(File.Exists(Path.Combine(g.Dir, "data", "triviaQuestion1.dat")));
    }

    [Fact]
    public void Shuffling_moves_the_letter_with_the_correct_answer_including_the_later_of_two_and_a_fifth()
    {
        using var g = new TestGame(seed: 3);
        var cached = Format($$"""
            [{"question": "two right", "answers": {{Answers("1", "0", "1", "0")}}},
             {"question": "five", "answers": {{Answers("0", "0", "0", "0", "1")}}},
             {"question": "none", "answers": {{Answers("0", "0", "0", "0")}}}]
            """);
        TriviaCache.WriteQuestions(cached);
        // The bytes are compared again after the rounds, to prove that shuffling for a game never
        // writes back to the cache.
        var cacheBytes = File.ReadAllBytes(CachePath(g));

        // Twenty shuffles move the right answers through many places, including the fifth, which a
        // single round could miss.
        for (var round = 0; round < 20; round++)
        {
            var game = QuestionObj.GetQuestions().ToDictionary(q => q.question!);
            var two = game["two right"];
            var lastCorrect = two.answers.FindLastIndex(a => a.isCorrect);
            // The list index counts from 0 and FormatAnswer from 1, hence the added 1: index 2
            // becomes 3 and gives C.
            Assert.Equal(QuestionObj.FormatAnswer(lastCorrect + 1), two.correctAnswer);
            var five = game["five"];
            var k = five.answers.FindIndex(a => a.isCorrect);
            Assert.Equal(k < 4 ? (char)('A' + k) : 'A', five.correctAnswer);
            Assert.Equal('\0', game["none"].correctAnswer);
        }
        Assert.Equal(cacheBytes, File.ReadAllBytes(CachePath(g)));
    }

    [Fact]
    public void Two_games_from_one_cache_ask_the_same_questions_in_new_orders()
    {
        using var g = new TestGame(seed: 5);
        TriviaCache.WriteQuestions(Enumerable.Range(0, 8).Select(i => new QuestionObj { question = "q" + i }));
        var first = QuestionObj.GetQuestions().Select(q => q.question).ToList();
        var second = QuestionObj.GetQuestions().Select(q => q.question).ToList();
        Assert.Equal(first.Order(), second.Order());
        // The two orders must differ between calls in one run, so the generator may not start over
        // for each game.
        Assert.NotEqual(first, second);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "q" + i), TriviaCache.ReadQuestions()!.Select(q => q.question));
    }

    [Fact]
    public void The_question_cache_keeps_every_field_of_every_record()
    {
        using var g = new TestGame();
        // Texts with colons and underscores, a fresh answer with nothing set and a question
        // without text are included, so that nulls and code 0 are seen to come back as they were.
        var original = new List<QuestionObj>
        {
            new()
            {
                question = "Where?:trivia_1", status = true, correctAnswer = 'D', audioUrl = "http://h/a.ogg", audioFilename = "a.ogg",
                answers = [new() { answer = "Castle:07", isCorrect = true, audioUrl = "u", audioFilename = "f" }, new()],
            },
            new() { question = null, correctAnswer = '\0' },
        };
        TriviaCache.WriteQuestions(original);
        var read = TriviaCache.ReadQuestions()!;

        Assert.Equal(2, read.Count);
        Assert.Equal(("Where?:trivia_1", true, 'D', "http://h/a.ogg", "a.ogg"),
            (read[0].question, read[0].status, read[0].correctAnswer, read[0].audioUrl, read[0].audioFilename));
        Assert.Equal(("Castle:07", true, "u", "f"), (read[0].answers[0].answer, read[0].answers[0].isCorrect, read[0].answers[0].audioUrl, read[0].answers[0].audioFilename));
        Assert.Equal((null, false, null, null), (read[0].answers[1].answer, read[0].answers[1].isCorrect, read[0].answers[1].audioUrl, read[0].answers[1].audioFilename));
        Assert.Equal((null, '\0', 0), (read[1].question, read[1].correctAnswer, read[1].answers.Count));
    }

    [Fact]
    public void A_zero_length_question_cache_gives_an_empty_list_and_is_kept_aside()
    {
        using var g = new TestGame();
        File.WriteAllBytes(CachePath(g), []);
        // An empty file is not treated like a missing one: the result is an empty list, not the
        // built-in questions. The file is kept under a .broken- name.
        Assert.Empty(QuestionObj.GetQuestions());
        Assert.Single(Directory.GetFiles(Path.Combine(g.Dir, "data"), "triviaQuestion1.dat.broken-*"));
        Assert.Contains(g.NewLogLines(), l => l.Contains("the file is empty"));
    }

    [Fact]
    public void A_damaged_tail_of_the_question_cache_keeps_the_records_before_it()
    {
        using var g = new TestGame();
        TriviaCache.WriteQuestions([new QuestionObj { question = "one" }, new QuestionObj { question = "two" }]);
        // Adds five bytes behind two whole records that do not form a readable third one.
        using (var f = File.Open(CachePath(g), FileMode.Append)) f.Write([9, 0, 0, 0, (byte)'{']);
        Assert.Equal(["one", "two"], TriviaCache.ReadQuestions()!.Select(q => q.question));
        // The second read must give the same two questions without finding damage again. The
        // single .broken- file below shows that the first read left a clean cache behind.
        Assert.Equal(["one", "two"], TriviaCache.ReadQuestions()!.Select(q => q.question));
        Assert.Single(Directory.GetFiles(Path.Combine(g.Dir, "data"), "triviaQuestion1.dat.broken-*"));
    }

    /// <summary>
    /// A stored length counts from 1 to 60. Without a cache, or with 0, 61 or a negative number in
    /// it, the game lasts 3 minutes.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(5, 5)]
    [InlineData(60, 60)]
    [InlineData(0, 3)]
    [InlineData(61, 3)]
    [InlineData(-2, 3)]
    public void A_game_lasts_the_cached_minutes_or_3(int? cached, int minutes)
    {
        using var g = new TestGame();
        if (cached is { } m) TriviaCache.WriteSetting(new TriviaSetting { timer = m });
        Assert.Equal(minutes, TriviaSetting.Timer());
    }

    /// <summary>
    /// The cases are no bytes at all, too few bytes for a record, and readable JSON whose timer is
    /// the letter x.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 3, 0, 0 })]
    [InlineData(new byte[] { 13, 0, 0, 0, (byte)'{', (byte)'"', (byte)'t', (byte)'i', (byte)'m', (byte)'e', (byte)'r', (byte)'"', (byte)':', (byte)'"', (byte)'x', (byte)'"', (byte)'}' })]
    public void An_empty_or_unreadable_settings_cache_means_3_minutes(byte[] content)
    {
        using var g = new TestGame();
        // The slash at the start has to go, because Path.Combine drops the folders before a part
        // that begins with one.
        File.WriteAllBytes(Path.Combine(g.Dir, "data", FileName.TRIVIA_SETTING.TrimStart('/')), content);
        Assert.Equal(3, TriviaSetting.Timer());
    }

    /// <summary>
    /// Text and plain numbers are both accepted, with 60 as the highest value. Spaces around the
    /// digits, fractions, other JSON types and a missing timer are refused.
    /// </summary>
    [Theory]
    [InlineData("""{"timer": "5"}""", 5)]
    [InlineData("""{"timer": " 12 "}""", null)]
    [InlineData("""{"timer": 7}""", 7)]
    [InlineData("""{"timer": "60"}""", 60)]
    [InlineData("""{"timer": "61"}""", null)]
    [InlineData("""{"timer": "0"}""", null)]
    [InlineData("""{"timer": "-3"}""", null)]
    [InlineData("""{"timer": "2.5"}""", null)]
    [InlineData("""{"timer": "five"}""", null)]
    [InlineData("""{"timer": ""}""", null)]
    [InlineData("""{"timer": null}""", null)]
    [InlineData("""{"timer": true}""", null)]
    [InlineData("""{}""", null)]
    [InlineData("""[]""", null)]
    public void The_settings_timer_must_be_a_decimal_integer_from_1_to_60(string settings, int? minutes)
    {
        // A refused document gives null and not a default, so the caller can tell it from a valid
        // 3 minutes.
        Assert.Equal(minutes, TriviaSetting.FromJson(JsonText.Parse(settings))?.timer);
    }

    private static string CachePath(TestGame g) => Path.Combine(g.Dir, "data", FileName.TRIVIA_QUESTION.TrimStart('/'));
}
