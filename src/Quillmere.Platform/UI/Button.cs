using Quillmere.Platform.Input;

namespace Quillmere.Platform.UI;

/// <summary>A tappable control: its listeners run on a tap while it is interactable and enabled.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Listeners OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected override void OnCloned() => OnClick = OnClick.Copy();
}
