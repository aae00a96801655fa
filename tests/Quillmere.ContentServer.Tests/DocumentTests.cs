using System.Net;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class DocumentTests(SeededServer server) : IClassFixture<SeededServer>
{
    private readonly HttpClient _client = server.Client;
    private string Media(string encodedName) => $"{server.Base}/media/{encodedName}";

    [Fact]
    public async Task ProbeAnswersWithATinyBody()
    {
        using var response = await _client.GetAsync("/");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.InRange((await response.Content.ReadAsByteArrayAsync()).Length, 1, 16);
    }

    [Fact]
    public async Task ServiceDescriptionNamesTheServiceAndItsVersion()
    {
        var description = await JsonAssert.ReadAsync(await _client.GetAsync("/api/"));
        Assert.Equal("Quillmere content server", (string?)description["name"]);
        Assert.Matches(@"^\d+\.\d+\.\d+$", (string?)description["version"]);
    }

    [Fact]
    public async Task FirstPuzzleDocumentHasTheExactForm()
    {
        var body = await _client.GetStringAsync("/api/puzzles/next?current_id=0");
        JsonAssert.Same($$"""
            {"results": {
              "id": 1, "question": "Question 1?", "answer": "Answer 1",
              "image_filename": "pic one.png", "image_url": "{{Media("pic%20one.png")}}",
              "audio_filename": "q1.wav", "audio_url": "{{Media("q1.wav")}}",
              "answer_audio_filename": "a1.wav", "answer_audio_url": "{{Media("a1.wav")}}",
              "mechanics": {
                "row": "3", "column": "4",
                "first_badge_time": 60, "second_badge_time": "70", "third_badge_time": 75.5, "fourth_badge_time": "80",
                "first_badge_message": "Congrats!", "second_badge_message": "Wow!",
                "third_badge_message": "Good job!", "fourth_badge_message": "So close."} } }
            """, body);
    }

    [Fact]
    public async Task PuzzleWithoutSpokenAnswerHasNullAnswerAudio()
    {
        var results = (await JsonAssert.ReadAsync(await _client.GetAsync("/api/puzzles/next?current_id=1")))["results"]!.AsObject();
        Assert.True(results.ContainsKey("answer_audio_filename") && results.ContainsKey("answer_audio_url"));
        Assert.Null(results["answer_audio_filename"]);
        Assert.Null(results["answer_audio_url"]);
    }

    [Fact]
    public async Task PlusSignInAFileNameIsPercentEncoded()
    {
        var results = (await JsonAssert.ReadAsync(await _client.GetAsync("/api/puzzles/next?current_id=2")))["results"]!;
        Assert.Equal(Media("q%2B3.mp3"), (string?)results["audio_url"]);
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("1", 2)]
    [InlineData("1.5", 2)]
    [InlineData("2", 12)]
    [InlineData("12", 13)]
    [InlineData("12.0", 13)]
    [InlineData("-3", 1)]
    public async Task NextPuzzleFollowsTheSeriesOrder(string currentId, long expectedId)
    {
        var document = await JsonAssert.ReadAsync(await _client.GetAsync($"/api/puzzles/next?current_id={currentId}"));
        Assert.Equal(expectedId, (long?)document["results"]!["id"]);
    }

    [Theory]
    [InlineData("13")]
    [InlineData("1000")]
    public async Task AfterTheLastPuzzleResultsIsAnEmptyObject(string currentId)
    {
        var body = await _client.GetStringAsync($"/api/puzzles/next?current_id={currentId}");
        JsonAssert.Same("""{"results": {}}""", body);
    }

    [Theory]
    [InlineData("/api/puzzles/next")]
    [InlineData("/api/puzzles/next?current_id=")]
    [InlineData("/api/puzzles/next?current_id=abc")]
    [InlineData("/api/puzzles/next?current_id=NaN")]
    [InlineData("/api/puzzles/next?current_id=1e40")]
    [InlineData("/api/puzzles/next?current_id=1&current_id=2")]
    public async Task UnreadableCurrentIdIsABadRequestWithAJsonError(string path)
    {
        using var response = await _client.GetAsync(path);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var error = await JsonAssert.ReadAsync(response);
        Assert.Equal("current_id", (string?)error["field"]);
        Assert.False(string.IsNullOrEmpty((string?)error["error"]));
    }

    [Fact]
    public async Task TriviaDocumentHasTheExactForm()
    {
        var body = await _client.GetStringAsync("/api/trivia");
        static string Answers(string firstCorrect) => $$"""
            [{"answer": "Answer 1:00", "is_correct": {{firstCorrect}}, "audio_url": null, "audio_filename": null},
             {"answer": "Answer 2:01", "is_correct": "0", "audio_url": null, "audio_filename": null},
             {"answer": "Answer 3:02", "is_correct": "0", "audio_url": null, "audio_filename": null},
             {"answer": "Answer 4:03", "is_correct": "0", "audio_url": null, "audio_filename": null}]
            """;
        JsonAssert.Same($$"""
            {"results": [
              {"question": "Who sails the ship?:trivia_1", "audio_url": "{{Media("tq1.ogg")}}", "audio_filename": "tq1.ogg",
               "answers": {{Answers("\"1\"")}}},
              {"question": "Which colour is the sky?&trivia", "audio_url": null, "audio_filename": "",
               "answers": {{Answers("1")}}}],
             "settings": {"timer": "5"} }
            """, body);
    }

    [Fact]
    public async Task QuoteDocumentHoldsTheImportedQuote()
    {
        JsonAssert.Same("""{"results": {"quote": "Come and play Quillmere with me!"}}""", await _client.GetStringAsync("/api/settings/email-quote"));
    }

    [Fact]
    public async Task StoresDocumentServesIconUrls()
    {
        JsonAssert.Same($$"""
            {"results": [{"name": "iTunes", "store_url": "itunes.example/quillmere", "code": "IT", "icon_url": "{{Media("icon%20itunes.png")}}"}]}
            """, await _client.GetStringAsync("/api/stores"));
    }

    [Fact]
    public async Task FilmDocumentPutsEachUrlBesideItsFileName()
    {
        JsonAssert.Same($$"""
            {"results": [{"id": 1, "title": "The Tall Ship",
              "poster_filename": "poster.jpg", "poster_url": "{{Media("poster.jpg")}}",
              "trailer_filename": null, "trailer_url": null}]}
            """, await _client.GetStringAsync("/api/puzzles/movie-details"));
    }
}
