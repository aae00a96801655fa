using Quillmere.Platform.Storage;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// Where the window opens: where it was last time, in the preferences under the window's own keys, when that
/// still lies wholly on one of the monitors; otherwise the default size centred on the first monitor, shrunk
/// to fit a small one.
/// </summary>
public static class WindowPlacement
{
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string FullscreenKey = "window.fullscreen";

    /// <summary>Share of a small monitor that the default window may take.</summary>
    private const float SmallMonitorShare = 0.9f;

    /// <summary>
    /// The window's place: a position in screen coordinates and a size in window units, which are
    /// <paramref name="unitScale"/> screen pixels each (more than 1 on a scaled high-density desktop).
    /// </summary>
    public static WindowRect Choose(WindowRect? stored, IReadOnlyList<WindowRect> monitors, float unitScale = 1f)
    {
        if (stored is { } s && s.Width >= WindowSettings.MinWidth && s.Height >= WindowSettings.MinHeight
            && monitors.Any(m => m.Contains(OnScreen(s, unitScale))))
            return s;
        return Default(monitors.Count > 0 ? monitors[0] : null, unitScale);
    }

    public static WindowRect Default(WindowRect? monitor, float unitScale = 1f)
    {
        var (w, h) = (WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
        if (monitor is not { } m) return new WindowRect(0, 0, w, h);
        var fit = MathF.Min(1f, SmallMonitorShare * MathF.Min(m.Width / (w * unitScale), m.Height / (h * unitScale)));
        var size = new WindowRect(0, 0, Math.Max(WindowSettings.MinWidth, (int)(w * fit)), Math.Max(WindowSettings.MinHeight, (int)(h * fit)));
        var screen = OnScreen(size, unitScale);
        return size with { X = m.X + (m.Width - screen.Width) / 2, Y = m.Y + (m.Height - screen.Height) / 2 };
    }

    private static WindowRect OnScreen(WindowRect r, float unitScale) =>
        r with { Width = (int)MathF.Ceiling(r.Width * unitScale), Height = (int)MathF.Ceiling(r.Height * unitScale) };

    /// <summary>The stored place, or null when any part of it is missing.</summary>
    public static WindowRect? Read(PreferencesStore prefs)
    {
        string[] keys = [XKey, YKey, WidthKey, HeightKey];
        if (!keys.All(prefs.HasKey)) return null;
        return new WindowRect(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey));
    }

    public static bool ReadFullscreen(PreferencesStore prefs) => prefs.GetInt(FullscreenKey) == 1;

    public static void Write(PreferencesStore prefs, WindowRect rect, bool fullscreen)
    {
        prefs.SetInt(XKey, rect.X);
        prefs.SetInt(YKey, rect.Y);
        prefs.SetInt(WidthKey, rect.Width);
        prefs.SetInt(HeightKey, rect.Height);
        prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }
}
