/*
 * Runs the content server as a separate process and checks what a command leaves behind: the exit
 * code, the printed text and the files in the data folder. RunAsync starts the program with a verb
 * and waits for its end, while the busy-port test passes a setting instead of a verb and so calls
 * ServerProcess itself. The import test depends on its order: a check on an empty data folder, the
 * real import, then a check against what that import stored.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>The program's verbs and its start, run as a deployment runs it: the program in a process of its own.</summary>
public sealed class CommandLineTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test begins with an empty
    /// folder, while several runs within one test share it.
    /// </summary>
    private readonly TempFolder _data = new("quillmere-command");

    public void Dispose() => _data.Dispose();

    private async Task<(int Code, string Output, string Error)> RunAsync(params string[] verb)
    {
        using var process = ServerProcess.Start(_data.Root, verb: verb);
        var code = await process.WaitForExitAsync(Limit);
        return (code, process.Output, process.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("frobnicate")]
    public async Task HelpAndAnUnknownVerbPrintTheUsageAndExit2WithoutStarting(string word)
    {
        var (code, output, error) = await RunAsync(word);

        Assert.Equal(2, code);
        Assert.Contains("usage: Quillmere.ContentServer", output + error);
        Assert.Contains("import --check DIR", output + error);
        Assert.DoesNotContain("Now listening", output);
        Assert.False(File.Exists(Path.Combine(_data.Root, "content.db")));
    }

    [Fact]
    public async Task ASecondServerOnABusyPortEndsWithOneLineNamingTheAddressAndExitCode3()
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started. The listener stays open until the test ends, so the server cannot bind the same
        // address.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)holder.LocalEndpoint).Port}";

        var (code, output, error) = await ServerProcess.RunAsync(_data.Root, new Dictionary<string, string> { ["urls"] = address }, Limit);

        Assert.Equal(3, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("urls: ", line);
        Assert.Contains(address, line);
        // Lines of a .NET stack trace begin this way, so an unhandled exception would show up
        // here.
        Assert.DoesNotContain("   at ", output + error);
    }

    [Fact]
    public async Task ACheckReportsAsTheImportDoesAndWritesNothing()
    {
        using var seed = SeedFolder.Standard().Media("not a picture.png", "hello\n"u8.ToArray());
        // Puzzle 14 names a file that holds plain text, so one puzzle of two is refused. It is
        // reported as #2, its place in the array counted from one, and the exit code is 1 although
        // the rest could be imported.
        seed.Json("puzzles.json", new JsonObject
        {
            ["puzzles"] = new JsonArray(ContentSamples.Puzzle(4, "pic one.png", "q1.wav", null), ContentSamples.Puzzle(14, "not a picture.png", "q1.wav", null)),
        });

        var check = await RunAsync("import", "--check", seed.Root);

        Assert.Equal(1, check.Code);
        Assert.Contains("checked, nothing written: would import", check.Output);
        Assert.Contains("1 puzzle, 2 trivia questions", check.Output);
        Assert.Contains("not importable: puzzles.json #2 (id 14): \"not a picture.png\" is not a picture that can be read", check.Output);
        // Must come before the import below: an empty folder shows that the check did not even
        // create a database file.
        Assert.Equal([], Directory.GetFileSystemEntries(_data.Root).Select(Path.GetFileName));

        var import = await RunAsync("import", seed.Root);
        Assert.Equal(check.Code, import.Code);
        Assert.Contains("not imported: puzzles.json #2 (id 14): \"not a picture.png\" is not a picture that can be read", import.Output);

        // Checked against a database that holds media, a folder may name them without holding them.
        using var reuse = new SeedFolder();
        reuse.Json("puzzles.json", new JsonObject { ["puzzles"] = new JsonArray(ContentSamples.Puzzle(20, "pic one.png", "q1.wav", null)) });
        var written = Directory.GetFiles(_data.Root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        var recheck = await RunAsync("import", "--check", reuse.Root);
        Assert.Equal(0, recheck.Code);
        Assert.Contains("1 puzzle,", recheck.Output);
        Assert.All(written, f => Assert.Equal(f.Value, File.GetLastWriteTimeUtc(f.Key)));
    }

    [Fact]
    public async Task ACheckOfAMissingFolderExits2()
    {
        var (code, output, _) = await RunAsync("import", "--check", Path.Combine(_data.Root, "absent"));
        Assert.Equal(2, code);
        Assert.Contains("no content folder at", output);
    }
}
