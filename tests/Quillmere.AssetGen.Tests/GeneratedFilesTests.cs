using System.Diagnostics;
using Quillmere.AssetGen.Content;
using Quillmere.AssetGen.Sound;

namespace Quillmere.AssetGen.Tests;

/// <summary>
/// The committed art, sounds, voices and content are exactly what the generator makes today: it runs into a scratch
/// folder and every file it writes must equal the committed one, byte for byte, so a file edited by hand, or a
/// generator change committed without its output, fails. The generator is deterministic (fixed seeds, sox -R).
/// It needs espeak-ng, sox and festival; without them the test is skipped, unless QUILLMERE_REQUIRE_GENERATOR is set
/// (CI sets it and installs them).
/// </summary>
public class GeneratedFilesTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    [SkippableFact]
    public void What_the_generator_makes_today_is_what_is_committed()
    {
        var tools = new[] { ExternalTools.Espeak, ExternalTools.Sox, ExternalTools.Text2Wave };
        var missing = tools.Where(t => !ExternalTools.CanStart(t)).ToList();
        if (Environment.GetEnvironmentVariable("QUILLMERE_REQUIRE_GENERATOR") is not { Length: > 0 })
            Skip.If(missing.Count > 0, $"the generator needs {string.Join(", ", missing)} (apt-get install -y espeak-ng sox libsox-fmt-all festival festvox-us-slt-hts)");

        var output = Path.Combine(Path.GetTempPath(), "quillmere-generated-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, log) = Run(typeof(ContentCheck).Assembly.Location, "--out", output);
            Assert.True(code == 0, $"the generator exited {code}:\n{log}");

            var root = CommittedContentTests.RepositoryRoot();
            var differences = Differences(Path.Combine(output, "assets"), Path.Combine(root, "src", "Quillmere", "assets"))
                .Concat(Differences(Path.Combine(output, "content"), Path.Combine(root, "src", "Quillmere.ContentServer", "content")))
                .ToList();
            Assert.True(differences.Count == 0,
                "the committed files differ from what the generator makes (run `dotnet run --project tools/Quillmere.AssetGen` and commit):\n"
                + string.Join("\n", differences));
        }
        finally
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        }
    }

    /// <summary>Every file the generator wrote that is missing from the repository or has other bytes there.</summary>
    private static IEnumerable<string> Differences(string made, string committed)
    {
        foreach (var file in Directory.EnumerateFiles(made, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(made, file);
            var there = Path.Combine(committed, relative);
            if (!File.Exists(there)) yield return $"not committed: {relative}";
            else if (!File.ReadAllBytes(there).AsSpan().SequenceEqual(File.ReadAllBytes(file))) yield return $"differs: {relative}";
        }
    }

    private static (int Code, string Log) Run(string generator, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(generator);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
