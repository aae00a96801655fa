using System.Diagnostics;
using System.Text;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>The server program as a process of its own, started the way a deployment starts it, in a temporary folder.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly string _folder = TempFolder.Create("quillmere-process");

    public ServerProcess(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillmere.ContentServer.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add($"--ContentServer:DataFolder={Path.Combine(_folder, "data")}");
        // The test run's own settings must not reach the program.
        start.Environment.Remove("ConnectionStrings__Content");

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public string Output => Read(_output);

    public string Error => Read(_error);

    /// <summary>Runs the program to its end (or kills it after the time-out) and returns its exit code.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(IEnumerable<string> arguments, TimeSpan timeout)
    {
        using var process = new ServerProcess(arguments);
        var code = await process.WaitAsync(timeout);
        return (code, process.Output, process.Error);
    }

    public async Task<int> WaitAsync(TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            await _process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            Kill();
            throw new TimeoutException($"the server program did not end within {timeout}; it wrote:\n{Output}\n{Error}");
        }
        // The last lines of output arrive after the exit; this waits for them.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Ends the program at once, as a crash or an operator's kill -9 would: nothing of its own runs afterwards.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        TempFolder.Delete(_folder);
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
