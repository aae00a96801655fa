using System.ComponentModel;
using System.Diagnostics;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Net;

namespace Quillmere.Platform.Device;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are
/// opened, and the opener runs without a shell, so an address can never act as a command.
/// </summary>
public sealed class BrowserLauncher
{
    private readonly object _gate = new();
    private readonly List<string> _opened = new();
    private readonly Logger _log;

    /// <param name="recordOnly">Headless runs only record the addresses instead of starting a browser.</param>
    public BrowserLauncher(Logger log, bool recordOnly)
    {
        _log = log;
        RecordOnly = recordOnly;
    }

    public bool RecordOnly { get; }

    /// <summary>Every address accepted so far, in order.</summary>
    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_gate) return _opened.ToArray();
        }
    }

    public bool Open(string url)
    {
        if (HttpClients.WebAddress(url) is not { } address || string.IsNullOrEmpty(address.Host))
        {
            _log.Write($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        lock (_gate) _opened.Add(url);
        if (RecordOnly)
        {
            _log.Write($"Browser (recorded only): {url}");
            return true;
        }
        try
        {
            var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"The browser could not be started for {url}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
