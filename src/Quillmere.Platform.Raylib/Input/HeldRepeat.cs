namespace Quillmere.Platform.Raylib.Input;

/// <summary>
/// Turns a held direction (a d-pad button or a tilted stick) into presses the way a held key repeats: one
/// when it starts, then after a pause one at a steady pace while it is held.
/// </summary>
public sealed class HeldRepeat(double firstDelay, double period)
{
    private double? _next;

    /// <summary>True when this frame counts as a press.</summary>
    public bool Update(bool held, double now)
    {
        if (!held)
        {
            _next = null;
            return false;
        }
        if (_next is not { } due)
        {
            _next = now + firstDelay;
            return true;
        }
        if (now < due) return false;
        _next = due + period * (1 + Math.Floor((now - due) / period));
        return true;
    }
}
