using System.Net;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

[Collection(nameof(InProcessHostCollection))]
public sealed class ImportTests : IDisposable
{
    private readonly string _data = TempFolder.Create("quillmere-import-data");

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        TempFolder.Delete(_data);
    }

    private async Task<(int ExitCode, string Output)> ImportAsync(string folder)
    {
        using var output = new StringWriter();
        var code = await ImportCommand.RunAsync([folder, $"--ContentServer:DataFolder={_data}"], output);
        return (code, output.ToString());
    }

    /// <summary>A server over this test's data folder, with no seed of its own.</summary>
    private ContentServerFactory ServerOnData(string? seed = null) => new(seed, dataFolder: _data);

    private static async Task<List<long>> SeriesAsync(HttpClient client)
    {
        var ids = new List<long>();
        double current = 0;
        while (JsonNode.Parse(await client.GetStringAsync($"/api/puzzles/next?current_id={current}"))!["results"]!["id"] is { } id)
        {
            ids.Add((long)id);
            current = (long)id;
        }
        return ids;
    }

    [Fact]
    public async Task BrokenItemsAreReportedOneByOneAndLeftOut()
    {
        using var seed = SeedFolder.Standard().Media("only-broken.png", SeedFolder.Png);
        var missingQuestion = SeedFolder.Puzzle(2, "only-broken.png", "q1.wav", null);
        missingQuestion.Remove("question");
        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(
                SeedFolder.Puzzle(1, "pic one.png", "q1.wav", null),
                missingQuestion,
                SeedFolder.Puzzle(3, "../pic2.png", "q1.wav", null),
                SeedFolder.Puzzle(4, "pic one.png", "absent.wav", null),
                SeedFolder.Puzzle(5, "pic2.png", "q2.wav", "a1.wav"),
                SeedFolder.Puzzle(5, "pic2.png", "q2.wav", null),
                SeedFolder.Puzzle(6, "media/pic2.png", "q2.wav", null)),
        });
        var threeAnswers = SeedFolder.Question("Too few answers?", null, "1");
        threeAnswers["answers"]!.AsArray().RemoveAt(3);
        seed.Json("trivia.json", new JsonObject
        {
            ["results"] = new JsonArray(SeedFolder.Question("Fine?", "tq1.ogg", "1"), threeAnswers),
            ["settings"] = new JsonObject { ["timer"] = "four" },
        });

        var (code, output) = await ImportAsync(seed.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("puzzles.json #2 (id 2): missing key \"question\"", output);
        Assert.Contains("puzzles.json #3 (id 3): \"image_filename\" is not a plain file name", output);
        Assert.Contains("puzzles.json #4 (id 4): \"audio_filename\" names a media file that is absent", output);
        Assert.Contains("puzzles.json #6 (id 5): id 5 does not follow", output);
        Assert.Contains("puzzles.json #7 (id 6): \"image_filename\" is not a plain file name", output);
        Assert.Contains("trivia.json #2 (question \"Too few answers?\"): \"answers\" must hold 4 answers", output);
        Assert.Contains("trivia.json settings: \"timer\" must be a decimal whole number", output);

        await using var factory = ServerOnData();
        using var client = factory.Client();
        Assert.Equal([1L, 5L], await SeriesAsync(client));
        var trivia = JsonNode.Parse(await client.GetStringAsync("/api/trivia"))!;
        Assert.Equal("Fine?", (string?)Assert.Single(trivia["results"]!.AsArray())!["question"]);
        Assert.Equal("3", (string?)trivia["settings"]!["timer"]);
        // Media named only by a broken item is not brought in.
        using var media = await client.GetAsync("/media/only-broken.png");
        Assert.Equal(HttpStatusCode.NotFound, media.StatusCode);
        Assert.False(File.Exists(Path.Combine(_data, "media", "only-broken.png")));
    }

    /// <summary>The app percent-decodes a media URL before fetching it; these names would then read as a fragment, a query or another escape.</summary>
    [Theory]
    [InlineData("a#b.png")]
    [InlineData("a?b.png")]
    [InlineData("a%41.png")]
    public async Task AFileNameThatItsDecodedUrlCannotReachIsLeftOut(string name)
    {
        using var seed = SeedFolder.Standard().Media(name, SeedFolder.Png);
        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(SeedFolder.Puzzle(1, name, "q1.wav", null), SeedFolder.Puzzle(2, "pic2.png", "q2.wav", null)),
        });

        var (code, output) = await ImportAsync(seed.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("puzzles.json #1 (id 1): \"image_filename\" is not a plain file name", output);
    }

    [Fact]
    public async Task ImportingTheSameFolderAgainChangesNothing()
    {
        using var seed = SeedFolder.Standard();
        Assert.Equal(ImportCommand.Imported, (await ImportAsync(seed.Root)).ExitCode);
        var before = await SnapshotAsync();

        Assert.Equal(ImportCommand.Imported, (await ImportAsync(seed.Root)).ExitCode);

        Assert.Equal(before, await SnapshotAsync());
    }

    [Fact]
    public async Task APublisherFolderUpdatesAndAddsPuzzlesReusingImportedMedia()
    {
        using var seed = SeedFolder.Standard();
        await ImportAsync(seed.Root);

        using var more = new SeedFolder();
        var changed = SeedFolder.Puzzle(13, "pic2.png", "q2.wav", null);
        changed["question"] = "Changed?";
        more.Json("puzzles.json", new JsonObject { ["puzzles"] = new JsonArray(changed, SeedFolder.Puzzle(20, "pic one.png", "q1.wav", "a1.wav")) });
        Assert.Equal(ImportCommand.Imported, (await ImportAsync(more.Root)).ExitCode);

        await using var factory = ServerOnData();
        using var client = factory.Client();
        Assert.Equal([1L, 2L, 12L, 13L, 20L], await SeriesAsync(client));
        var thirteen = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=12"))!["results"]!;
        Assert.Equal("Changed?", (string?)thirteen["question"]);
        // A folder without trivia leaves the trivia alone.
        Assert.Equal(2, JsonNode.Parse(await client.GetStringAsync("/api/trivia"))!["results"]!.AsArray().Count);
    }

    [Fact]
    public async Task AStartImportsTheSeedOnlyWhenItsContentIsNew()
    {
        using var seed = SeedFolder.Standard();
        await Start(seed.Root).DisposeAsync();

        using var replacement = new SeedFolder();
        replacement.Json("email_quote.json", new JsonObject { ["quote"] = "Published later" });
        await ImportAsync(replacement.Root);

        await using (var unchangedSeed = Start(seed.Root))
        using (var client = unchangedSeed.CreateClient())
            Assert.Contains("Published later", await client.GetStringAsync("/api/settings/email-quote"));

        seed.Json("email_quote.json", new JsonObject { ["quote"] = "A new seed" });
        await using var changedSeed = Start(seed.Root);
        using var changedClient = changedSeed.CreateClient();
        Assert.Contains("A new seed", await changedClient.GetStringAsync("/api/settings/email-quote"));
    }

    private ContentServerFactory Start(string seed)
    {
        var factory = ServerOnData(seed);
        factory.StartServer();
        return factory;
    }

    [Fact]
    public async Task AFileWhoseEveryItemFailsKeepsWhatIsServed()
    {
        using var seed = SeedFolder.Standard();
        await ImportAsync(seed.Root);

        using var broken = new SeedFolder();
        broken.Json("stores.json", new JsonObject { ["stores"] = new JsonArray(new JsonObject { ["name"] = "no url" }) });
        broken.Text("films.json", "{ not json");
        var (code, output) = await ImportAsync(broken.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("stores.json all items", output);
        Assert.Contains("films.json document: not valid JSON", output);
        await using var factory = ServerOnData();
        using var client = factory.Client();
        Assert.Single(JsonNode.Parse(await client.GetStringAsync("/api/stores"))!["results"]!.AsArray());
        Assert.Single(JsonNode.Parse(await client.GetStringAsync("/api/puzzles/movie-details"))!["results"]!.AsArray());
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("empty")]
    [InlineData("garbage")]
    public async Task TheServerStartsWithoutUsableSeedContent(string kind)
    {
        using var seed = new SeedFolder();
        var folder = kind == "absent" ? Path.Combine(seed.Root, "nothing") : seed.Root;
        if (kind == "garbage")
            seed.Text("puzzles.json", "\u0000garbage").Text("trivia.json", "[]");

        await using var factory = ServerOnData(folder);
        using var client = factory.Client();

        JsonAssert.Same("""{"results": {}}""", await client.GetStringAsync("/api/puzzles/next?current_id=0"));
        JsonAssert.Same("""{"results": [], "settings": {"timer": "3"}}""", await client.GetStringAsync("/api/trivia"));
        JsonAssert.Same($$"""{"results": {"quote": "{{InviteForm.DefaultText}}"} }""", await client.GetStringAsync("/api/settings/email-quote"));
        JsonAssert.Same("""{"results": []}""", await client.GetStringAsync("/api/stores"));
    }

    [Fact]
    public async Task TheImportVerbNeedsAnExistingFolder()
    {
        using var output = new StringWriter();
        Assert.Equal(ImportCommand.Failed, await ImportCommand.RunAsync([], output));
        Assert.Equal(ImportCommand.Failed, (await ImportAsync(Path.Combine(_data, "no-such-folder"))).ExitCode);
    }

    private async Task<string> SnapshotAsync()
    {
        await using var factory = ServerOnData();
        using var client = factory.Client();
        var documents = new[] { "/api/puzzles/next?current_id=0", "/api/puzzles/next?current_id=12", "/api/trivia", "/api/settings/email-quote",
            "/api/stores", "/api/puzzles/movie-details" };
        var parts = new List<string>();
        foreach (var path in documents)
            parts.Add((await client.GetStringAsync(path)).Replace(client.BaseAddress!.ToString().TrimEnd('/'), "BASE"));
        parts.Add(string.Join(",", (await SeriesAsync(client)).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        parts.Add(string.Join(",", Directory.GetFiles(Path.Combine(_data, "media")).Select(Path.GetFileName).Order()));
        return string.Join("\n", parts);
    }
}
