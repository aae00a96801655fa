using System.Numerics;

namespace Quillmere.Platform.Input;

/// <summary>What the host (window or play script) reports for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in layout units of the canvas, or null when it is outside the window.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Fingers down this frame: 0 when nothing is pressed.</summary>
    public int TouchCount { get; set; }

    public HashSet<Key> KeysPressed { get; } = [];
    public List<char> TypedCharacters { get; } = [];

    public void ClearEvents()
    {
        KeysPressed.Clear();
        TypedCharacters.Clear();
    }
}
