using System.Globalization;
using System.Text;

namespace Quillmere.Platform.Diagnostics;

/// <summary>
/// The engine log: every line is kept in memory, appended to the log file and echoed
/// (normally to standard error). Safe to call from any thread.
/// </summary>
public sealed class Logger : IDisposable
{
    public const string FileName = "quillmere.log";

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff ";

    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private readonly TextWriter? _echo;
    private StreamWriter? _file;
    private int _taken;

    public Logger(string? logFilePath, TextWriter? echo)
    {
        _echo = echo;
        if (logFilePath is null) return;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(logFilePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // ReadWrite sharing lets another process (or a test) read the log while the app runs.
            var stream = new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The log must never stop the app: keep logging to memory and the echo.
            Write($"Log file {logFilePath} cannot be opened ({e.Message}); logging to memory only.");
        }
    }

    public void Write(string line)
    {
        line ??= "";
        lock (_gate)
        {
            _lines.Add(line);
            try
            {
                _echo?.WriteLine(line);
                _echo?.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A closed standard error is no reason to fail the caller.
            }
            WriteToFile(line);
        }
    }

    /// <summary>The lines written since the previous call.</summary>
    public IReadOnlyList<string> TakeNewLines()
    {
        lock (_gate)
        {
            var fresh = _lines.GetRange(_taken, _lines.Count - _taken);
            _taken = _lines.Count;
            return fresh;
        }
    }

    /// <summary>A snapshot of every line written so far.</summary>
    public IReadOnlyList<string> AllLines
    {
        get
        {
            lock (_gate) return _lines.ToArray();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null) return;
        try
        {
            // The time goes into a buffer on the stack: a line is written for every tap, and should cost nothing more.
            Span<char> time = stackalloc char[TimeFormat.Length];
            DateTime.Now.TryFormat(time, out var length, TimeFormat, CultureInfo.InvariantCulture);
            _file.Write(time[..length]);
            _file.WriteLine(line);
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Disk full or file gone: stop writing the file and say so once, in memory and on the echo.
            var broken = _file;
            _file = null;
            try { broken.Dispose(); } catch (IOException) { }
            var note = $"Log file write failed ({e.Message}); logging to memory only.";
            _lines.Add(note);
            try { _echo?.WriteLine(note); } catch (IOException) { }
        }
    }
}
