namespace Quillmere.Trivia;

/// <summary>A state hook that makes its object pop: it grows and springs back to its size when the state is entered.</summary>
public sealed class PopOnEnter : StateBehaviour
{
    public float fromScale = 1.25f;
    public float time = 0.45f;

    public override void OnStateEnter(Animator animator, AnimatorState state) =>
        Tweens.ScaleFrom(animator.Owner, new Vector3(fromScale, fromScale, 1), time).WithEase(Eases.OutBack);
}
