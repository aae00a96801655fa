/*
 * Runs one content import from the command line and turns its report into printed lines and an
 * exit code. The app is prepared but not started, so the hosted startup import does not run.
 */
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Hosting;

/// <summary>The "import DIR" verb: loads a content folder into the database with the server's own settings, then exits.</summary>
public static class ImportCommand
{
    public const string Verb = "import";
    public const int Imported = 0;
    public const int SomeItemsLeftOut = 1;
    public const int Failed = 2;

    public static async Task<int> RunAsync(string[] args, TextWriter output)
    {
        // A leading "-" marks a setting, so "import --name=value" without a folder gets the usage
        // text before a database is opened.
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            output.WriteLine("usage: Quillmere.ContentServer import DIR [settings...]");
            return Failed;
        }

        await using var app = await ServerApp.PrepareAsync(args[1..], CancellationToken.None);

        var report = await app.Services.GetRequiredService<ContentImporter>().ImportAsync(args[0], skipIfImported: false, CancellationToken.None);
        output.WriteLine(report.Summary());
        foreach (var problem in report.Problems)
            output.WriteLine($"  not imported: {problem}");
        // A missing folder wins over problems; with code 1 the valid items were still stored.
        return report.FolderMissing ? Failed : report.Problems.Count > 0 ? SomeItemsLeftOut : Imported;
    }
}
