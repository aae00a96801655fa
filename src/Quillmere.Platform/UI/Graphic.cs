using Quillmere.Platform.Core;
using Quillmere.Platform.Tweens;

namespace Quillmere.Platform.UI;

/// <summary>Something drawn in its object's rectangle; it can take pointer input.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the topmost such graphic under the pointer receives the press.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A drawn-only alpha factor, for cross-fades; the colour stays as set.</summary>
    public float FadeAlpha { get; set; } = 1f;

    /// <summary>Drawn-only tint and scale, for a control's pressed look.</summary>
    public Color PressTint { get; set; } = Color.White;
    public float PressScale { get; set; } = 1f;

    /// <summary>Fades the drawn alpha to a value over a time.</summary>
    public Tween CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = false) =>
        Tweens.Tweens.FadeAlpha(this, alpha, duration).IgnoringTimeScale(ignoreTimeScale);
}
