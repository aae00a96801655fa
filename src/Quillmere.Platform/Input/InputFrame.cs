using System.Numerics;

namespace Quillmere.Platform.Input;

/// <summary>What the host (window or play script) reports for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in layout units of the canvas, or null when it is outside the window.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Fingers down this frame: 0 when nothing is pressed.</summary>
    public int TouchCount { get; set; }

    /// <summary>
    /// The presses and releases since the last frame, in order, for a host that hears them as they happen;
    /// <see cref="Pointer"/> and <see cref="TouchCount"/> are the state the frame ends in.
    /// </summary>
    public List<PointerSample> PointerSamples { get; } = [];

    /// <summary>Keys that went down in this frame (or repeated while held).</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    /// <summary>Keys held in this frame, the pressed ones included; the host sets them anew every frame.</summary>
    public HashSet<Key> KeysDown { get; } = [];

    public HashSet<PadButton> PadPressed { get; } = [];

    /// <summary>Gamepad buttons held in this frame, the pressed ones included; set anew every frame.</summary>
    public HashSet<PadButton> PadDown { get; } = [];

    public List<char> TypedCharacters { get; } = [];

    public void ClearEvents()
    {
        KeysPressed.Clear();
        PadPressed.Clear();
        TypedCharacters.Clear();
        PointerSamples.Clear();
    }
}
