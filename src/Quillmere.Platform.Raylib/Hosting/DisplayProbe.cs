namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be asked for at all. Opening one without a display can take the process down, so
/// on Linux and BSD the display variables are checked first; other systems always have a desktop.
/// </summary>
public static class DisplayProbe
{
    public static bool HasDisplay(Func<string, string?> env, bool isUnixDesktop)
    {
        if (!isUnixDesktop) return true;
        return !string.IsNullOrWhiteSpace(env("DISPLAY")) || !string.IsNullOrWhiteSpace(env("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() =>
        HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
}
