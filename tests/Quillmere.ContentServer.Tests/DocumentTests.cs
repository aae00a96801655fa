/*
 * Reads the app's documents over HTTP from servers that a class fixture shares between the tests,
 * and compares them with the form the app expects. The tests send only GET requests, so none
 * changes what another one sees. Most take the engine name as their first argument and find that
 * engine's server through it; the probe, the service description and the refused ids are checked
 * on SQLite alone. The expected texts rest on the standard seed, whose puzzle ids are 1, 2, 12 and
 * 13.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>The documents the app reads, each checked on every database engine.</summary>
public sealed class DocumentTests(SeededServers servers) : IClassFixture<SeededServers>
{
    private HttpClient Client(string engine) => servers.For(engine).Client;
    /// <summary>
    /// Takes the name already percent-encoded: "pic%20one.png", not "pic one.png". The address is
    /// part of the expected text because each server writes its own into its URLs.
    /// </summary>
    private string Media(string engine, string encodedName) => $"{servers.For(engine).Base}/media/{encodedName}";

    [Fact]
    public async Task ProbeAnswersWithATinyBody()
    {
        using var response = await Client(Engines.Sqlite).GetAsync("/");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Both ends count, so an empty body fails as well as one of 17 bytes.
        Assert.InRange((await response.Content.ReadAsByteArrayAsync()).Length, 1, 16);
    }

    [Fact]
    public async Task ServiceDescriptionNamesTheServiceAndItsVersion()
    {
        var description = await JsonAssert.ReadAsync(await Client(Engines.Sqlite).GetAsync("/api/"));
        Assert.Equal("Quillmere content server", (string?)description["name"]);
        // Exactly three dotted numbers pass; "1.2" or a version with a suffix does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", (string?)description["version"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task FirstPuzzleDocumentHasTheExactForm(string engine)
    {
        var body = await Client(engine).GetStringAsync("/api/puzzles/next?current_id=0");
        // With two dollar signs only doubled braces are filled in, so single JSON braces stand as
        // they are. The badge times deliberately mix numbers (60, 75.5) with strings ("70", "80"),
        // and the space in "pic one.png" is encoded in the URL but not in the file name.
        JsonAssert.Same($$"""
            {"results": {
              "id": 1, "question": "Question 1?", "answer": "Answer 1",
              "image_filename": "pic one.png", "image_url": "{{Media(engine, "pic%20one.png")}}",
              "audio_filename": "q1.wav", "audio_url": "{{Media(engine, "q1.wav")}}",
              "answer_audio_filename": "a1.wav", "answer_audio_url": "{{Media(engine, "a1.wav")}}",
              "mechanics": {
                "row": "3", "column": "4",
                "first_badge_time": 60, "second_badge_time": "70", "third_badge_time": 75.5, "fourth_badge_time": "80",
                "first_badge_message": "Congrats!", "second_badge_message": "Wow!",
                "third_badge_message": "Good job!", "fourth_badge_message": "So close."} } }
            """, body);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task PuzzleWithoutSpokenAnswerHasNullAnswerAudio(string engine)
    {
        var results = (await JsonAssert.ReadAsync(await Client(engine).GetAsync("/api/puzzles/next?current_id=1")))["results"]!.AsObject();
        // The keys are checked first because the indexer also gives null for a missing key, so the
        // two null checks alone would pass if they had been left out.
        Assert.True(results.ContainsKey("answer_audio_filename") && results.ContainsKey("answer_audio_url"));
        Assert.Null(results["answer_audio_filename"]);
        Assert.Null(results["answer_audio_url"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task PlusSignInAFileNameIsPercentEncoded(string engine)
    {
        // The puzzle after id 2 is 12. Its plus sign must be sent as %2B, since a decoder that
        // follows form rules reads a bare plus as a space.
        var results = (await JsonAssert.ReadAsync(await Client(engine).GetAsync("/api/puzzles/next?current_id=2")))["results"]!;
        Assert.Equal(Media(engine, "q%2B3.mp3"), (string?)results["audio_url"]);
    }

    /// <summary>
    /// The answer is the lowest id above the given number, which need not be an id itself: 1.5
    /// gives 2, 2 skips the gap to 12, and -3 gives 1. "12.0" counts as 12 and so gives 13.
    /// </summary>
    public static IEnumerable<object[]> SeriesOrder => Engines.Each(
        ["0", 1L], ["1", 2L], ["1.5", 2L], ["2", 12L], ["12", 13L], ["12.0", 13L], ["-3", 1L]);

    [SkippableTheory]
    [MemberData(nameof(SeriesOrder))]
    public async Task NextPuzzleFollowsTheSeriesOrder(string engine, string currentId, long expectedId)
    {
        var document = await JsonAssert.ReadAsync(await Client(engine).GetAsync($"/api/puzzles/next?current_id={currentId}"));
        Assert.Equal(expectedId, (long?)document["results"]!["id"]);
    }

    /// <summary>
    /// 13 is the last id in the seed, and 1000 lies beyond the series without being an id.
    /// </summary>
    public static IEnumerable<object[]> AfterTheLast => Engines.Each(["13"], ["1000"]);

    [SkippableTheory]
    [MemberData(nameof(AfterTheLast))]
    public async Task AfterTheLastPuzzleResultsIsAnEmptyObject(string engine, string currentId)
    {
        // The end of the series is a normal answer: GetStringAsync throws on an error status, so a
        // 404 here would fail the test.
        var body = await Client(engine).GetStringAsync($"/api/puzzles/next?current_id={currentId}");
        JsonAssert.Same("""{"results": {}}""", body);
    }

    /// <summary>
    /// The cases are a missing, empty and non-numeric value, two that a floating-point parser would
    /// accept (NaN and 1e40), and a repeated key, which leaves no single value to use.
    /// </summary>
    [Theory]
    [InlineData("/api/puzzles/next")]
    [InlineData("/api/puzzles/next?current_id=")]
    [InlineData("/api/puzzles/next?current_id=abc")]
    [InlineData("/api/puzzles/next?current_id=NaN")]
    [InlineData("/api/puzzles/next?current_id=1e40")]
    [InlineData("/api/puzzles/next?current_id=1&current_id=2")]
    public async Task UnreadableCurrentIdIsABadRequestWithAJsonError(string path)
    {
        using var response = await Client(Engines.Sqlite).GetAsync(path);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var error = await JsonAssert.ReadAsync(response);
        Assert.Equal("current_id", (string?)error["field"]);
        Assert.False(string.IsNullOrEmpty((string?)error["error"]));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TriviaDocumentHasTheExactForm(string engine)
    {
        var body = await Client(engine).GetStringAsync("/api/trivia");
        // The argument is put in as raw JSON, so "\"1\"" yields the string "1" and "1" yields the
        // number 1. The two questions use one form each.
        static string Answers(string firstCorrect) => $$"""
            [{"answer": "Answer 1:00", "is_correct": {{firstCorrect}}, "audio_url": null, "audio_filename": null},
             {"answer": "Answer 2:01", "is_correct": "0", "audio_url": null, "audio_filename": null},
             {"answer": "Answer 3:02", "is_correct": "0", "audio_url": null, "audio_filename": null},
             {"answer": "Answer 4:03", "is_correct": "0", "audio_url": null, "audio_filename": null}]
            """;
        // The second question has an empty audio file name, which stays an empty string while its
        // URL becomes null.
        JsonAssert.Same($$"""
            {"results": [
              {"question": "Who sails the ship?:trivia_1", "audio_url": "{{Media(engine, "tq1.ogg")}}", "audio_filename": "tq1.ogg",
               "answers": {{Answers("\"1\"")}}},
              {"question": "Which colour is the sky?&trivia", "audio_url": null, "audio_filename": "",
               "answers": {{Answers("1")}}}],
             "settings": {"timer": "5"} }
            """, body);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task QuoteDocumentHoldsTheImportedQuote(string engine)
    {
        JsonAssert.Same("""{"results": {"quote": "Come and play Quillmere with me!"}}""",
            await Client(engine).GetStringAsync("/api/settings/email-quote"));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task StoresDocumentServesIconUrls(string engine)
    {
        // The store address is expected without a scheme, just as written here, while the icon
        // gets a full media URL.
        JsonAssert.Same($$"""
            {"results": [{"name": "iTunes", "store_url": "itunes.example/quillmere", "code": "IT", "icon_url": "{{Media(engine, "icon%20itunes.png")}}"}]}
            """, await Client(engine).GetStringAsync("/api/stores"));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task FilmDocumentPutsEachUrlBesideItsFileName(string engine)
    {
        // A film without a trailer keeps both trailer keys, each null.
        JsonAssert.Same($$"""
            {"results": [{"id": 1, "title": "The Tall Ship",
              "poster_filename": "poster.jpg", "poster_url": "{{Media(engine, "poster.jpg")}}",
              "trailer_filename": null, "trailer_url": null}]}
            """, await Client(engine).GetStringAsync("/api/puzzles/movie-details"));
    }

    [SkippableFact]
    public async Task BothEnginesServeTheSameDocumentsByteForByte()
    {
        // The three puzzle requests cover a puzzle with a spoken answer, one without, and the end
        // of the series.
        string[] documents = ["/api/puzzles/next?current_id=0", "/api/puzzles/next?current_id=1", "/api/puzzles/next?current_id=13",
            "/api/trivia", "/api/settings/email-quote", "/api/stores", "/api/puzzles/movie-details"];
        foreach (var path in documents)
        {
            // Media URLs carry each server's own address, so it is replaced before comparing. What
            // remains is compared as plain text, so key order, spacing and escapes must agree too.
            var sqlite = (await Client(Engines.Sqlite).GetStringAsync(path)).Replace(servers.For(Engines.Sqlite).Base, "BASE");
            var postgres = (await Client(Engines.Postgres).GetStringAsync(path)).Replace(servers.For(Engines.Postgres).Base, "BASE");
            Assert.Equal(sqlite, postgres);
        }
    }
}
