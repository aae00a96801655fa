namespace Quillmere.Platform.Input;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Tab,
    F11,
}
