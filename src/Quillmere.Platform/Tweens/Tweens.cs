using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Tweens;

/// <summary>
/// Starts tweens. Positions are world positions (see <see cref="ScreenObject.Position"/>) unless named local;
/// rotations are local Euler degrees. A "to", "by" or shake tween starts from the value the object has at its
/// first step (the frame after it was made); a "from" tween sets its start value at once.
/// </summary>
public static class Tweens
{
    public static Tween MoveTo(ScreenObject o, Vector3 world, float time) => To(o, TweenedValue.Position, world, time);

    /// <summary>Puts the object at <paramref name="world"/> now and moves it back to where it was.</summary>
    public static Tween MoveFrom(ScreenObject o, Vector3 world, float time) =>
        From(o, TweenedValue.Position, world, time);

    public static Tween MoveLocalTo(ScreenObject o, Vector3 local, float time) => To(o, TweenedValue.LocalPosition, local, time);

    public static Tween ScaleTo(ScreenObject o, Vector3 scale, float time) => To(o, TweenedValue.LocalScale, scale, time);

    public static Tween ScaleFrom(ScreenObject o, Vector3 scale, float time) =>
        From(o, TweenedValue.LocalScale, scale, time);

    public static Tween RotateTo(ScreenObject o, Vector3 euler, float time) => To(o, TweenedValue.LocalEulerAngles, euler, time);

    /// <summary>Turns by an amount in degrees on each axis (360 is one full turn).</summary>
    public static Tween RotateBy(ScreenObject o, Vector3 degrees, float time) =>
        Run(new Tween(o, time, TweenedValue.LocalEulerAngles, TweenMotion.By, degrees));

    /// <summary>
    /// Shakes the position: each frame a random offset within ± amount × (1 − elapsed fraction) around
    /// where the object was (world units); it ends back there.
    /// </summary>
    public static Tween ShakePosition(ScreenObject o, Vector3 amount, float time) =>
        Run(new Tween(o, time, TweenedValue.Position, TweenMotion.Shake, amount));

    /// <summary>Shakes the rotation like <see cref="ShakePosition"/>, in degrees; it ends at the rotation it had.</summary>
    public static Tween ShakeRotation(ScreenObject o, Vector3 amount, float time) =>
        Run(new Tween(o, time, TweenedValue.LocalEulerAngles, TweenMotion.Shake, amount));

    /// <summary>Cross-fades a graphic's drawn alpha (its colour stays as set).</summary>
    public static Tween FadeAlpha(Graphic g, float alpha, float time) =>
        Run(new Tween(g.Owner, time, TweenedValue.FadeAlpha, TweenMotion.Fade, new Vector3(alpha, 0, 0), graphic: g)
            .WithEase(Eases.Linear));

    /// <summary>Stops every tween of the object, leaving it where it is.</summary>
    public static void KillAll(ScreenObject o) => o.Engine?.TweenRunner.KillAll(o);

    public static bool IsTweening(ScreenObject o) => o.Engine?.TweenRunner.IsRunning(o) == true;

    /// <summary>Sets the start value now and tweens back to the value the object had.</summary>
    private static Tween From(ScreenObject o, TweenedValue value, Vector3 start, float time)
    {
        var to = Tween.Read(o, value);
        Tween.Write(o, value, start);
        return Run(new Tween(o, time, value, TweenMotion.To, to, start: start));
    }

    private static Tween To(ScreenObject o, TweenedValue value, Vector3 end, float time) =>
        Run(new Tween(o, time, value, TweenMotion.To, end));

    private static Tween Run(Tween t)
    {
        t.Target.EngineOrFail.TweenRunner.Add(t);
        return t;
    }
}
