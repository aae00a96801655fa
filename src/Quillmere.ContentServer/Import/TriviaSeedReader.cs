/*
 * Turns trivia.json into question records and a game length, throwing ContentRuleException when a
 * rule is broken. ReadQuestion reads the text, the sound and each answer through ReadAnswer, then
 * has TriviaRules judge the whole. Media names gather in the caller's ItemMedia along the way, so
 * a question that fails late may already have added some.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads the questions and the settings of trivia.json with the app's own quiz rules.</summary>
public static class TriviaSeedReader
{
    public static TriviaQuestionRecord ReadQuestion(JsonObject item, SeedMedia media, ItemMedia itemMedia)
    {
        var question = ContentJson.Text(item, "question");
        var audio = media.Optional(ContentJson.OptionalText(item, "audio_filename"), "audio_filename", MediaKind.Sound, itemMedia);
        var answers = ContentJson.Array(item, "answers").Select((answer, i) => ReadAnswer(answer, i, media, itemMedia)).ToArray();
        // Marks are parsed back from the JSON text kept in the records, so the rule judges what
        // will be stored.
        if (TriviaRules.Problem(question, answers.Select(a => ((string?)a.Answer, TriviaRules.IsCorrectMark(JsonNode.Parse(a.IsCorrectJson)))).ToArray()) is { } problem)
            throw new ContentRuleException(problem);
        return new TriviaQuestionRecord(question, audio, answers);
    }

    /// <summary>The game length, as the decimal text the app is sent.</summary>
    public static string ReadTimer(JsonObject document)
    {
        var timer = ContentJson.Required(ContentJson.Object(document, "settings"), "timer");
        // The text is written from the parsed minutes, not copied from the file.
        return TriviaRules.TryReadMinutes(timer, out var minutes)
            ? minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : throw new ContentRuleException(TriviaRules.MinutesProblem(timer));
    }

    private static TriviaAnswerRecord ReadAnswer(JsonNode? node, int index, SeedMedia media, ItemMedia itemMedia)
    {
        try
        {
            if (node is not JsonObject answer) throw new ContentRuleException("the answer is not a JSON object");
            var isCorrect = ContentJson.Required(answer, "is_correct");
            // A JSON null is a null node here, so it passes as a mark; only objects and arrays are
            // refused.
            if (isCorrect?.GetValueKind() is JsonValueKind.Object or JsonValueKind.Array)
                throw new ContentRuleException("\"is_correct\" must be a string, a number, a boolean or null");
            return new TriviaAnswerRecord(
                ContentJson.Text(answer, "answer"),
                ContentJson.Shown(isCorrect),
                // The app carries an answer's sound but never plays it.
                media.Optional(ContentJson.OptionalText(answer, "audio_filename"), "audio_filename", MediaKind.Sound, itemMedia, played: false));
        }
        catch (ContentRuleException e)
        {
            // The index counts from 0, so a fault in the first answer reads "answer 1: ...".
            throw new ContentRuleException($"answer {index + 1}: {e.Message}");
        }
    }
}
