using System.Numerics;

namespace Quillmere.Platform.Animation;

/// <summary>
/// The pose a state eases its object to: an offset from the object's resting place (layout units),
/// a drawn opacity and a scale factor.
/// </summary>
public sealed record StateMotion(Vector2 Offset, float Opacity = 1f, float Scale = 1f, float Duration = 0.35f)
{
    public static readonly StateMotion Rest = new(Vector2.Zero);

    public static StateMotion Slide(Vector2 offset, float duration = 0.35f) => new(offset, 1f, 1f, duration);
    public static StateMotion Fade(float opacity, float duration = 0.35f) => new(Vector2.Zero, opacity, 1f, duration);
    public static StateMotion Grow(float scale, float duration = 0.35f) => new(Vector2.Zero, 1f, scale, duration);
}
