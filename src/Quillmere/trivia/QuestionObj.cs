using System.Text.Json.Nodes;
using Quillmere.Content;

namespace Quillmere.Models.Trivia;

/// <summary>One quiz question with its answers, as stored in the question cache (fields in record order).</summary>
public sealed class QuestionObj
{
    /// <summary>The built-in trivia content document, for the first start.</summary>
    public const string BuiltInContent = "Files/triviaQuestions";

    /// <summary>The question, possibly ending in the icon marker (":trivia_1") or the no-icon marker ("&amp;trivia").</summary>
    public string? question;
    /// <summary>Part of the stored record; nothing sets or reads it.</summary>
    public bool status;
    /// <summary>In display order: button A first.</summary>
    public List<AnswerObj> answers = [];
    /// <summary>The slot letter of the correct answer, 'A' to 'D'; code 0 when no answer is correct.</summary>
    public char correctAnswer;
    public string? audioUrl;
    /// <summary>The spoken question's file in the data folder; null or empty when it is not read out.</summary>
    public string? audioFilename;

    /// <summary>
    /// The questions of a new game: the cache's (or, without a cache, the built-in ones), shuffled, each
    /// with its answers shuffled and its correct letter following the correct answer.
    /// </summary>
    public static List<QuestionObj> GetQuestions() => Shuffled(TriviaCache.ReadQuestions() ?? ReadBuiltIn());

    /// <summary>The built-in questions, shuffled like <see cref="GetQuestions"/>'s.</summary>
    public static List<QuestionObj> GetBuiltInQuestions() => Shuffled(ReadBuiltIn());

    /// <summary>The records of a parsed content document's "results", in document order.</summary>
    public static List<QuestionObj> FormatQuestions(JsonNode? document)
    {
        var list = new List<QuestionObj>();
        var index = 0;
        foreach (var item in document.Field("results").Items())
        {
            if (item is not JsonObject)
            {
                Log.Write($"Trivia content: result {index} is not a question object; left out.");
                index++;
                continue;
            }
            var q = new QuestionObj
            {
                question = item.Field("question").AsText(),
                audioUrl = item.Field("audio_url").AsText(),
                audioFilename = item.Field("audio_filename").AsText(),
            };
            foreach (var a in item.Field("answers").Items())
            {
                var answer = new AnswerObj
                {
                    answer = a.Field("answer").AsText(),
                    isCorrect = TriviaRules.IsCorrectMark(a.Field("is_correct")),
                    audioUrl = a.Field("audio_url").AsText(),
                    audioFilename = a.Field("audio_filename").AsText(),
                };
                q.answers.Add(answer);
                // With several correct answers the last one wins.
                if (answer.isCorrect) q.correctAnswer = FormatAnswer(q.answers.Count);
            }
            list.Add(q);
            index++;
        }
        return list;
    }

    /// <summary>
    /// The questions the game can present, in their order: one that breaks a content rule is left out, with a log
    /// line that names it and the rule.
    /// </summary>
    public static List<QuestionObj> Playable(List<QuestionObj> questions)
    {
        var playable = new List<QuestionObj>(questions.Count);
        foreach (var q in questions)
        {
            if (TriviaRules.Problem(q.question, q.answers.Select(a => (a.answer, a.isCorrect)).ToArray()) is { } problem)
                Log.Write($"The trivia question \"{q.question}\" cannot be played ({problem}); it is left out.");
            else
                playable.Add(q);
        }
        return playable;
    }

    /// <summary>The slot letter of the answer at position num − 1: 2 → 'B', 3 → 'C', 4 → 'D', anything else 'A'.</summary>
    public static char FormatAnswer(int num) => num switch
    {
        2 => 'B',
        3 => 'C',
        4 => 'D',
        _ => 'A',
    };

    private static List<QuestionObj> ReadBuiltIn()
    {
        var text = Assets.Text(BuiltInContent);
        if (text == null) Log.Write($"The built-in trivia content '{BuiltInContent}' is missing.");
        return FormatQuestions(JsonText.Parse(text));
    }

    /// <summary>
    /// One front-to-back pass: question i takes a uniformly drawn place from i on, then its answers are
    /// shuffled the same way, and the letter follows the correct answer to its new slot.
    /// </summary>
    private static List<QuestionObj> Shuffled(List<QuestionObj> questions)
    {
        for (var i = 0; i < questions.Count; i++)
        {
            var j = Rng.Range(i, questions.Count);
            (questions[i], questions[j]) = (questions[j], questions[i]);
            var answers = questions[i].answers;
            for (var k = 0; k < answers.Count; k++)
            {
                var l = Rng.Range(k, answers.Count);
                (answers[k], answers[l]) = (answers[l], answers[k]);
                if (answers[k].isCorrect) questions[i].correctAnswer = FormatAnswer(k + 1);
            }
        }
        return questions;
    }
}
