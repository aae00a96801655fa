namespace Quillmere.Memory;

/// <summary>
/// A halo on a card that shows once its pair is found (the card no longer takes taps) and fades with
/// the card's own picture, so a found pair glows as it flies and the whole board glows at the win.
/// </summary>
public sealed class FoundGlow : Component
{
    private Image? _glow;
    private Image? _card;
    private Button? _button;

    protected override void OnCreate()
    {
        _glow = Get<Image>();
        _card = Owner.Parent?.Get<Image>();
        _button = Owner.Parent?.Get<Button>();
    }

    protected override void OnUpdate()
    {
        if (_glow == null || _card == null || _button == null) return;
        var alpha = _button.Interactable ? 0f : Math.Clamp(_card.Color.A, 0f, 1f);
        _glow.Color = Color.White.WithAlpha(alpha);
    }
}
