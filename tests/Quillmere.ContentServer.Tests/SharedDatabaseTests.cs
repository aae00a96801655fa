using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Import;
using Quillmere.ContentServer.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.ContentServer.Tests;

/// <summary>What only a database shared by several processes shows: imports that die or overlap.</summary>
public sealed class SharedDatabaseTests(ITestOutputHelper output)
{
    private static readonly TimeSpan ImportLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A content folder whose texts, file names and puzzle ids are its own: puzzles from <paramref name="firstId"/> on,
    /// one picture of about <paramref name="mediaBytes"/> bytes of random pixels each, and the given number of trivia questions and stores.
    /// </summary>
    private static SeedFolder Edition(string tag, int firstId, int mediaFiles, int mediaBytes, int questions, int stores)
    {
        var voice = $"{tag} voice.wav";
        var seed = new SeedFolder().Media(voice, SeedFolder.Wav);
        var puzzles = new JsonArray();
        for (var i = 0; i < mediaFiles; i++)
        {
            seed.Media($"{tag} {i}.png", MediaSamples.NoisyPng(mediaBytes, firstId + i));
            var puzzle = ContentSamples.Puzzle(firstId + i, $"{tag} {i}.png", voice, null);
            puzzle["question"] = $"{tag} question {i}?";
            puzzles.Add(puzzle);
        }
        seed.Json("puzzles.json", new JsonObject { ["puzzles"] = puzzles });
        seed.Json("trivia.json", new JsonObject
        {
            ["results"] = new JsonArray(Enumerable.Range(0, questions).Select(i => (JsonNode)SeedFolder.Question($"{tag} trivia {i}?", null, "1")).ToArray()),
            ["settings"] = new JsonObject { ["timer"] = $"{questions + 1}" },
        });
        seed.Json("email_quote.json", new JsonObject { ["quote"] = $"{tag} quote" });
        seed.Json("stores.json", new JsonObject
        {
            ["stores"] = new JsonArray(Enumerable.Range(0, stores).Select(i => (JsonNode)new JsonObject
            {
                ["name"] = $"{tag} store {i}", ["store_url"] = "store.example", ["code"] = tag, ["icon_filename"] = $"{tag} 0.png",
            }).ToArray()),
        });
        return seed;
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AnImportKilledHalfWayLeavesThePreviousContentWholeAndServed(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        await using var server = new ContentServerFactory(seed.Root, database: database);
        using var client = server.Client();
        var before = await ContentSnapshot.TakeAsync(client);
        if (database is SqliteTestDatabase sqlite)
            await sqlite.CheckpointAsync();

        // Enough bytes that the transaction is still writing when the import is frozen.
        using var large = Edition("killed", firstId: 100, mediaFiles: 48, mediaBytes: 1 << 20, questions: 5, stores: 3);
        using var data = new TempFolder("quillmere-import-process");
        var postgres = database as PostgresTestDatabase;
        bool killedHalfWay;
        await using (var quoteLock = postgres is null ? null : await postgres.LockQuoteAsync())
        using (var import = ServerProcess.Start(data.Root, settings: new Dictionary<string, string>([database.Setting]), verb: ["import", large.Root]))
        {
            if (postgres is not null)
                // PostgreSQL can hold the import half way: it waits for the quote's row with its media, puzzles and trivia written.
                await WaitForAsync(async () => await postgres.WaitingSessionsAsync() == 1 && database.HasUncommittedMedia());
            else
                // SQLite cannot hold a writer, so the import is frozen as soon as it has written media.
                await FreezeOnceItWritesMediaAsync(import, database);

            // A frozen import cannot commit either, but a machine busy enough to delay the freeze may have let its commit come first.
            var during = await ContentSnapshot.TakeAsync(client);
            killedHalfWay = postgres is not null || during == before;
            if (killedHalfWay)
            {
                Assert.Equal(before, during);
                import.Kill();
                Assert.DoesNotContain("imported from", import.Output);
            }
            else
            {
                import.Thaw();
                Assert.Equal(ImportCommand.Imported, await import.WaitForExitAsync(ImportLimit));
                Assert.Equal(await ContentSnapshot.TakeAsync(client), during);
                output.WriteLine("The import committed before it could be frozen; it was served whole.");
            }
        }

        // Once the killed import's session is gone (on PostgreSQL it ends after the lock's release), the previous content is still served whole.
        if (killedHalfWay)
            Assert.Equal(before, await ContentSnapshot.TakeAsync(client));
        // Nothing of the killed import holds the database: the next import goes through and is served.
        using var next = Edition("next", firstId: 200, mediaFiles: 2, mediaBytes: 64, questions: 1, stores: 1);
        Assert.Empty((await ImportAsync(server, next)).Problems);
        Assert.Contains("next quote", await client.GetStringAsync("/api/settings/email-quote"));
    }

    /// <summary>
    /// Freezes the import as soon as the database holds media rows it has not committed. The watch runs on a thread of
    /// its own, so that a thread pool kept busy by the other tests cannot make it late.
    /// </summary>
    private static Task FreezeOnceItWritesMediaAsync(ServerProcess import, TestDatabase database)
    {
        var frozen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                var watch = Stopwatch.StartNew();
                while (!database.HasUncommittedMedia())
                {
                    if (import.HasExited)
                        throw new InvalidOperationException($"the import ended before it could be frozen:\n{import.Output}\n{import.Error}");
                    if (watch.Elapsed > ImportLimit)
                        throw new TimeoutException("the import never started writing");
                    Thread.Sleep(1);
                }
                import.Freeze();
                frozen.SetResult();
            }
            catch (Exception e)
            {
                frozen.SetException(e);
            }
        }) { IsBackground = true }.Start();
        return frozen.Task;
    }

    /// <summary>
    /// Puzzles and media merge by key while the other documents are replaced, so "whole" means the state that the two
    /// imports leave when run one after the other, in either order. The editions share no puzzle or file, and one has no
    /// trivia at all: interleaved, its empty trivia and the other's questions would both survive.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TwoImportsAtOnceEndAsIfOneRanAfterTheOther(string engine)
    {
        using var first = Edition("first", firstId: 1, mediaFiles: 12, mediaBytes: 256 << 10, questions: 6, stores: 3);
        using var second = Edition("second", firstId: 50, mediaFiles: 12, mediaBytes: 256 << 10, questions: 0, stores: 1);
        var firstThenSecond = await ImportedInTurnAsync(engine, first, second);
        var secondThenFirst = await ImportedInTurnAsync(engine, second, first);

        await using var database = TestDatabase.Create(engine);
        await using var one = new ContentServerFactory(null, database: database);
        await using var other = new ContentServerFactory(null, database: database);
        using var client = one.Client();
        other.Client().Dispose();

        await Task.WhenAll(Task.Run(() => ImportAsync(one, first)), Task.Run(() => ImportAsync(other, second)));

        var served = await ContentSnapshot.TakeAsync(client);
        Assert.True(served == firstThenSecond || served == secondThenFirst, $"the served content mixes the two imports:\n{served}");
    }

    /// <summary>
    /// PostgreSQL would run two imports side by side. Here the first is held half way (after its trivia, before its quote)
    /// while the second starts: the second must wait for the first to commit rather than replace the trivia it cannot see yet.
    /// </summary>
    [SkippableFact]
    public async Task OnPostgresASecondImportWaitsUntilTheFirstHasCommitted()
    {
        using var start = Edition("start", firstId: 1, mediaFiles: 1, mediaBytes: 64, questions: 1, stores: 1);
        using var first = Edition("first", firstId: 10, mediaFiles: 2, mediaBytes: 64, questions: 6, stores: 3);
        using var second = Edition("second", firstId: 20, mediaFiles: 2, mediaBytes: 64, questions: 2, stores: 1);
        string expected;
        await using (var alone = TestDatabase.Create(Engines.Postgres))
        await using (var server = new ContentServerFactory(start.Root, database: alone))
        using (var client = server.Client())
        {
            await ImportAsync(server, first);
            await ImportAsync(server, second);
            expected = await ContentSnapshot.TakeAsync(client);
        }

        await using var database = (PostgresTestDatabase)TestDatabase.Create(Engines.Postgres);
        await using var one = new ContentServerFactory(start.Root, database: database);
        await using var other = new ContentServerFactory(null, database: database);
        using var reader = one.Client();
        other.Client().Dispose();

        await using var quoteLock = await database.LockQuoteAsync();

        var firstImport = Task.Run(() => ImportAsync(one, first));
        await WaitForAsync(async () => await database.WaitingSessionsAsync() == 1);
        var secondImport = Task.Run(() => ImportAsync(other, second));
        await WaitForAsync(async () => await database.WaitingSessionsAsync() == 2);
        await quoteLock.ReleaseAsync();
        await Task.WhenAll(firstImport, secondImport);

        Assert.Equal(expected, await ContentSnapshot.TakeAsync(reader));
    }

    private static async Task WaitForAsync(Func<Task<bool>> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!await condition())
        {
            Assert.True(watch.Elapsed < ImportLimit, "the imports never reached the expected waits");
            await Task.Delay(10);
        }
    }

    private static Task<ImportReport> ImportAsync(ContentServerFactory server, SeedFolder folder) =>
        server.Services.GetRequiredService<ContentImporter>().ImportAsync(folder.Root, skipIfImported: false, CancellationToken.None);

    private static async Task<string> ImportedInTurnAsync(string engine, SeedFolder earlier, SeedFolder later)
    {
        await using var database = TestDatabase.Create(engine);
        await using var server = new ContentServerFactory(null, database: database);
        using var client = server.Client();
        await ImportAsync(server, earlier);
        await ImportAsync(server, later);
        return await ContentSnapshot.TakeAsync(client);
    }
}
