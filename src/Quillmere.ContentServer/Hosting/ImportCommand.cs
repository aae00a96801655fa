using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// The "import DIR" verb: loads a content folder into the database with the server's own settings, then exits.
/// "import --check DIR" runs the same checks and prints the same report without writing anything.
/// </summary>
public static class ImportCommand
{
    public const string Verb = "import";
    public const string CheckOption = "--check";
    public const int Imported = 0;
    public const int SomeItemsLeftOut = 1;
    public const int Failed = 2;

    public static async Task<int> RunAsync(string[] args, TextWriter output)
    {
        var check = args.Length > 0 && args[0] == CheckOption;
        if (check) args = args[1..];
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            output.WriteLine(CommandLine.Usage);
            return Failed;
        }

        // A check must not create the data folder or the tables, so it skips the preparation of the storage.
        await using var app = check ? ServerApp.Build(args[1..]) : await ServerApp.PrepareAsync(args[1..], CancellationToken.None);

        var importer = app.Services.GetRequiredService<ContentImporter>();
        var report = check
            ? await importer.CheckAsync(args[0], CancellationToken.None)
            : await importer.ImportAsync(args[0], skipIfImported: false, CancellationToken.None);
        output.WriteLine(report.Summary());
        foreach (var problem in report.Problems)
            output.WriteLine($"  not {(check ? "importable" : "imported")}: {problem}");
        return report.FolderMissing ? Failed : report.Problems.Count > 0 ? SomeItemsLeftOut : Imported;
    }
}
