using Quillmere.Platform.Input;

namespace Quillmere.Platform.Raylib.Input;

/// <summary>F11 and Alt+Enter belong to the window: they switch fullscreen on and off.</summary>
public static class FullscreenKeys
{
    /// <summary>True when this frame asks for the switch; the Enter of Alt+Enter is taken out, so it presses nothing in the game.</summary>
    public static bool Take(InputFrame frame)
    {
        var altEnter = frame.KeysPressed.Contains(Key.Enter) && frame.KeysDown.Contains(Key.Alt);
        if (altEnter) frame.KeysPressed.Remove(Key.Enter);
        return altEnter || frame.KeysPressed.Contains(Key.F11);
    }
}
