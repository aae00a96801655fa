using System.Text.Json.Nodes;

namespace Quillmere.TestKit;

/// <summary>Content items as a seed file holds them, whole and keeping every rule, for tests to vary one key at a time.</summary>
public static class ContentSamples
{
    /// <summary>A puzzle of 3 rows and 4 columns whose badge times are numbers and numeric texts alike.</summary>
    public static JsonObject Puzzle(long id, string image, string audio, string? answerAudio) => new()
    {
        ["id"] = id,
        ["question"] = $"Question {id}?",
        ["answer"] = $"Answer {id}",
        ["image_filename"] = image,
        ["audio_filename"] = audio,
        ["answer_audio_filename"] = answerAudio,
        ["mechanics"] = new JsonObject
        {
            ["row"] = "3",
            ["column"] = "4",
            ["first_badge_time"] = 60,
            ["second_badge_time"] = "70",
            ["third_badge_time"] = 75.5,
            ["fourth_badge_time"] = "80",
            ["first_badge_message"] = "Congrats!",
            ["second_badge_message"] = "Wow!",
            ["third_badge_message"] = "Good job!",
            ["fourth_badge_message"] = "So close.",
        },
    };

}
