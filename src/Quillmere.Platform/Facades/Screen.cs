using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The window's size in pixels and the sleep time-out.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width => Engine.Current.ScreenSize.Width;
    public static int Height => Engine.Current.ScreenSize.Height;

    public static int SleepTimeout
    {
        get => Engine.Current.SleepTimeout;
        set => Engine.Current.SleepTimeout = value;
    }
}
