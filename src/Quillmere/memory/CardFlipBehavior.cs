namespace Quillmere.Memory;

/// <summary>A card-flip state hook: leaving the state gives the card its picture.</summary>
public sealed class CardFlipBehavior : StateBehaviour
{
    public Button? button;
    public Picture? image;
    public Button? clone;

    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        if (button?.Get<Image>() is { } img) img.Picture = image;
    }
}
