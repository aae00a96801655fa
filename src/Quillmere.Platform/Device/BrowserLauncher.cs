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

    /// <summary>Headless runs record instead of starting a browser; a test may switch it off to try an opener.</summary>
    public bool RecordOnly { get; set; }

    /// <summary>The program that hands an address to the system's browser.</summary>
    public string Opener { get; set; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Every address accepted so far, in order.</summary>
    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_gate) return _opened.ToArray();
        }
    }

    /// <summary>
    /// Starts opening an address; the attempt says, at once or a moment later, whether the browser took it
    /// (an opener found but without a browser to hand the page to exits with a code that is not 0).
    /// </summary>
    public BrowserOpening Open(string url)
    {
        if (HttpClients.WebAddress(url) is not { } address || string.IsNullOrEmpty(address.Host))
        {
            _log.Write($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return BrowserOpening.Decided(false);
        }
        lock (_gate) _opened.Add(url);
        if (RecordOnly)
        {
            _log.Write($"Browser (recorded only): {url}");
            return BrowserOpening.Decided(true);
        }
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            if (Process.Start(start) is { } process) return BrowserOpening.Running(process);
            _log.Write($"The browser could not be started for {url}: {Opener} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"The browser could not be started for {url}: {e.Message}");
        }
        return BrowserOpening.Decided(false);
    }
}
