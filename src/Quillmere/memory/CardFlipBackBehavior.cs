namespace Quillmere.Memory;

/// <summary>A card-flip state hook: once the card has turned back past edge-on, it shows its picture.</summary>
public sealed class CardFlipBackBehavior : StateBehaviour
{
    private const float EdgeOnDegrees = 90f;

    public Button? button;
    public Picture? image;
    public Button? clone;

    public override void OnStateUpdate(Animator animator, AnimatorState state)
    {
        if (button == null || button.Owner.EulerAngles.Y > EdgeOnDegrees) return;
        if (button.Get<Image>() is { } img) img.Picture = image;
    }
}
