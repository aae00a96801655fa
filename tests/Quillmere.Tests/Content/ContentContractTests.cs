/*
 * Holds the server's import and the app to the same verdict on a puzzle. A puzzle is a JSON item
 * plus a dictionary of media files by name; ServerAcceptance, one instance shared by the tests of
 * this class, says whether the import takes it, and AppAcceptance says whether the app plays it.
 * The named cases change one valid puzzle and check both verdicts against a known answer. The
 * generated puzzles have no known answer, so there the import's yes must imply the app's yes, but
 * not the reverse.
 */
using System.Text.Json.Nodes;
using CsCheck;

namespace Quillmere.Tests.Content;

/// <summary>
/// The server's import and the app agree on what is playable: every rule broken once, and a few puzzles that keep
/// every rule, go through both; and generated puzzles that the import takes are always ones the app plays.
/// </summary>
public sealed class ContentContractTests(ServerAcceptance server) : IClassFixture<ServerAcceptance>
{
    private const string Picture = "scene.jpg";
    private const string Question = "scene question.ogg";
    private const string Answer = "scene answer.ogg";

    /// <summary>
    /// Each call builds a new item, because the changes are made in place and would otherwise leak
    /// into the next case.
    /// </summary>
    private static JsonObject Item() => ContentSamples.Puzzle(5, Picture, Question, Answer);

    private static Dictionary<string, byte[]> Media() => new(StringComparer.Ordinal)
    {
        [Picture] = MediaSamples.Jpeg4x3,
        [Question] = MediaSamples.OggHalfSecond,
        [Answer] = MediaSamples.OggHalfSecond,
    };

    /// <summary>
    /// Change edits the item and the media in place, and Plays is the verdict expected of both the
    /// import and the app.
    /// </summary>
    private sealed record Case(Action<JsonObject, Dictionary<string, byte[]>> Change, bool Plays);

    private static Case Keeps(Action<JsonObject, Dictionary<string, byte[]>> change) => new(change, true);

    private static Case Breaks(Action<JsonObject, Dictionary<string, byte[]>> change) => new(change, false);

    /// <summary>
    /// A key the item already has is set there, and any other goes into mechanics: "answer" lands
    /// on the item, "row" in mechanics. A misspelt key therefore raises no error and is added to
    /// mechanics. The value is one node made with the table, and a JsonNode can have only one
    /// parent, so applying the same change to a second item would throw.
    /// </summary>
    private static Action<JsonObject, Dictionary<string, byte[]>> Set(string key, JsonNode? value) =>
        (item, _) => (item.ContainsKey(key) ? item : item["mechanics"]!.AsObject())[key] = value;

    private static Action<JsonObject, Dictionary<string, byte[]>> File(string name, byte[] bytes) => (_, media) => media[name] = bytes;

    /// <summary>
    /// Takes any number of changes and applies them in the order given, so a later one wins on the
    /// same key or file.
    /// </summary>
    private static Action<JsonObject, Dictionary<string, byte[]>> Both(params Action<JsonObject, Dictionary<string, byte[]>>[] changes) =>
        (item, media) => { foreach (var c in changes) c(item, media); };

