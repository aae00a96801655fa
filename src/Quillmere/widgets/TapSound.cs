namespace Quillmere.Widgets;

/// <summary>
/// The tap sound of a control: heard on every tap while the control is interactable, whatever listeners
/// the control's own taps have (some controllers replace those).
/// </summary>
public sealed class TapSound : Component, IPointerClickHandler
{
    /// <summary>What to play; the menu's tap sound when not set.</summary>
    public Action? sound;

    public void OnPointerClick(PointerEvent e)
    {
        if (Get<Selectable>() is { Interactable: false }) return;
        if (sound != null) sound();
        else UIHandler.Instance?.PlaySFX();
    }
}
