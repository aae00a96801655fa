using System.Runtime.InteropServices;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be asked for at all. The graphics layer does not stop when it finds no display
/// and then takes the process down, so on Linux and BSD the X display (which it needs, also under Wayland)
/// is connected to once beforehand. Other systems always have a desktop.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can open, else why not.</summary>
    public static string? Problem(Func<string, string?> env, bool isUnixDesktop, Func<bool> connects)
    {
        if (!isUnixDesktop) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "No X display: DISPLAY is unset.";
        return connects() ? null : $"The X display '{display}' cannot be reached.";
    }

    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), CanConnect);

    // The probe's connection stays open until the window has its own: an X server that starts over when its
    // last client leaves (Xvfb does) would otherwise refuse the window for a moment, and the graphics layer
    // does not survive that.
    private static IntPtr _held;

    /// <summary>Lets the probe's connection go, once the window is open (or could not be).</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    private static bool CanConnect()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            Release();
            _held = display;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
