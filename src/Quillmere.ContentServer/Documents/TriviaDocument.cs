/*
 * Nests each question's answers inside it, both in the order the records hold them, and adds the
 * settings beside the results.
 */
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Documents;

/// <summary>The trivia content document: "results" (questions with their answers) and "settings" with "timer".</summary>
public static class TriviaDocument
{
    /// <summary>
    /// The timer is written as a JSON string even when it holds digits: "30" stays "30".
    /// </summary>
    public static JsonObject Build(IReadOnlyList<TriviaQuestionRecord> questions, string timer, MediaUrls urls) => new()
    {
        ["results"] = new JsonArray(questions.Select(q => (JsonNode)new JsonObject
        {
            ["question"] = q.Question,
            ["audio_url"] = urls.Of(q.AudioFilename),
            ["audio_filename"] = q.AudioFilename,
            ["answers"] = new JsonArray(q.Answers.Select(a => (JsonNode)new JsonObject
            {
                // IsCorrectJson is JSON text, so parsing it sends true as a boolean; assigned
                // directly, it would go out as the string "true".
                ["answer"] = a.Answer,
                ["is_correct"] = JsonNode.Parse(a.IsCorrectJson),
                ["audio_url"] = urls.Of(a.AudioFilename),
                ["audio_filename"] = a.AudioFilename,
            }).ToArray()),
        }).ToArray()),
        ["settings"] = new JsonObject { ["timer"] = timer },
    };
}