    /// <summary>
    /// A breaking case should break one rule only, or a refusal proves little: "scene#2.jpg" is
    /// given a real picture so that the name alone is at fault. The sample's badge times are 60,
    /// 70, 75.5 and 80, so a third time of 65 is out of order. The media arguments are built with
    /// the table, once, including the 29 MB picture.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["every rule kept"] = Keeps((_, _) => { }),
        ["no spoken answer"] = Keeps(Both(Set("answer_audio_filename", null), (_, m) => m.Remove(Answer))),
        ["sides given as numbers"] = Keeps(Both(Set("row", 2), Set("column", 3))),
        ["badge times all numbers"] = Keeps(Both(Set("second_badge_time", 70), Set("fourth_badge_time", 80.5))),
        ["a PNG, a WAV and an MP3"] = Keeps(Both(Set("image_filename", "scene.png"), File("scene.png", MediaSamples.Png(40, 30)),
            Set("audio_filename", "q.wav"), File("q.wav", MediaSamples.Wav()), Set("answer_audio_filename", "a.mp3"), File("a.mp3", MediaSamples.Mp3))),
        ["the largest board"] = Keeps(Both(Set("row", "10"), Set("column", "10"))),
        ["a 200 × 200 grid"] = Breaks(Both(Set("row", "200"), Set("column", "200"))),
        ["a 1 × 1 grid"] = Breaks(Both(Set("row", "1"), Set("column", "1"))),
        ["no rows"] = Breaks(Set("row", "0")),
        ["rows in words"] = Breaks(Set("row", "two")),
        ["id 0, the built-in puzzles' id"] = Breaks(Set("id", 0)),
        ["a fractional id"] = Breaks(Set("id", 5.5)),
        ["an id given as a text"] = Breaks(Set("id", "5")),
        ["no question"] = Breaks((item, _) => item.Remove("question")),
        ["an empty answer"] = Breaks(Set("answer", " ")),
        ["badge times out of order"] = Breaks(Set("third_badge_time", 65)),
        ["a badge time of 0"] = Breaks(Set("first_badge_time", 0)),
        ["a badge time in words"] = Breaks(Set("second_badge_time", "a minute")),
        ["an empty badge message"] = Breaks(Set("fourth_badge_message", "")),
        ["a picture name with a path"] = Breaks(Set("image_filename", "../scene.jpg")),
        ["a picture name with #"] = Breaks(Both(Set("image_filename", "scene#2.jpg"), File("scene#2.jpg", MediaSamples.Jpeg4x3))),
        ["a sound named as the picture"] = Breaks(Set("image_filename", Question)),
        ["a text file saved as a .png"] = Breaks(Both(Set("image_filename", "not a picture.png"), File("not a picture.png", "hello\n"u8.ToArray()))),
        ["a picture bomb"] = Breaks(File(Picture, PngWriter.Claiming(10_000, 10_000))),
        ["a 29 MB picture"] = Breaks(File(Picture, MediaSamples.NoisyPng(29 << 20, 3))),
        ["a cut spoken question"] = Breaks(File(Question, MediaSamples.OggHalfSecond[..400])),
        ["a picture as the spoken answer"] = Breaks(File(Answer, MediaSamples.Png())),
        ["a spoken answer that is not there"] = Breaks((_, m) => m.Remove(Answer)),
    };

    /// <summary>
    /// The theory gets names rather than cases, since a text can be shown and serialized by the
    /// test runner and a delegate cannot.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task The_import_and_the_app_agree_on_each_rule(string name)
    {
        var (item, media) = (Item(), Media());
        Cases[name].Change(item, media);

        var (imported, report) = await server.ImportsAsync(item, media);

        Assert.True(Cases[name].Plays == imported, $"the import {(imported ? "took" : "refused")} it: {report}");
        // Each side is compared with the expected verdict, not just with the other, so two sides
        // that are wrong in the same way still fail.
        Assert.Equal(Cases[name].Plays, AppAcceptance.Plays(item, media));
    }

    // Each part is mostly good, so that whole puzzles the import takes come up often, and sometimes broken in one of its ways.
    private static Gen<T> Mostly<T>(Gen<T> good, params Gen<T>[] bad) => Gen.Frequency([(5 * bad.Length, good), .. bad.Select(b => (1, b))]);

    /// <summary>
    /// Mostly weighs the good generator 5 to 1 against each bad one, so a part comes out good 5
    /// times in 6 however many bad ways it has. Good and bad are only tendencies: the numbers from
    /// -1 to 12 include playable sides, and two good sides of 1 make a board that is refused.
    /// </summary>
    private static readonly Gen<JsonNode?> Side = Mostly(
        Gen.Int[1, 10].Select(n => (JsonNode?)n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int[-1, 12].Select(n => (JsonNode?)n), Gen.Int[11, 300].Select(n => (JsonNode?)n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Const<JsonNode?>("three"), Gen.Const<JsonNode?>(2.5));

    /// <summary>
    /// Good times are running sums of steps of at least 1, so they rise strictly: steps 10, 20, 5,
    /// 30 give 10, 30, 35, 65.
    /// </summary>
    private static readonly Gen<JsonNode?[]> BadgeTimes = Mostly(
        Gen.Int[1, 60].Array[4].Select(steps => steps.Select((_, i) => (JsonNode?)steps.Take(i + 1).Sum()).ToArray()),
        Gen.Int[-5, 200].Select(n => (JsonNode?)n).Array[4],
        Gen.OneOf(Gen.Const<JsonNode?>("soon"), Gen.Const<JsonNode?>("90"), Gen.Const<JsonNode?>(0)).Array[4]);

    private static readonly Gen<string> Text = Mostly(Gen.OneOf(Gen.Const("Who?"), Gen.Const("Ahoy!")), Gen.Const(""), Gen.Const("  "));

    private static readonly Gen<string?> PictureName = Mostly(Gen.OneOf(Gen.Const<string?>(Picture), Gen.Const<string?>("scene.png")),
        Gen.Const<string?>("../scene.jpg"), Gen.Const<string?>("scene?.jpg"), Gen.Const<string?>(Question), Gen.Const<string?>("CON.jpg"));

    /// <summary>
    /// No name counts as good here: for the answer it means no spoken answer, and for the question
    /// Documents puts the standard name in its place.
    /// </summary>
    private static readonly Gen<string?> SoundName = Mostly(Gen.OneOf(Gen.Const<string?>(Question), Gen.Const<string?>("voice.wav"),
        Gen.Const<string?>("voice.mp3"), Gen.Const<string?>((string?)null)), Gen.Const<string?>(Picture), Gen.Const<string?>("a/b.ogg"));

    // What a file of the folder holds: a whole file of a kind (the kind the name says or another), damage, or nothing.
    private static readonly Gen<Func<string, byte[]?>> Bytes = Mostly(Gen.Const<Func<string, byte[]?>>(MediaSamples.For),
        Gen.OneOf(Gen.Const(MediaSamples.Jpeg4x3), Gen.Const(MediaSamples.OggHalfSecond), Gen.Const(MediaSamples.Wav()), Gen.Const(MediaSamples.Mp3))
            .Select(bytes => (Func<string, byte[]?>)(_ => bytes)),
        Gen.OneOf(Gen.Const(MediaSamples.Png(64, 64)[..70]), Gen.Const(MediaSamples.OggHalfSecond[..300]), Gen.Const("text"u8.ToArray()))
            .Select(bytes => (Func<string, byte[]?>)(_ => bytes)),
        Gen.Const<Func<string, byte[]?>>(_ => null));

    /// <summary>
    /// A puzzle draws 11 parts through Mostly, so about (5/6)^11, or 13 in 100, have every part
    /// good. That is some 40 of 300 samples, against the 20 the test demands; a further part or a
    /// lower weight eats into that margin.
    /// </summary>
    private static readonly Gen<(JsonObject Item, Dictionary<string, byte[]> Media)> Documents =
        Gen.Select(Mostly(Gen.Int[1, 9], Gen.Int[-1, 0]), Gen.Select(Side, Side), BadgeTimes, Text,
            Gen.Select(PictureName, SoundName, SoundName), Bytes.Array[3], (id, grid, times, text, names, bytes) =>
            {
                var item = Item();
                item["id"] = id;
                item["answer"] = text;
                var mechanics = item["mechanics"]!.AsObject();
                (mechanics["row"], mechanics["column"]) = (grid.Item1?.DeepClone(), grid.Item2?.DeepClone());
                // The nodes are cloned because a constant generator hands out the same node again
                // and again, and a node that already has a parent cannot be added to another
                // object.
                for (var b = 0; b < 4; b++) mechanics[Quillmere.Content.PuzzleReader.BadgeTimeKey(b)] = times[b]?.DeepClone();
                mechanics["second_badge_message"] = text;
                var (picture, question, answer) = names;
                (item["image_filename"], item["audio_filename"], item["answer_audio_filename"]) = (picture, question ?? Question, answer);
                var media = new Dictionary<string, byte[]>(StringComparer.Ordinal);
                // The order must match the three draws of bytes: picture, question, answer.
                string?[] files = [picture, question ?? Question, answer];
                for (var f = 0; f < files.Length; f++)
                {
                    // A part without a name or without bytes adds no file, which leaves a named
                    // file missing. When two parts draw the same name, TryAdd keeps the bytes of
                    // the first.
                    if (files[f] is { } file && bytes[f](file) is { } content) media.TryAdd(file, content);
                }
                return (item, media);
            });

    [Fact]
    public void Every_generated_puzzle_the_import_takes_is_one_the_app_plays()
    {
        var taken = 0;
        // A refused puzzle passes at once, so the costly run of the app is spent only on puzzles
        // the import took. One thread keeps the count exact and the calls to the shared server one
        // at a time; Sample takes a synchronous function, hence the blocking wait.
        Documents.Sample(document =>
        {
            var (imported, _) = server.ImportsAsync(document.Item, document.Media).GetAwaiter().GetResult();
            if (!imported) return true;
            taken++;
            return AppAcceptance.Plays(document.Item, document.Media);
        }, iter: 300, threads: 1);
        // The generator must reach puzzles the import takes, or the property says nothing.
        Assert.True(taken >= 20, $"only {taken} generated puzzles were imported");
    }
}
