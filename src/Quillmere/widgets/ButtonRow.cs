namespace Quillmere.Widgets;

/// <summary>
/// Keeps the shown ones of a row of buttons evenly spaced and centred on a point, whichever of them show: a
/// button that stays hidden leaves no gap. The row waits while a finger is down, so that a press begun on a
/// button ends on it.
/// </summary>
public sealed class ButtonRow : Component
{
    /// <summary>Set in the scene: the buttons in order, the row's middle (x in their parent) and the distance between middles.</summary>
    public ScreenObject[] items = [];
    public float centreX;
    public float spacing = 300f;

    protected override void OnUpdate()
    {
        if (Application.TouchCount > 0) return;
        var shown = 0;
        foreach (var item in items) if (item.ActiveSelf) shown++;
        var x = centreX - (shown - 1) * spacing / 2;
        foreach (var item in items)
        {
            if (!item.ActiveSelf) continue;
            item.AnchoredPosition = new(x, item.AnchoredPosition.Y);
            x += spacing;
        }
    }
}
