using System.Net;
using MimeKit;
using Quillmere.ContentServer.Harness.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.ContentServer.Harness.Tests;

/// <summary>
/// The server killed with SIGKILL during an import of a folder that changes every document and every media file:
/// after a restart the content served is wholly the previous one or wholly the new one, media bytes included.
/// QUILLMERE_SERVER_KILLS sets the number of kills.
/// </summary>
public sealed class ServerImportKillTests(ITestOutputHelper output)
{
    /// <summary>The first line of the start's preparation, which goes on with the seed import.</summary>
    private const string ImportStarts = "Hosting.StartupPreparation";
    private const string ImportEnds = "Import.ContentImporter";

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_SERVER_KILLS"), out var n) && n > 0 ? n : 6;

    [Fact]
    public void A_kill_during_an_import_leaves_the_previous_content_served_whole()
    {
        using var folder = new TempFolder("quillmere-import-kill");
        var variant = SeedVariant.Create(folder.Sub("variant"));
        var pristine = folder.Sub("pristine");
        var before = Serve(pristine, ServerProcess.StandardSeed);
        // The whole new content, and how long its import takes when nothing stops it.
        var finished = folder.Sub("finished");
        CopyFolder(pristine, finished);
        TimeSpan importTime;
        string after;
        using (var server = ServerProcess.Start(finished, variant))
        {
            server.WaitForOutput(ImportStarts);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            server.WaitForOutput(ImportEnds);
            importTime = clock.Elapsed;
            var uri = server.WaitUntilListening();
            after = ContentSnapshot.Take(uri);
        }
        Assert.NotEqual(before, after);

        var random = new Random(Environment.TickCount);
        var (old, whole) = (0, 0);
        for (var kill = 1; kill <= Kills; kill++)
        {
            var data = folder.Sub($"kill-{kill}");
            CopyFolder(pristine, data);
            using (var server = ServerProcess.Start(data, variant))
            {
                server.WaitForOutput(ImportStarts);
                Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * importTime.TotalMilliseconds));
                server.Kill();
            }
            // Restarted with nothing to import, it serves what the killed one left.
            var served = Serve(data, Path.Combine(folder.Root, "no-seed"));
            if (served == before) old++;
            else if (served == after) whole++;
            else Assert.Fail($"kill {kill}: the content served is a mix of the old and the new import");
        }
        output.WriteLine($"import kills survived: {Kills} ({old} kept the previous content, {whole} after the import was done); " +
                         $"an import takes {importTime.TotalMilliseconds:F0} ms");
    }

    private static string Serve(string data, string seed)
    {
        using var server = ServerProcess.Start(data, seed);
        var content = ContentSnapshot.Take(server.WaitUntilListening());
        server.Kill();
        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}
