namespace Quillmere.Platform.Input;

/// <summary>What a navigation key asks of the focus ring.</summary>
public enum NavMove
{
    /// <summary>The next control in reading order (Tab, Right).</summary>
    Next,

    /// <summary>The previous control in reading order (Shift+Tab, Left).</summary>
    Previous,

    /// <summary>The nearest control in the row above.</summary>
    Up,

    /// <summary>The nearest control in the row below.</summary>
    Down,

    /// <summary>Press the control under the ring (Enter, Space, the gamepad's A).</summary>
    Press,
}
