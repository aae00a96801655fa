using System.Diagnostics;
using System.Text;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// The real app as a separate process (the program this project's output carries), headless under a play
/// script, with its own data folder. It can be left to finish or killed with SIGKILL, as a power cut would.
/// </summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    private AppProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The program: quillmere.dll beside this test assembly, run by the same dotnet host as the tests.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "quillmere.dll");

    /// <summary>
    /// A copy of the program that any user may run, for the runs as an unprivileged user: the test's own output
    /// may lie in a folder only root can enter. Made once per test run, removed when it ends.
    /// </summary>
    private static readonly Lazy<string> SharedProgram = new(() =>
    {
        // The test host may end without its exit handlers: copies of runs that are over go first.
        foreach (var old in Directory.GetDirectories(Path.GetTempPath(), SharedPrefix + "*"))
            if (int.TryParse(Path.GetFileName(old)[SharedPrefix.Length..], out var pid) && !IsRunning(pid))
                try { Directory.Delete(old, recursive: true); } catch (IOException) { }
        var copy = Path.Combine(Path.GetTempPath(), SharedPrefix + Environment.ProcessId);
        foreach (var dir in Directory.GetDirectories(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(AppContext.BaseDirectory, copy + "/"));
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(AppContext.BaseDirectory, copy + "/"), overwrite: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
        };
        return Path.Combine(copy, "quillmere.dll");
    });

    public static AppProcess Start(string script, string dataDir, string? baseUrl = null, int seed = 1, string? runAs = null)
    {
        var scriptFile = Path.Combine(dataDir + ".scripts", $"{Guid.NewGuid():N}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(scriptFile)!);
        File.WriteAllText(scriptFile, script);
        // Nothing listens on port 9 of loopback: an app without a server of its own is offline at once.
        var args = new List<string> { runAs == null ? Program : SharedProgram.Value, "--headless", "--script", scriptFile, "--data-dir", dataDir, "--seed", seed.ToString(),
            "--base-url", baseUrl ?? "http://127.0.0.1:9" };
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (runAs != null)
        {
            // An unprivileged user for the cases that root could not feel (a file it may not read).
            start.FileName = "setpriv";
            foreach (var a in new[] { $"--reuid={runAs}", $"--regid={runAs}", "--clear-groups", DotnetHost }) start.ArgumentList.Add(a);
            start.Environment["HOME"] = dataDir;
            start.Environment["DOTNET_CLI_HOME"] = dataDir;
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("QUILLMERE_BASE_URL");
        return new AppProcess(Process.Start(start) ?? throw new InvalidOperationException("the app did not start"));
    }

    /// <summary>Runs a script to its end and returns the exit code; fails after <paramref name="limit"/>.</summary>
    public static (int Code, string Output, string Errors) Run(string script, string dataDir, TimeSpan? limit = null, string? runAs = null)
    {
        using var app = Start(script, dataDir, runAs: runAs);
        var code = app.WaitForExit(limit ?? TimeSpan.FromSeconds(60));
        return (code, app.Output, app.Errors);
    }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public string Errors
    {
        get { lock (_errors) return _errors.ToString(); }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>SIGKILL: no handler, no flush, no dispose runs; the files are as the last system call left them.</summary>
    public void PowerCut()
    {
        try { _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { } // it had already ended
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            PowerCut();
            throw new TimeoutException($"the app did not end within {limit.TotalSeconds} s; output:\n{Output}\nerrors:\n{Errors}");
        }
        _process.WaitForExit(); // drains the output readers
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) PowerCut();
        _process.Dispose();
    }

    private const string SharedPrefix = "quillmere-harness-app-";

    private static bool IsRunning(int pid)
    {
        try { return !Process.GetProcessById(pid).HasExited; }
        catch (ArgumentException) { return false; }
    }

    private static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static void Append(StringBuilder to, string? line)
    {
        if (line == null) return;
        lock (to) to.AppendLine(line);
    }
}
