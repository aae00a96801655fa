/*
 * Writes pointer events and each frame's keyboard input and screen size to the log, so that
 * someone using the window by hand can see what arrived; it changes nothing in the scene.
 */
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;

namespace Quillmere.WindowCheck;

/// <summary>Logs what the window reports: presses with their finger count, drags, clicks and keys.</summary>
public sealed class InputProbe : Component, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
{
    public void OnPointerDown(PointerEvent e) => Log.Write($"probe: down at {e.Position} with {e.TouchCount} finger(s)");
    public void OnPointerClick(PointerEvent e) => Log.Write($"probe: click at {e.Position}");
    public void OnBeginDrag(PointerEvent e) => Log.Write($"probe: drag begins with {e.TouchCount} finger(s)");
    /// <summary>
    /// Also logs the way from press to release: pressed at (100, 100) and let go at (130, 90), it
    /// is (30, -10).
    /// </summary>
    public void OnEndDrag(PointerEvent e) => Log.Write($"probe: drag ends at {e.Position}, {e.Position - e.PressPosition} from the press");

    protected override void OnUpdate()
    {
        var input = Engine.Current.Input;
        foreach (var k in input.Frame.KeysPressed) Log.Write($"probe: key {k}");
        if (Application.BackKeyPressed) Log.Write("probe: back key");
        // Characters typed in one frame are joined into one line, and a frame without any logs
        // nothing.
        if (input.Frame.TypedCharacters.Count > 0) Log.Write($"probe: typed '{new string(input.Frame.TypedCharacters.ToArray())}'");
        var size = Engine.Current.ScreenSize;
        if (size != _lastSize) Log.Write($"probe: screen {size.Width}x{size.Height}");
        _lastSize = size;
    }

    /// <summary>
    /// Starts as (0, 0), so the first update logs the screen size, and later ones log it when it
    /// changes.
    /// </summary>
    private (int, int) _lastSize;
}
