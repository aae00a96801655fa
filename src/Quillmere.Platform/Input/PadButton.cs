namespace Quillmere.Platform.Input;

/// <summary>
/// A gamepad's buttons by place, whatever they are labelled: A is the lower face button, B the right one;
/// the left stick counts as the d-pad.
/// </summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    LeftShoulder,
    RightShoulder,
}
