using System.Text.Json.Nodes;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// Builds the trivia content document in its two shapes: the app's built-in copy, which names the
/// audio by its address on the default server, and the server's seed, which names files only (the
/// server adds every "audio_url"). Both hold the whole bank, and the app carries the seed's clips under
/// the same file names, so the built-in quiz is spoken offline. Every question and answer carries every
/// key, null where there is no audio, because the app cannot present a question that lacks one.
/// </summary>
public static class TriviaDocument
{
    public static JsonObject BuiltIn() =>
        new()
        {
            ["results"] = new JsonArray([.. TriviaBank.All.Select((q, i) => Question(q, i, withUrls: true))]),
            ["settings"] = Settings(),
        };

    public static JsonObject Seed() =>
        new()
        {
            ["results"] = new JsonArray([.. TriviaBank.All.Select((q, i) => Question(q, i, withUrls: false))]),
            ["settings"] = Settings(),
        };

    public static string MediaUrl(string fileName) =>
        ContentSettings.DefaultServerBase + ContentSettings.MediaRoute + Uri.EscapeDataString(fileName);

    private static JsonObject Settings() => new() { ["timer"] = ContentSettings.TriviaTimer };

    private static JsonObject Question(TriviaQuestion question, int index, bool withUrls)
    {
        var node = new JsonObject { ["question"] = question.Text };
        if (withUrls) node["audio_url"] = MediaUrl(question.AudioFile);
        node["audio_filename"] = question.AudioFile;
        // Both forms of "is_correct" appear: the text "1" on even questions, the number 1 on odd ones.
        var asText = index % 2 == 0;
        node["answers"] = new JsonArray([.. question.Answers.Select((answer, slot) => Answer(answer.Text, slot == question.Correct, asText, withUrls))]);
        return node;
    }

    private static JsonObject Answer(string answer, bool correct, bool asText, bool withUrls)
    {
        var node = new JsonObject
        {
            ["answer"] = answer,
            ["is_correct"] = asText ? JsonValue.Create(correct ? "1" : "0") : JsonValue.Create(correct ? 1 : 0),
        };
        if (withUrls) node["audio_url"] = null;
        node["audio_filename"] = null;
        return node;
    }
}
