/*
 * Reads two separate parts of the trivia document: ReadQuestion turns one question with its
 * answers into a record, and ReadTimer takes the timer from the settings object. One bad answer
 * rejects the whole question, because the exception from ReadAnswer passes through ReadQuestion.
 */
using System.Text.Json;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Import;

/// <summary>Reads the questions and the settings of trivia.json.</summary>
public static class TriviaSeedReader
{
    public static TriviaQuestionRecord ReadQuestion(JsonElement item, SeedMedia media, ICollection<string> used)
    {
        var question = SeedFields.String(item, "question");
        var audio = media.Optional(SeedFields.OptionalString(item, "audio_filename"), "audio_filename", used);
        var answers = SeedFields.Array(item, "answers");
        // The quiz has exactly four answer buttons; it cannot present a question with fewer answers.
        if (answers.GetArrayLength() != ServerDefaults.TriviaAnswerSlots)
            throw new InvalidSeedItemException($"\"answers\" must hold {ServerDefaults.TriviaAnswerSlots} answers, not {answers.GetArrayLength()}");
        // ToArray runs the lazy Select here, so a bad answer throws and the audio names are
        // collected before the record is built.
        var read = answers.EnumerateArray().Select((answer, i) => ReadAnswer(answer, i, media, used)).ToArray();
        return new TriviaQuestionRecord(question, audio, read);
    }

    public static string ReadTimer(JsonElement document) =>
        SeedFields.PositiveIntegerText(SeedFields.Object(document, "settings"), "timer");

    private static TriviaAnswerRecord ReadAnswer(JsonElement answer, int index, SeedMedia media, ICollection<string> used)
    {
        try
        {
            // The key must be present, but its value is kept as raw JSON: true stays true, and a
            // string keeps its quotes.
            var isCorrect = SeedFields.Required(answer, "is_correct");
            if (isCorrect.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                throw new InvalidSeedItemException("\"is_correct\" must be a string, a number, a boolean or null");
            return new TriviaAnswerRecord(
                SeedFields.String(answer, "answer"),
                isCorrect.GetRawText(),
                media.Optional(SeedFields.OptionalString(answer, "audio_filename"), "audio_filename", used));
        }
        catch (InvalidSeedItemException e)
        {
            // Adds the position, counted from 1, so a failure at index 0 reads "answer 1: missing
            // key ...".
            throw new InvalidSeedItemException($"answer {index + 1}: {e.Message}");
        }
    }
}
