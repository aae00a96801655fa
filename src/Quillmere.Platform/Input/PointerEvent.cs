using System.Numerics;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.Input;

/// <summary>What a pointer handler is told: positions in layout units of the canvas, y upward.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event, in layout units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Fingers touching (a desktop counts the right mouse button, or Shift with the left, as two).</summary>
    public int TouchCount { get; internal set; }

    /// <summary>The object the graphic under the pointer belongs to when the press began.</summary>
    public ScreenObject? PressedObject { get; internal set; }
    public bool IsDragging { get; internal set; }
}
