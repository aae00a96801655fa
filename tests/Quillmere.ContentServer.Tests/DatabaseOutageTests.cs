using System.Net;
using Npgsql;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>The database going away while the server runs, and coming back.</summary>
public sealed class DatabaseOutageTests
{
    [SkippableFact]
    public async Task RequestsGet503WhileTheDatabaseIsAwayAndSucceedAgainOnceItIsBack()
    {
        await using var database = TestDatabase.Create(Engines.Postgres);
        var direct = new NpgsqlConnectionStringBuilder(database.ConnectionString);
        await using var relay = new TcpRelay("127.0.0.1", direct.Port);
        direct.Host = "127.0.0.1";
        direct.Port = relay.Port;
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root, new Dictionary<string, string> { ["ConnectionStrings:Content"] = direct.ConnectionString });
        using var client = factory.Client();
        const string puzzle = "/api/puzzles/next?current_id=0";
        using (var before = await client.GetAsync(puzzle))
            Assert.Equal(HttpStatusCode.OK, before.StatusCode);

        relay.Cut();
        foreach (var request in new Func<Task<HttpResponseMessage>>[]
                 {
                     () => client.GetAsync("/"), () => client.GetAsync(puzzle), () => client.GetAsync("/api/trivia"), () => client.GetAsync("/media/pic2.png"),
                     () => client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid())),
                 })
        {
            using var response = await request();
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
            Assert.Equal("5", Assert.Single(response.Headers.GetValues("Retry-After")));
            var error = await JsonAssert.ReadAsync(response);
            Assert.Equal("the content database cannot be reached; try again shortly", (string?)error["error"]);
        }

        relay.Mend();
        // Without a restart: connections broken by the outage are dropped, and the next requests open new ones.
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            using var response = await client.GetAsync(puzzle);
            statuses.Add(response.StatusCode);
        }
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5), statuses);
    }

    /// <summary>
    /// The probe the app asks first answers 503 as soon as the database is away, so the app goes offline at once. On
    /// SQLite the file is taken away (a folder stands in its place, which cannot be opened) once no connection holds it.
    /// </summary>
    [Fact]
    public async Task TheProbeAnswers503WhileTheSqliteFileCannotBeOpened()
    {
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root);
        using var client = factory.Client();
        using (var before = await client.GetAsync("/"))
            Assert.Equal(HttpStatusCode.OK, before.StatusCode);

        var file = Path.Combine(factory.DataFolder, "content.db");
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        File.Move(file, file + ".away");
        Directory.CreateDirectory(file);
        try
        {
            using var probe = await client.GetAsync("/");
            Assert.Equal(HttpStatusCode.ServiceUnavailable, probe.StatusCode);
            Assert.Equal("5", Assert.Single(probe.Headers.GetValues("Retry-After")));
        }
        finally
        {
            Directory.Delete(file);
            File.Move(file + ".away", file);
        }
        using var after = await client.GetAsync("/");
        Assert.Equal(HttpStatusCode.OK, after.StatusCode);
    }
}
