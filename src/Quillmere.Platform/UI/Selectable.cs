using Quillmere.Platform.Core;
using Quillmere.Platform.Input;

namespace Quillmere.Platform.UI;

/// <summary>A control that can be pressed: interactable flag and a pressed look on its graphic.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private static readonly Color PressedTint = new(0.85f, 0.85f, 0.9f);
    private static readonly Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.6f);
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; Look(pressed: false); }
    }

    /// <summary>Draw the control greyed while it is not interactable (off for cards that stay bright when done).</summary>
    public bool DimWhenNotInteractable { get; set; } = true;

    /// <summary>The graphic that shows the pressed look; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    private Graphic? Target => TargetGraphic ?? Owner.Get<Graphic>();

    protected internal override void OnEnable() => Look(pressed: false);

    public void OnPointerDown(PointerEvent e) { if (_interactable) Look(pressed: true); }

    public void OnPointerUp(PointerEvent e) => Look(pressed: false);

    public void OnPointerExit(PointerEvent e) => Look(pressed: false);

    private void Look(bool pressed)
    {
        if (Owner == null || Target is not { } g) return;
        g.PressTint = !_interactable ? (DimWhenNotInteractable ? DisabledTint : Color.White) : pressed ? PressedTint : Color.White;
        g.PressScale = pressed && _interactable ? 0.94f : 1f;
    }
}
