using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Import;

namespace Quillmere.Tests.Content;

/// <summary>
/// The real content server's import asked about one puzzle at a time, each on a SQLite database of its own, so that no
/// media an earlier puzzle brought in can stand in for a file the puzzle's folder lacks.
/// </summary>
public sealed class ServerAcceptance : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmere-contract-" + Guid.NewGuid().ToString("N"));
    private int _imports;

    /// <summary>Imports a folder holding only this puzzle and its media; true when the puzzle went in, with nothing left out.</summary>
    public async Task<(bool Imported, string Report)> ImportsAsync(JsonObject item, IReadOnlyDictionary<string, byte[]> media)
    {
        var run = Path.Combine(_folder, $"import {++_imports}");
        await using var server = await ServerApp.PrepareAsync(
            ["--ContentServer:DataFolder=" + Path.Combine(run, "data"), "--Logging:LogLevel:Default=Warning"], CancellationToken.None);
        var seed = Path.Combine(run, "seed");
        Directory.CreateDirectory(Path.Combine(seed, "media"));
        foreach (var (name, bytes) in media)
        {
            // A name that is no plain file name cannot be a file of the folder; the import refuses it by its name alone.
            if (Quillmere.Content.MediaName.IsPlain(name)) await File.WriteAllBytesAsync(Path.Combine(seed, "media", name), bytes);
        }
        await File.WriteAllTextAsync(Path.Combine(seed, "puzzles.json"), new JsonObject { ["puzzles"] = new JsonArray(item.DeepClone()) }.ToJsonString());
        var report = await server.Services.GetRequiredService<ContentImporter>().ImportAsync(seed, skipIfImported: false, CancellationToken.None);
        return (report.Puzzles == 1 && report.Problems.Count == 0, string.Join("; ", report.Problems));
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
