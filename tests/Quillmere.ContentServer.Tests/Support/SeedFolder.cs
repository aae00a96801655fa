/*
 * Builds a folder of JSON documents with a media subfolder under the temporary path. The
 * constructor makes the empty folders, Standard fills them through Media and Json, and a test can
 * call the same methods afterwards to add or replace single files. Disposal deletes the whole
 * folder, so it must outlive whatever still reads from it.
 */
using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>A small seed content folder in a temporary directory, written the way the asset generator writes one.</summary>
public sealed class SeedFolder : IDisposable
{
    public static readonly byte[] Png = MediaSamples.Png();
    public static readonly byte[] Wav = MediaSamples.Wav();

    public string Root { get; }
    public string MediaFolder => Path.Combine(Root, "media");

    public SeedFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "quillmere-seed-" + Guid.NewGuid().ToString("N"));
        // Creates Root too, as the missing parent.
        Directory.CreateDirectory(MediaFolder);
    }

    /// <summary>The standard fixture: four puzzles (ids 1, 2, 12, 13), two trivia questions, a quote, two stores, one film.</summary>
    public static SeedFolder Standard()
    {
        var seed = new SeedFolder();
        // Each file name the documents below mention has to be in this list, or the seed refers to
        // a missing file; the space and the plus sign make names that change when URL-encoded.
        foreach (var name in new[] { "pic one.png", "pic2.png", "icon itunes.png", "poster.jpg", "q1.wav", "a1.wav", "q2.wav", "q+3.mp3", "tq1.ogg" })
            seed.Media(name, MediaSamples.For(name));

        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(
                ContentSamples.Puzzle(1, "pic one.png", "q1.wav", "a1.wav"),
                ContentSamples.Puzzle(2, "pic2.png", "q2.wav", null),
                ContentSamples.Puzzle(12, "pic2.png", "q+3.mp3", "a1.wav"),
                ContentSamples.Puzzle(13, "pic one.png", "q1.wav", null)),
        });
        // The first question marks its right answer with the JSON string "1" and names a sound;
        // the second uses the number 1 and an empty audio name.
        seed.Json("trivia.json", new JsonObject
        {
            ["results"] = new JsonArray(
                Question("Who sails the ship?:trivia_1", "tq1.ogg", "\"1\""),
                Question("Which colour is the sky?&trivia", "", "1")),
            ["settings"] = new JsonObject { ["timer"] = "5" },
        });
        seed.Json("email_quote.json", new JsonObject { ["quote"] = "Come and play Quillmere with me!" });
        seed.Json("stores.json", new JsonObject
        {
            ["stores"] = new JsonArray(
                new JsonObject { ["name"] = "iTunes", ["store_url"] = "itunes.example/quillmere", ["code"] = "IT", ["icon_filename"] = "icon itunes.png" }),
        });
        seed.Json("films.json", new JsonObject
        {
            ["films"] = new JsonArray(new JsonObject
            {
                ["id"] = 1,
                ["title"] = "The Tall Ship",
                ["poster_filename"] = "poster.jpg",
                ["trailer_filename"] = null,
            }),
        });
        return seed;
    }

    /// <param name="correctJson">The first answer's "is_correct" as JSON text; the other three are "0".</param>
    public static JsonObject Question(string text, string? audio, string correctJson)
    {
        var answers = new JsonArray();
        // The first pass gives "Answer 1:00" with the parsed value, the last "Answer 4:03" with
        // "0".
        for (var i = 0; i < 4; i++)
            answers.Add(new JsonObject { ["answer"] = $"Answer {i + 1}:0{i}", ["is_correct"] = i == 0 ? JsonNode.Parse(correctJson) : "0" });
        return new JsonObject { ["question"] = text, ["audio_filename"] = audio, ["answers"] = answers };
    }

    public SeedFolder Media(string name, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(MediaFolder, name), bytes);
        return this;
    }

    public SeedFolder Json(string file, JsonNode document) => Text(file, document.ToJsonString());

    /// <summary>
    /// Writes the text as it is, so a test can also store a document that is not valid JSON; an
    /// existing file is replaced.
    /// </summary>
    public SeedFolder Text(string file, string text)
    {
        File.WriteAllText(Path.Combine(Root, file), text);
        return this;
    }

    public void Dispose() => TempFolder.Delete(Root);
}
