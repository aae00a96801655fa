namespace Quillmere.Widgets;

/// <summary>
/// The grown-ups' gate for keyboard and gamepad players, as hard to pass by chance as the two-finger swipe:
/// hold two keys far apart on the keyboard (Ctrl and Shift) or both shoulder buttons of the gamepad, and
/// press Up three times within a second and a half while holding them. Letting go starts over. Keyboard
/// players read this instead of the swipe's instruction; mouse and touch players never see it.
/// </summary>
public sealed class SlideUpKeys : Component
{
    internal const int Presses = 3;
    internal const float Within = 1.5f;

    internal const string KeyInstruction =
        "Hold Ctrl and Shift, then press Up three times.\nGamepad: hold both shoulder buttons, press Up three times.";

    /// <summary>Set in the scene: the text that tells how to pass, what it says for the swipe, and what passing does (as the swipe's).</summary>
    public Text? instruction;
    public string swipeInstruction = "";
    public Action? passed;

    private int _count;
    private float _firstAt;

    protected override void OnUpdate()
    {
        ShowInstruction(Application.PlayingByKeys ? KeyInstruction : swipeInstruction);
        var held = (Application.KeyHeld(Key.Control) && Application.KeyHeld(Key.Shift))
                   || (Application.PadHeld(PadButton.LeftShoulder) && Application.PadHeld(PadButton.RightShoulder));
        if (!held)
        {
            _count = 0;
            return;
        }
        if (!Application.KeyPressed(Key.Up) && !Application.PadPressed(PadButton.Up)) return;
        var now = Time.UnscaledNow;
        if (_count == 0 || now - _firstAt > Within)
        {
            _count = 0;
            _firstAt = now;
        }
        if (++_count < Presses) return;
        _count = 0;
        SlideUpScript.Pass(passed);
    }

    protected override void OnDisable() => _count = 0;

    private void ShowInstruction(string text)
    {
        if (instruction != null && !ReferenceEquals(instruction.Content, text)) instruction.Content = text;
    }
}
