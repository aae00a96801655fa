namespace Quillmere.Decorations;

/// <summary>
/// Sparkles a logo while its screen is shown: the first star pops every 15 s, the second 20 s after each
/// pop of the first. A pop jumps the star to full size and eases it back to its scene scale over 10 s.
/// </summary>
public abstract class LogoStarAnimation : Component
{
    public const float Period = 15f;
    public const float SecondStarDelay = 20f;
    public const float PopDuration = 10f;
    private static readonly Vector3 PopScale = Vector3.One;

    // Each star's scale as the scene set it: every pop eases back to it, even after an interrupted pop.
    private readonly Dictionary<ScreenObject, Vector3> _sceneScale = [];

    protected override void OnEnable() => InvokeRepeating(nameof(AnimateStar), 0f, Period);

    /// <summary>Running pops end with the screen; the stars go back to their scene scale.</summary>
    protected override void OnDisable()
    {
        CancelInvoke(nameof(AnimateStar));
        foreach (var (star, scale) in _sceneScale)
        {
            Tweens.KillAll(star);
            star.LocalScale = scale;
        }
    }

    protected abstract ScreenObject? FirstStar();

    protected abstract ScreenObject? SecondStar();

    private void AnimateStar()
    {
        Pop(FirstStar());
        StartSequence(PopSecondStar());
    }

    private IEnumerator PopSecondStar()
    {
        yield return Wait.Seconds(SecondStarDelay);
        Pop(SecondStar());
    }

    private void Pop(ScreenObject? star)
    {
        if (star == null) return;
        if (!_sceneScale.TryGetValue(star, out var rest)) _sceneScale[star] = rest = star.LocalScale;
        Tweens.KillAll(star);
        star.LocalScale = PopScale;
        Tweens.ScaleTo(star, rest, PopDuration).WithEase(Eases.OutExpo);
    }
}
