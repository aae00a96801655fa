namespace Quillmere.Platform.Tweens;

/// <summary>Easing curves: the fraction of the way done for a fraction of the time, both in [0, 1].</summary>
public delegate float Ease(float t);

public static class Eases
{
    public static readonly Ease Linear = t => t;

    /// <summary>Exponential ease-out, the default: fast at first, then settling; exactly 1 at the end.</summary>
    public static readonly Ease OutExpo = t => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static readonly Ease OutQuad = t => 1f - (1f - t) * (1f - t);

    /// <summary>Overshoots a little and comes back: a friendly pop.</summary>
    public static readonly Ease OutBack = t =>
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(t - 1f, 3) + c1 * MathF.Pow(t - 1f, 2);
    };
}
