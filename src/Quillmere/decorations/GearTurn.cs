namespace Quillmere.Decorations;

/// <summary>An animator state hook that turns a child of the animated object while the state lasts, and back after.</summary>
public sealed class GearTurn(string child, float degrees = -90f, float time = 0.45f) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorState state) => TurnTo(animator, degrees);

    public override void OnStateExit(Animator animator, AnimatorState state) => TurnTo(animator, 0f);

    private void TurnTo(Animator animator, float angle)
    {
        if (animator.Owner.Child(child) is not { } o) return;
        Tweens.KillAll(o);
        Tweens.RotateTo(o, new Vector3(0, 0, angle), time).WithEase(Eases.OutBack);
    }
}
