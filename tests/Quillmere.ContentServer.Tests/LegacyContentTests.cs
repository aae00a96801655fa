using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>
/// Content an older server imported without today's rules: what the app could not play is not served, the series
/// goes on after it, and a start logs each such item once.
/// </summary>
public sealed class LegacyContentTests : IDisposable
{
    private readonly TempFolder _data = new("quillmere-legacy");

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ItemsThatBreakARuleAreLoggedOnceAtStartAndPassedOver()
    {
        using var seed = SeedFolder.Standard();
        using (var output = new StringWriter())
            Assert.Equal(ImportCommand.Imported, await ImportCommand.RunAsync([seed.Root, $"--ContentServer:DataFolder={_data.Root}"], output));
        // What an older import let through: a board no child can play, a picture that is no picture, a question with no right answer.
        await using (var db = new SqliteConnection($"Data Source={Path.Combine(_data.Root, "content.db")};Pooling=False"))
        {
            await db.OpenAsync();
            foreach (var sql in new[]
                     {
                         "UPDATE puzzles SET grid_row = '200', grid_column = '200' WHERE id = 1",
                         "UPDATE media SET content = X'68656C6C6F', sha256 = 'text' WHERE name = 'pic2.png'",
                         "UPDATE trivia_answers SET is_correct = '0' WHERE question_position = 0",
                     })
            {
                await using var command = db.CreateCommand();
                command.CommandText = sql;
                await command.ExecuteNonQueryAsync();
            }
        }

        using var server = ServerProcess.Start(_data.Root, seedFolder: seed.Root);
        using var client = new HttpClient { BaseAddress = server.WaitUntilListening() };
        server.WaitForOutput("trivia question #1");
        // Puzzle 1 and both puzzles on the broken picture (2 and 12) are passed over.
        for (var i = 0; i < 2; i++)
        {
            var next = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=0"))!["results"]!;
            Assert.Equal(13, (int)next["id"]!);
        }
        var trivia = JsonNode.Parse(await client.GetStringAsync("/api/trivia"))!["results"]!.AsArray();
        Assert.Equal(["Which colour is the sky?&trivia"], trivia.Select(q => (string?)q!["question"]));

        var lines = server.Output.Split('\n').Where(l => l.Contains("Not served, since the app could not play it")).ToList();
        Assert.Equal(4, lines.Count);
        Assert.Contains(lines, l => l.Contains("puzzle id 1: a grid of \"200\" rows"));
        Assert.Contains(lines, l => l.Contains("puzzle id 2: \"pic2.png\" is not a picture that can be read"));
        Assert.Contains(lines, l => l.Contains("puzzle id 12: \"pic2.png\" is not a picture"));
        Assert.Contains(lines, l => l.Contains("trivia question #1 (\"Who sails the ship?:trivia_1\"): exactly one answer must be right"));
    }
}
