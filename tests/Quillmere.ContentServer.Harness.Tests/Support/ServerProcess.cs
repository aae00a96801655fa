using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>
/// The real content server as a process of its own (the program in this project's output), on a free loopback
/// port, with its own data folder. It can be stopped, or killed with SIGKILL as a crash would.
/// </summary>
public sealed partial class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Seen(e.Data);
        _process.ErrorDataReceived += (_, e) => Seen(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Quillmere.ContentServer.dll");

    /// <summary>The repository's seed content, found from the test's output folder upward.</summary>
    public static string StandardSeed
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Quillmere.ContentServer", "content");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("src/Quillmere.ContentServer/content not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Starts the server; with <paramref name="verbArgs"/> it runs a verb (import) instead and is not waited for.</summary>
    public static ServerProcess Start(string dataFolder, string seedFolder, IReadOnlyDictionary<string, string>? settings = null, string[]? verbArgs = null)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        start.ArgumentList.Add(Program);
        foreach (var a in verbArgs ?? []) start.ArgumentList.Add(a);
        var all = new Dictionary<string, string>
        {
            ["urls"] = "http://127.0.0.1:0",
            ["ContentServer:DataFolder"] = dataFolder,
            ["ContentServer:SeedFolder"] = seedFolder,
            ["Logging:LogLevel:Default"] = "Warning",
            ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Information",
            // Their first lines mark the start and the end of the seed import.
            ["Logging:LogLevel:Quillmere.ContentServer.Hosting.StartupPreparation"] = "Information",
            ["Logging:LogLevel:Quillmere.ContentServer.Import.ContentImporter"] = "Information",
        };
        foreach (var (k, v) in settings ?? new Dictionary<string, string>()) all[k] = v;
        foreach (var (k, v) in all) start.ArgumentList.Add($"--{k}={v}");
        start.Environment.Remove("ASPNETCORE_URLS");
        start.Environment["DOTNET_ENVIRONMENT"] = "Production";
        return new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("the server did not start"));
    }

    /// <summary>The address the server listens on, once it takes requests.</summary>
    public Uri WaitUntilListening(TimeSpan? limit = null)
    {
        var waited = Task.WhenAny(_listening.Task, Task.Delay(limit ?? TimeSpan.FromSeconds(60))).Result;
        if (waited != _listening.Task) throw new TimeoutException("the server did not start listening:\n" + Output);
        return _listening.Task.Result;
    }

    /// <summary>Waits until the output holds <paramref name="text"/>.</summary>
    public void WaitForOutput(string text, TimeSpan? limit = null)
    {
        var end = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(60));
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > end || HasExited) throw new TimeoutException($"the server never wrote \"{text}\":\n{Output}");
            Thread.Sleep(1);
        }
    }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The resident memory of the process in bytes, from /proc.</summary>
    public long ResidentBytes()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return 0;
    }

    public void Kill()
    {
        try { _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            Kill();
            throw new TimeoutException("the server process did not end:\n" + Output);
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void Seen(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
        if (ListeningLine().Match(line) is { Success: true } m) _listening.TrySetResult(new Uri(m.Groups[1].Value));
    }

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();

    private static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
