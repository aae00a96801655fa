namespace Quillmere.Trivia;

/// <summary>The clock's ringing state: it rocks quickly about its centre while the state lasts, and stands straight after.</summary>
public sealed class ClockShake : StateBehaviour
{
    public float degrees = 14f;
    public float swingsPerSecond = 7f;

    public override void OnStateUpdate(Animator animator, AnimatorState state) =>
        animator.Owner.LocalEulerAngles = new Vector3(0, 0, degrees * MathF.Sin(state.Elapsed * swingsPerSecond * MathF.Tau));

    public override void OnStateExit(Animator animator, AnimatorState state) => animator.Owner.LocalEulerAngles = Vector3.Zero;
}
