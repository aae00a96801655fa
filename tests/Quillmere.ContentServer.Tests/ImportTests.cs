/*
 * Runs the import command in process against a fresh database, then in most tests starts a server
 * on that same database and checks over HTTP what it serves. ImportAsync does the writing and
 * ServerOn the reading; both are given the same data folder and the same database, which is how
 * the server comes to see what the import stored. The server normally gets no seed, so that its
 * start adds nothing of its own to what is being checked. Tests of the seed import go through
 * Start instead. xUnit makes a new instance for each test case, so no two cases share a data
 * folder.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>The import verb and the seed import at start, each on every database engine.</summary>
[Collection(nameof(InProcessHostCollection))]
public sealed class ImportTests : IDisposable
{
    private readonly string _data = TempFolder.Create("quillmere-import-data");

    /// <summary>
    /// Runs after the test method has ended, when the servers and databases declared in it are
    /// already disposed and no longer use the folder.
    /// </summary>
    public void Dispose() => TempFolder.Delete(_data);

    /// <summary>
    /// Passes the folder as the verb's argument and the data folder and database as command-line
    /// settings, as an operator would. The output is read once the run has ended, so it holds the
    /// whole report.
    /// </summary>
    private async Task<(int ExitCode, string Output)> ImportAsync(TestDatabase database, string folder)
    {
        using var output = new StringWriter();
        var code = await ImportCommand.RunAsync(
            [folder, $"--ContentServer:DataFolder={_data}", $"--{database.Setting.Key}={database.Setting.Value}"], output);
        return (code, output.ToString());
    }

    /// <summary>A server on the test's database, with no seed of its own unless given one.</summary>
    private ContentServerFactory ServerOn(TestDatabase database, string? seed = null) => new(seed, dataFolder: _data, database: database);

    /// <summary>
    /// Walks the series the way a player does, asking for the puzzle after the last id seen. Past
    /// the last puzzle the server answers with an empty results object, whose missing id reads as
    /// null and ends the loop. With puzzles 1 and 5 the requests carry 0, 1 and 5, and the list is
    /// [1, 5].
    /// </summary>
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

    /// <summary>
    /// Checks that one run reports each fault with its file, its position counted from 1 and its
    /// id, and still stores the sound items. Position and id are separate: puzzles #5 and #6 both
    /// carry id 5, and the later one is refused.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task BrokenItemsAreReportedOneByOneAndLeftOut(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard().Media("only-broken.png", SeedFolder.Png);
        // This is the only puzzle that names only-broken.png, so the media check at the end
        // depends on this item alone.
        var missingQuestion = ContentSamples.Puzzle(2, "only-broken.png", "q1.wav", null);
        missingQuestion.Remove("question");
        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(
                ContentSamples.Puzzle(1, "pic one.png", "q1.wav", null),
                missingQuestion,
                ContentSamples.Puzzle(3, "../pic2.png", "q1.wav", null),
                ContentSamples.Puzzle(4, "pic one.png", "absent.wav", null),
                ContentSamples.Puzzle(5, "pic2.png", "q2.wav", "a1.wav"),
                ContentSamples.Puzzle(5, "pic2.png", "q2.wav", null),
                ContentSamples.Puzzle(6, "media/pic2.png", "q2.wav", null)),
        });
        // Removing the answer at index 3 breaks the rule of 4 answers while the question text
        // stays, which the report uses to name the item.
        var threeAnswers = SeedFolder.Question("Too few answers?", null, "1");
        threeAnswers["answers"]!.AsArray().RemoveAt(3);
        seed.Json("trivia.json", new JsonObject
        {
            ["results"] = new JsonArray(SeedFolder.Question("Fine?", "tq1.ogg", "1"), threeAnswers),
            ["settings"] = new JsonObject { ["timer"] = "four" },
        });

        var (code, output) = await ImportAsync(database, seed.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("puzzles.json #2 (id 2): missing key \"question\"", output);
        Assert.Contains("puzzles.json #3 (id 3): \"image_filename\" is not a plain file name", output);
        // The file is neither in the folder nor in the fresh database. A name that an earlier
        // import had stored would be accepted.
        Assert.Contains("puzzles.json #4 (id 4): \"audio_filename\" names a media file that is absent", output);
        Assert.Contains("puzzles.json #6 (id 5): id 5 is already used by the puzzle before it", output);
        Assert.Contains("puzzles.json #7 (id 6): \"image_filename\" is not a plain file name", output);
        Assert.Contains("trivia.json #2 (question \"Too few answers?\"): \"answers\" must hold 4 answers", output);
        Assert.Contains("trivia.json settings: \"timer\" must be a whole number of minutes from 1 to 60, not \"four\"", output);

        await using var factory = ServerOn(database);
        using var client = factory.Client();
        // Puzzles 2, 3, 4 and 6 are gone, and id 5 appears once, from the first of the two that
        // claimed it.
        Assert.Equal([1L, 5L], await SeriesAsync(client));
        var trivia = JsonNode.Parse(await client.GetStringAsync("/api/trivia"))!;
        Assert.Equal("Fine?", (string?)Assert.Single(trivia["results"]!.AsArray())!["question"]);
        // The refused timer is not stored as "four"; the server gives 3, the same value it gives
        // when there is no trivia at all.
        Assert.Equal("3", (string?)trivia["settings"]!["timer"]);
        // Media named only by a broken item is not brought in.
        using var media = await client.GetAsync("/media/only-broken.png");
        Assert.Equal(HttpStatusCode.NotFound, media.StatusCode);
    }

    /// <summary>The app percent-decodes a media URL before fetching it; these names would then read as a fragment, a query or another escape.</summary>
    [Theory]
    [InlineData("a#b.png")]
    [InlineData("a?b.png")]
    [InlineData("a%41.png")]
    public async Task AFileNameThatItsDecodedUrlCannotReachIsLeftOut(string name)
    {
        await using var database = TestDatabase.Create(Engines.Sqlite);
        // The file does exist under this name, so the refusal comes from the name and not from
        // absent media. For instance, a%41.png decodes to aA.png, which is another file.
        using var seed = SeedFolder.Standard().Media(name, SeedFolder.Png);
        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(ContentSamples.Puzzle(1, name, "q1.wav", null), ContentSamples.Puzzle(2, "pic2.png", "q2.wav", null)),
        });

        var (code, output) = await ImportAsync(database, seed.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("puzzles.json #1 (id 1): \"image_filename\" is not a plain file name", output);
    }

    /// <summary>
    /// The two snapshots compare everything ContentSnapshot reads from a server, and both runs must
    /// report full success, so items already present do not count as duplicates.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ImportingTheSameFolderAgainChangesNothing(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        Assert.Equal(ImportCommand.Imported, (await ImportAsync(database, seed.Root)).ExitCode);
        // The server behind the snapshot is disposed before this returns, so the second import
        // runs without it.
        var before = await SnapshotAsync(database);

        Assert.Equal(ImportCommand.Imported, (await ImportAsync(database, seed.Root)).ExitCode);

        Assert.Equal(before, await SnapshotAsync(database));
    }

    /// <summary>
    /// Puzzles merge by id: 13 is replaced, 20 is added, and 1, 2 and 12 stay although the second
    /// folder does not mention them.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task APublisherFolderUpdatesAndAddsPuzzlesReusingImportedMedia(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        await ImportAsync(database, seed.Root);

        // This folder gets no media files, so the names in its puzzles can only be met by what the
        // first import stored.
        using var more = new SeedFolder();
        var changed = ContentSamples.Puzzle(13, "pic2.png", "q2.wav", null);
        changed["question"] = "Changed?";
        more.Json("puzzles.json", new JsonObject { ["puzzles"] = new JsonArray(changed, ContentSamples.Puzzle(20, "pic one.png", "q1.wav", "a1.wav")) });
        Assert.Equal(ImportCommand.Imported, (await ImportAsync(database, more.Root)).ExitCode);

        await using var factory = ServerOn(database);
        using var client = factory.Client();
        Assert.Equal([1L, 2L, 12L, 13L, 20L], await SeriesAsync(client));
        // The endpoint returns the puzzle after the given id, so 12 fetches 13, and 13 below
        // fetches 20.
        var thirteen = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=12"))!["results"]!;
        Assert.Equal("Changed?", (string?)thirteen["question"]);
        // A folder without trivia leaves the trivia alone, and media it names but does not hold is served as imported before.
        Assert.Equal(2, JsonNode.Parse(await client.GetStringAsync("/api/trivia"))!["results"]!.AsArray().Count);
        var twenty = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=13"))!["results"]!;
        Assert.Equal(SeedFolder.Png, await client.GetByteArrayAsync((string)twenty["image_url"]!));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AStartImportsTheSeedOnlyWhenItsContentIsNew(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        // This start imports the seed into the empty database and is then shut down, leaving its
        // content behind for the later starts.
        await Start(database, seed.Root).DisposeAsync();

        using var replacement = new SeedFolder();
        replacement.Json("email_quote.json", new JsonObject { ["quote"] = "Published later" });
        await ImportAsync(database, replacement.Root);

        // The seed is the one already imported, so this start must skip it. Importing it again
        // would put the seed's quote back over the one published since.
        await using (var unchangedSeed = Start(database, seed.Root))
        using (var client = unchangedSeed.CreateClient())
            Assert.Contains("Published later", await client.GetStringAsync("/api/settings/email-quote"));

        // Changing one file is enough to make the seed count as new, and it then replaces even the
        // quote that was published after the first start.
        seed.Json("email_quote.json", new JsonObject { ["quote"] = "A new seed" });
        await using var changedSeed = Start(database, seed.Root);
        using var changedClient = changedSeed.CreateClient();
        Assert.Contains("A new seed", await changedClient.GetStringAsync("/api/settings/email-quote"));
    }

    /// <summary>
    /// Starts the server at once instead of waiting for a first client, because the first caller
    /// disposes it without ever making one and still needs the seed imported.
    /// </summary>
    private ContentServerFactory Start(TestDatabase database, string seed)
    {
        var factory = ServerOn(database, seed);
        factory.StartServer();
        return factory;
    }

    /// <summary>
    /// Covers two ways a file can yield nothing: stores.json parses but its only item lacks a url,
    /// and films.json does not parse. Neither may clear the list served before.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AFileWhoseEveryItemFailsKeepsWhatIsServed(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        await ImportAsync(database, seed.Root);

        using var broken = new SeedFolder();
        broken.Json("stores.json", new JsonObject { ["stores"] = new JsonArray(new JsonObject { ["name"] = "no url" }) });
        broken.Text("films.json", "{ not json");
        var (code, output) = await ImportAsync(database, broken.Root);

        Assert.Equal(ImportCommand.SomeItemsLeftOut, code);
        Assert.Contains("stores.json all items", output);
        Assert.Contains("films.json document: not valid JSON", output);
        await using var factory = ServerOn(database);
        using var client = factory.Client();
        // The standard seed holds one store and one film, so a single entry in each means the
        // earlier content survived.
        Assert.Single(JsonNode.Parse(await client.GetStringAsync("/api/stores"))!["results"]!.AsArray());
        Assert.Single(JsonNode.Parse(await client.GetStringAsync("/api/puzzles/movie-details"))!["results"]!.AsArray());
    }

    public static IEnumerable<object[]> UnusableSeeds => Engines.Each(["absent"], ["empty"], ["garbage"]);

    [SkippableTheory]
    [MemberData(nameof(UnusableSeeds))]
    public async Task TheServerStartsWithoutUsableSeedContent(string engine, string kind)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = new SeedFolder();
        // "absent" points at a subfolder that is never created, while "empty" uses a folder that
        // exists but has no files.
        var folder = kind == "absent" ? Path.Combine(seed.Root, "nothing") : seed.Root;
        // The two files fail differently: the first is not JSON, while the second is valid JSON
        // but an array where an object is expected.
        if (kind == "garbage")
            seed.Text("puzzles.json", "\u0000garbage").Text("trivia.json", "[]");

        await using var factory = ServerOn(database, folder);
        using var client = factory.Client();

        // With no puzzle the results are an empty object, not an empty list; SeriesAsync relies on
        // this to stop.
        JsonAssert.Same("""{"results": {}}""", await client.GetStringAsync("/api/puzzles/next?current_id=0"));
        JsonAssert.Same("""{"results": [], "settings": {"timer": "3"}}""", await client.GetStringAsync("/api/trivia"));
        JsonAssert.Same($$"""{"results": {"quote": "{{InviteForm.DefaultText}}"} }""", await client.GetStringAsync("/api/settings/email-quote"));
        JsonAssert.Same("""{"results": []}""", await client.GetStringAsync("/api/stores"));
    }

    /// <summary>
    /// A missing folder fails the verb outright, unlike the server's start, which goes on without
    /// its seed.
    /// </summary>
    [Fact]
    public async Task TheImportVerbNeedsAnExistingFolder()
    {
        await using var database = TestDatabase.Create(Engines.Sqlite);
        using var output = new StringWriter();
        Assert.Equal(ImportCommand.Failed, await ImportCommand.RunAsync([], output));
        Assert.Equal(ImportCommand.Failed, (await ImportAsync(database, Path.Combine(_data, "no-such-folder"))).ExitCode);
    }

    /// <summary>Servers before media bytes moved into the database kept them in the data folder's media/ beside content.db.</summary>
    [Fact]
    public async Task ADataFolderFromBeforeMediaMovedIntoTheDatabaseKeepsItsFiles()
    {
        Directory.CreateDirectory(Path.Combine(_data, "media"));
        await File.WriteAllBytesAsync(Path.Combine(_data, "media", "kept.png"), SeedFolder.Png);
        // Pooling is off so that closing the connection really releases content.db before the
        // server opens it.
        await using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data, "content.db")};Pooling=False"))
        {
            await old.OpenAsync();
            await using var command = old.CreateCommand();
            // The table has no column for the bytes. Only kept.png has a file on disk, and its
            // recorded hash 'x' is not the hash of that file.
            command.CommandText =
                "CREATE TABLE media (name TEXT PRIMARY KEY, content_type TEXT NOT NULL, sha256 TEXT NOT NULL, length BIGINT NOT NULL);" +
                "INSERT INTO media VALUES ('kept.png', 'image/png', 'x', 11), ('gone.png', 'image/png', 'y', 5);";
            await command.ExecuteNonQueryAsync();
        }

        await using var factory = new ContentServerFactory(null, dataFolder: _data);
        using var client = factory.Client();

        using var kept = await client.GetAsync("/media/kept.png");
        Assert.Equal(SeedFolder.Png, await kept.Content.ReadAsByteArrayAsync());
        // The tag is the quoted lower-case SHA-256 of the bytes themselves, so the old row's 'x'
        // must have been replaced.
        Assert.Equal($"\"{Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(SeedFolder.Png))}\"", kept.Headers.ETag?.Tag);
        // A row whose file is missing does not stop the start; its name is answered with 404.
        using var gone = await client.GetAsync("/media/gone.png");
        Assert.Equal(HttpStatusCode.NotFound, gone.StatusCode);
    }

    /// <summary>
    /// Reads through a server without a seed, so taking a snapshot imports nothing. The result is a
    /// string, which lets callers compare two states by plain equality.
    /// </summary>
    private async Task<string> SnapshotAsync(TestDatabase database)
    {
        await using var factory = ServerOn(database);
        using var client = factory.Client();
        return await ContentSnapshot.TakeAsync(client);
    }
}
