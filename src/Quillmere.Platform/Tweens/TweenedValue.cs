namespace Quillmere.Platform.Tweens;

/// <summary>What a tween changes: a value of its screen object, or the drawn alpha of a graphic.</summary>
internal enum TweenedValue { Position, LocalPosition, LocalScale, LocalEulerAngles, FadeAlpha }

/// <summary>
/// How a tween goes: to an end value, by an amount, shaking around where it began (and ending there), or fading
/// one number to another.
/// </summary>
internal enum TweenMotion { To, By, Shake, Fade }
