using Quillmere.Platform.Core;
using Quillmere.Platform.Input;

namespace Quillmere.Platform;

/// <summary>Touches, the back key, the browser and quitting.</summary>
public static class Application
{
    public static int TouchCount => Engine.Current.Input.TouchCount;

    public static bool MultiTouchEnabled
    {
        get => Engine.Current.Input.MultiTouchEnabled;
        set => Engine.Current.Input.MultiTouchEnabled = value;
    }

    /// <summary>The back key (Escape on a desktop) went down in this frame.</summary>
    public static bool BackKeyPressed => Engine.Current.Input.KeyPressed(Key.Escape);

    public static bool BackKeyLeavesApp
    {
        get => Engine.Current.BackKeyLeavesApp;
        set => Engine.Current.BackKeyLeavesApp = value;
    }

    /// <summary>Opens an http or https address in the browser.</summary>
    public static bool OpenUrl(string url) => Engine.Current.Browser.Open(url);

    public static void Quit() => Engine.Current.RequestQuit();
}
