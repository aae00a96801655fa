using Quillmere.Platform.Core;
using Quillmere.Platform.Device;
using Quillmere.Platform.Input;

namespace Quillmere.Platform;

/// <summary>Touches, keys and the gamepad, the back key, the browser and quitting.</summary>
public static class Application
{
    public static int TouchCount => Engine.Current.Input.TouchCount;

    public static bool MultiTouchEnabled
    {
        get => Engine.Current.Input.MultiTouchEnabled;
        set => Engine.Current.Input.MultiTouchEnabled = value;
    }

    /// <summary>The back key (Escape or the gamepad's B on a desktop) went down in this frame.</summary>
    public static bool BackKeyPressed => Engine.Current.Input.BackPressed;

    public static bool KeyPressed(Key key) => Engine.Current.Input.KeyPressed(key);
    public static bool KeyHeld(Key key) => Engine.Current.Input.KeyHeld(key);
    public static bool PadPressed(PadButton button) => Engine.Current.Input.PadPressed(button);
    public static bool PadHeld(PadButton button) => Engine.Current.Input.PadHeld(button);

    /// <summary>The player is using keys or a gamepad: the focus ring shows.</summary>
    public static bool PlayingByKeys => Engine.Current.Input.Navigation.RingShown;

    public static bool BackKeyLeavesApp
    {
        get => Engine.Current.BackKeyLeavesApp;
        set => Engine.Current.BackKeyLeavesApp = value;
    }

    /// <summary>Opens an http or https address in the browser; a sequence may yield the attempt to learn whether it did.</summary>
    public static BrowserOpening OpenUrl(string url) => Engine.Current.Browser.Open(url);

    /// <summary>Puts a text on the system's clipboard, for a grown-up to paste elsewhere.</summary>
    public static void CopyText(string text) => Engine.Current.Clipboard.Set(text);

    public static void Quit() => Engine.Current.RequestQuit();
}
