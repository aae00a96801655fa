using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Models.Puzzles;

namespace Quillmere.Tests.Puzzle;

/// <summary>Whole JSON forms of the puzzle records, for tests to vary one key at a time.</summary>
internal static class PuzzleForms
{
    /// <summary>A puzzle's record form, written as the cache writes it, for comparing what was stored.</summary>
    public static JsonObject ToRecordForm(this Question q) => JsonSerializer.SerializeToNode(q, Question.RecordOptions)!.AsObject();

    /// <summary>A fetched puzzle's record form, as the fetch stores it.</summary>
    public static JsonObject Record(float id = 7, bool unlocked = false, string badge = "0", string row = "3", string column = "4",
        string imagePath = "/data/pic.jpg") => new()
    {
        ["id"] = id,
        ["is_unlock"] = unlocked,
        ["badge"] = badge,
        ["grid"] = row + "x" + column,
        ["image_path"] = imagePath,
        ["row"] = row,
        ["column"] = column,
        ["first_badge_time"] = 40,
        ["second_badge_time"] = 50,
        ["third_badge_time"] = 60,
        ["fourth_badge_time"] = 70,
        ["answer"] = "In the harbour",
        ["question"] = "Where does the ship rest",
        ["audio_path"] = "/data/q.ogg",
        ["first_badge_message"] = "Shipshape!",
        ["second_badge_message"] = "Ahoy!",
        ["third_badge_message"] = "Nice sailing!",
        ["fourth_badge_message"] = "Almost there.",
        ["answer_audio_path"] = "/data/a.ogg",
    };

    /// <summary>A next-puzzle document's "results" object, as the content server sends it.</summary>
    public static JsonObject Results(float id = 1, string image = "Harbour at dawn.jpg", string audio = "Harbour at dawn question.ogg",
        string? answerAudio = "Harbour at dawn answer.ogg", string baseUrl = "http://127.0.0.1:9", string row = "2", string column = "3") => new()
    {
        ["id"] = id,
        ["question"] = "Where does Tavia's ship rest every morning",
        ["answer"] = "In the harbour",
        ["image_filename"] = image,
        ["image_url"] = Url(baseUrl, image),
        ["audio_filename"] = audio,
        ["audio_url"] = Url(baseUrl, audio),
        ["answer_audio_filename"] = answerAudio,
        ["answer_audio_url"] = answerAudio == null ? null : Url(baseUrl, answerAudio),
        ["mechanics"] = new JsonObject
        {
            ["row"] = row,
            ["column"] = column,
            ["first_badge_time"] = 40,
            ["second_badge_time"] = "50",
            ["third_badge_time"] = 60,
            ["fourth_badge_time"] = 70,
            ["first_badge_message"] = "Shipshape!",
            ["second_badge_message"] = "Ahoy, well done!",
            ["third_badge_message"] = "Nice sailing!",
            ["fourth_badge_message"] = "Almost there.",
        },
    };

    /// <summary>Where the server serves a file: percent-encoded, as its media addresses are.</summary>
    public static string Url(string baseUrl, string name) => baseUrl + "/media/" + Uri.EscapeDataString(name);

    public static JsonObject Without(this JsonObject form, string key)
    {
        var copy = (JsonObject)form.DeepClone();
        copy.Remove(key);
        return copy;
    }

    public static JsonObject With(this JsonObject form, string key, JsonNode? value)
    {
        var copy = (JsonObject)form.DeepClone();
        copy[key] = value;
        return copy;
    }
}
