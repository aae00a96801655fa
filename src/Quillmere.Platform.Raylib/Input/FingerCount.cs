namespace Quillmere.Platform.Raylib.Input;

/// <summary>How many fingers the desktop pointer stands for.</summary>
public static class FingerCount
{
    /// <summary>
    /// The left button is one finger; the right button, or Shift with the left one, is two (for the two-finger
    /// swipes). Real touch points count as they are; the larger of the two wins, so a graphics layer that
    /// also reports the mouse as a touch does not count it twice.
    /// </summary>
    public static int From(bool left, bool right, bool shift, int touchPoints)
    {
        var mouse = right || (left && shift) ? 2 : left ? 1 : 0;
        return Math.Max(mouse, Math.Max(0, touchPoints));
    }
}
