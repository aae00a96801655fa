using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Quillmere.ContentServer.Hosting;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// The server program as a process of its own, started the way a deployment starts it: the program in the test's
/// output folder, production settings and none of the test run's own server settings, on a free loopback port with
/// a data folder of the caller's, which is also its working folder. It can be frozen where it is, or killed with
/// SIGKILL as a crash would.
/// </summary>
public sealed partial class ServerProcess : IDisposable
{
    private const int SigStop = 19;
    private const int SigCont = 18;
    private static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(ProcessStartInfo start, string? input)
    {
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Seen(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Seen(_error, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        if (input is null)
            return;
        _process.StandardInput.Write(input);
        _process.StandardInput.Close();
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Quillmere.ContentServer.dll");

    /// <summary>The repository's seed content, found from the test's output folder upward.</summary>
    public static string StandardSeed
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Quillmere.ContentServer", ServerDefaults.SeedFolder);
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("src/Quillmere.ContentServer/content not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Starts the server, or with <paramref name="verb"/> one of its verbs ("import", DIR), and does not wait for it.</summary>
    /// <param name="seedFolder">The seed folder it imports at start; without one, "content" in the data folder, which is not there.</param>
    /// <param name="settings">Configuration keys as a deployment sets them ("ContentServer:Invites:PerDay").</param>
    /// <param name="input">What an operator types at the program's standard input; without it the program gets none.</param>
    public static ServerProcess Start(string dataFolder, string? seedFolder = null, IReadOnlyDictionary<string, string>? settings = null,
        IReadOnlyList<string>? verb = null, string? input = null)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardInput = input is not null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        start.ArgumentList.Add(Program);
        foreach (var word in verb ?? []) start.ArgumentList.Add(word);
        var all = new Dictionary<string, string>
        {
            ["urls"] = "http://127.0.0.1:0",
            [ServerDefaults.DataFolderSetting] = dataFolder,
            ["Logging:LogLevel:Default"] = "Warning",
            ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Information",
            // Their first lines mark the start and the end of the seed import.
            ["Logging:LogLevel:" + typeof(StartupPreparation).FullName] = "Information",
            ["Logging:LogLevel:" + typeof(ContentImporter).FullName] = "Information",
        };
        if (seedFolder != null) all[ServerDefaults.OptionsSection + ":SeedFolder"] = seedFolder;
        foreach (var (key, value) in settings ?? new Dictionary<string, string>()) all[key] = value;
        foreach (var (key, value) in all) start.ArgumentList.Add($"--{key}={value}");
        start.Environment.Remove("ASPNETCORE_URLS");
        start.Environment.Remove(ServerDefaults.ConnectionStringSetting.Replace(":", "__", StringComparison.Ordinal));
        start.Environment["DOTNET_ENVIRONMENT"] = "Production";
        return new ServerProcess(start, input);
    }

    /// <summary>Runs the program to its end (killing it after <paramref name="limit"/>) and returns its exit code and output.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string dataFolder, IReadOnlyDictionary<string, string> settings,
        TimeSpan limit)
    {
        using var process = Start(dataFolder, settings: settings);
        var code = await process.WaitForExitAsync(limit);
        return (code, process.Output, process.Error);
    }

    public string Output => Read(_output);

    public string Error => Read(_error);

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The address the server listens on, once it takes requests.</summary>
    public Uri WaitUntilListening(TimeSpan? limit = null)
    {
        if (!_listening.Task.Wait(limit ?? DefaultLimit)) throw new TimeoutException($"the server did not start listening:\n{Output}\n{Error}");
        return _listening.Task.Result;
    }

    /// <summary>Waits until the standard output holds <paramref name="text"/>.</summary>
    public void WaitForOutput(string text, TimeSpan? limit = null)
    {
        var end = DateTime.UtcNow + (limit ?? DefaultLimit);
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > end || HasExited) throw new TimeoutException($"the server never wrote \"{text}\":\n{Output}\n{Error}");
            Thread.Sleep(1);
        }
    }

    public async Task<int> WaitForExitAsync(TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            await _process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            Kill();
            throw new TimeoutException($"the server program did not end within {limit}:\n{Output}\n{Error}");
        }
        // The last lines of output arrive after the exit; this waits for them.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The resident memory of the process in bytes, from /proc.</summary>
    public long ResidentBytes()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return 0;
    }

    /// <summary>Stops the process where it is (SIGSTOP): it runs no further until <see cref="Thaw"/>, and a kill ends it there.</summary>
    public void Freeze() => Signal(SigStop);

    public void Thaw() => Signal(SigCont);

    /// <summary>Ends the program at once, as a crash or an operator's kill -9 would: nothing of its own runs afterwards.</summary>
    public void Kill()
    {
        try { _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void Seen(StringBuilder text, string? line)
    {
        if (line == null) return;
        lock (text) text.AppendLine(line);
        if (ListeningLine().Match(line) is { Success: true } m) _listening.TrySetResult(new Uri(m.Groups[1].Value));
    }

    private static string Read(StringBuilder text)
    {
        lock (text) return text.ToString();
    }

    private void Signal(int signal)
    {
        if (SendSignal(_process.Id, signal) != 0)
            throw new InvalidOperationException($"signal {signal} to the server process failed (errno {Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();

    private static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
