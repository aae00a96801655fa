namespace Quillmere.Platform.Input;

/// <summary>The keys the game listens to; Shift, Control and Alt count for either side of the keyboard.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Tab,
    F11,
    Space,
    Up,
    Down,
    Left,
    Right,
    Shift,
    Control,
    Alt,
}
