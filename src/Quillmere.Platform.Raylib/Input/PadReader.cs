using Quillmere.Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Input;

/// <summary>
/// Reads every connected gamepad into the engine's input frame: the d-pad or the left stick as directions
/// that repeat while held, the lower and right face buttons as A and B, and the two upper shoulder buttons.
/// </summary>
internal sealed class PadReader
{
    private const int MaxPads = 4;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    private static readonly (PadButton Direction, GamepadButton DPad, GamepadAxis Axis, float Sign)[] Directions =
    [
        (PadButton.Up, GamepadButton.LeftFaceUp, GamepadAxis.LeftY, -1),
        (PadButton.Down, GamepadButton.LeftFaceDown, GamepadAxis.LeftY, 1),
        (PadButton.Left, GamepadButton.LeftFaceLeft, GamepadAxis.LeftX, -1),
        (PadButton.Right, GamepadButton.LeftFaceRight, GamepadAxis.LeftX, 1),
    ];

    /// <summary>
    /// Matched to Directions by index; a second pad holding the same direction shares its timer.
    /// </summary>
    private readonly HeldRepeat[] _repeats = Directions
        .Select(_ => new HeldRepeat(WindowSettings.PadRepeatDelay, WindowSettings.PadRepeatPeriod)).ToArray();

    /// <summary>A gamepad was there at the last reading: it sends no events, so it is read at the display's rate.</summary>
    public bool Connected { get; private set; }

    public void Read(InputFrame frame, double now)
    {
        frame.PadDown.Clear();
        var pads = Enumerable.Range(0, MaxPads).Where(pad => RL.IsGamepadAvailable(pad)).ToList();
        Connected = pads.Count > 0;
        foreach (var pad in pads)
            foreach (var (raylib, engine) in Buttons)
            {
                if (RL.IsGamepadButtonDown(pad, raylib)) frame.PadDown.Add(engine);
                if (RL.IsGamepadButtonPressed(pad, raylib)) frame.PadPressed.Add(engine);
            }
        for (var d = 0; d < Directions.Length; d++)
        {
            var (direction, dpad, axis, sign) = Directions[d];
            var held = pads.Any(pad =>
                RL.IsGamepadButtonDown(pad, dpad) || RL.GetGamepadAxisMovement(pad, axis) * sign > WindowSettings.StickThreshold);
            if (held) frame.PadDown.Add(direction);
            if (_repeats[d].Update(held, now)) frame.PadPressed.Add(direction);
        }
    }
}
