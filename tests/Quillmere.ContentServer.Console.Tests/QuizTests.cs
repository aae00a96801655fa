/*
 * Changes the quiz and the texts around it in the console and reads them back from the JSON the
 * app fetches. Quiz tests save through a form and then compare the answer of TriviaAsync, where an
 * icon sheet or icon number is joined to the text after a colon, although the form shows them as
 * separate fields. A quiz page's number is the question's position, not a lasting id, so a removal
 * shifts the later ones down; one test relies on that and another shows that a stale form can't
 * overwrite its neighbour. The last test does the same for the invitation text, a store and a
 * film.
 */
using System.Text.Json.Nodes;
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>The quiz, the game length, the invitation text and the store links as a publisher changes them; /api serves each at once.</summary>

public sealed class QuizTests(Chromium chromium) : IClassFixture<Chromium>
{
    /// <summary>
    /// Fetches afresh on each call, so a result kept from before a change can be compared with a
    /// later one. It fails if the request or the parsing does.
    /// </summary>
    private static async Task<JsonNode> TriviaAsync(ConsoleServer server) => JsonNode.Parse(await server.Client.GetStringAsync("/api/trivia"))!;

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AnEditedQuestionKeepsItsIconsAndIsServedAtOnce(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/quiz/1");
        await using var _ = server;
        // The sheet is picked out of the stored text, which shows that the form took "trivia_1"
        // apart from the question before the edit.
        Assert.Equal("trivia_1", await page.Locator("#sheet").InputValueAsync());

        // Changes the text, one answer and that answer's icon; the right answer and the clip are
        // left alone and checked below.
        await page.Locator("#text").FillAsync("Who steers the ship?");
        await page.Locator("#answer2").FillAsync("Skerrow");
        await page.Locator("#icon2").FillAsync("11");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("Question 1 was saved");
        var question = (await TriviaAsync(server))["results"]![0]!;
        // The sheet is joined on again after the save: "Who steers the ship?" and "trivia_1"
        // become "Who steers the ship?:trivia_1".
        Assert.Equal("Who steers the ship?:trivia_1", (string?)question["question"]);
        // Inputs and served answers both count from zero, so answer2 and icon2 come back together
        // as answers[2].
        Assert.Equal("Skerrow:11", (string?)question["answers"]![2]!["answer"]);
        // The right answer and the clip were not touched, so they must come through the save
        // unchanged.
        Assert.Equal("1", (string?)question["answers"]![0]!["is_correct"]);
        Assert.Equal("tq1.ogg", (string?)question["audio_filename"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AQuestionWithAnIconTheSheetLacksIsRefusedWithTheRulesMessage(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/quiz/new");
        await using var _ = server;
        // Kept for the comparison at the end, since a refusal must leave the quiz and its settings
        // as they were.
        var before = await TriviaAsync(server);
        await page.Locator("#text").FillAsync("Which one flies?");
        await page.Locator("#sheet").SelectOptionAsync("trivia_1");
        // Gives the icons 00, 16, 02 and 03. Only the second is out of range, as the sheet's icons
        // run from 00 to 15; the message counts answers from one, so index 1 is reported as
        // "answer 2".
        for (var i = 0; i < 4; i++)
        {
            await page.Locator($"#answer{i}").FillAsync(new[] { "Bird", "Boot", "Cake", "Key" }[i]);
            await page.Locator($"#icon{i}").FillAsync(i == 1 ? "16" : $"0{i}");
        }
        await page.GetByRole(AriaRole.Button, new() { Name = "Add the question" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Alert))
            .ToHaveTextAsync("answer 2 (\"Boot:16\") must end in \":\" and the two-digit number of an icon of trivia_1, 00 to 15");
        // Compared as JSON text, which covers the questions, their order and the settings in one
        // go.
        Assert.Equal(before.ToJsonString(), (await TriviaAsync(server)).ToJsonString());
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task QuestionsAreAddedAndRemovedAndTheGameLengthChanged(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/quiz/new");
        await using var _ = server;
        await page.Locator("#text").FillAsync("Which colour is the sea?");
        // No sheet is chosen and no icons are filled in, so this question must be served as plain
        // text with nothing joined on.
        for (var i = 0; i < 4; i++)
            await page.Locator($"#answer{i}").FillAsync(new[] { "Red", "Blue", "Green", "Gold" }[i]);
        // The letters follow the answers in order, so B is index 1, "Blue".
        await page.GetByLabel("B is the right answer").CheckAsync();
        await page.Locator("#clip").SetInputFilesAsync(ConsolePages.File("sea.wav"));
        await page.GetByRole(AriaRole.Button, new() { Name = "Add the question" }).ClickAsync();
        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("The question was added");

        // Removed after the addition: the seed's two questions and the new one make three, and
        // taking away the first leaves the sky question at position 1 and the new one at 2.
        await page.GotoAsync("/admin/quiz/1");
        await page.GetByRole(AriaRole.Button, new() { Name = "Remove this question" }).ClickAsync();
        await page.Locator("#minutes").FillAsync("7");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save the game length" }).ClickAsync();
        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("7 minutes");

        var trivia = await TriviaAsync(server);
        var questions = trivia["results"]!.AsArray().Select(q => (string?)q!["question"]).ToList();
        // Checks the order as well as the texts. The seed's "&trivia" ending is served as it
        // stands.
        Assert.Equal(["Which colour is the sky?&trivia", "Which colour is the sea?"], questions);
        // Index 1 in the results is the added question, and index 1 among its answers is "Blue",
        // marked right on the form.
        Assert.Equal("1", (string?)trivia["results"]![1]!["answers"]![1]!["is_correct"]);
        Assert.Equal(MediaSamples.For("sea.wav"), await server.Client.GetByteArrayAsync((string)trivia["results"]![1]!["audio_url"]!));
        // The game length is typed as a number of minutes and served as text.
        Assert.Equal("7", (string?)trivia["settings"]!["timer"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AQuestionChangedInAnotherTabMeanwhileIsNotOverwritten(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/quiz/2");
        await using var _ = server;
        // A tab of the same browser context shares the log-in cookie, so the same publisher works
        // in both without logging in again.
        var other = await page.Context.NewPageAsync();
        await other.GotoAsync("/admin/quiz/1");
        await other.GetByRole(AriaRole.Button, new() { Name = "Remove this question" }).ClickAsync();

        // The open form was made from question 2, which is question 1 now.
        await page.Locator("#text").FillAsync("Overwritten?");
        // The form still posts for position 2, which the removal has emptied; the save has to
        // notice that its question is no longer there.
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToContainTextAsync("the question was changed or removed meanwhile");
        // The surviving question must keep its text, which rules out a save that landed on the
        // shifted question.
        Assert.Equal("Which colour is the sky?&trivia", (string?)(await TriviaAsync(server))["results"]![0]!["question"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TheInvitationTextAndAStoreLinkAreServedAsChanged(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/quote");
        await using var _ = server;
        // Three separate forms are saved one after the other, and the endpoints are read only at
        // the end, so a later save that undid an earlier one would show.
        await page.Locator("#quote").FillAsync("Play Quillmere with us!");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();

        await page.GotoAsync("/admin/films");
        // The inputs carry the position of the store or film, so store0 and film0 are the first
        // entries of their served lists.
        await page.Locator("#store0-url").FillAsync("https://store.example/quillmere");
        await page.Locator("#store0-icon").SetInputFilesAsync(ConsolePages.File("store icon.png", MediaSamples.Png(4, 4, red: 9)));
        await page.GetByRole(AriaRole.Button, new() { Name = "Save the store" }).ClickAsync();
        await page.Locator("#film0-title").FillAsync("The Taller Ship");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save the film" }).ClickAsync();

        Assert.Equal("Play Quillmere with us!", (string?)JsonNode.Parse(await server.Client.GetStringAsync("/api/settings/email-quote"))!["results"]!["quote"]);
        var store = JsonNode.Parse(await server.Client.GetStringAsync("/api/stores"))!["results"]![0]!;
        Assert.Equal("https://store.example/quillmere", (string?)store["store_url"]);
        // Fetched through the served URL, not a name built here, because the stored name may
        // differ from the uploaded one, which has a space in it.
        Assert.Equal(MediaSamples.Png(4, 4, red: 9), await server.Client.GetByteArrayAsync((string)store["icon_url"]!));
        var film = JsonNode.Parse(await server.Client.GetStringAsync("/api/puzzles/movie-details"))!["results"]![0]!;
        Assert.Equal("The Taller Ship", (string?)film["title"]);
        // A new title must not give the film a new id.
        Assert.Equal(1, (int)film["id"]!);
        // The invitation the app sends with the new text is accepted.
        using var invite = await server.Client.PostAsync("/api/email/send-invite", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["to_email"] = "friend@example.org", ["from_name"] = "Ana", ["message"] = "Play Quillmere with us!", ["to_name"] = "Bo",
        }));
        Assert.True(invite.IsSuccessStatusCode);
    }
}
