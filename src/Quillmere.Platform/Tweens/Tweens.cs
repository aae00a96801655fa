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
    public static Tween MoveTo(ScreenObject o, Vector3 world, float time) =>
        Between(o, () => o.Position, world, time, v => o.Position = v);

    /// <summary>Puts the object at <paramref name="world"/> now and moves it back to where it was.</summary>
    public static Tween MoveFrom(ScreenObject o, Vector3 world, float time) =>
        From(o, world, time, () => o.Position, v => o.Position = v);

    public static Tween MoveLocalTo(ScreenObject o, Vector3 local, float time) =>
        Between(o, () => o.LocalPosition, local, time, v => o.LocalPosition = v);

    public static Tween ScaleTo(ScreenObject o, Vector3 scale, float time) =>
        Between(o, () => o.LocalScale, scale, time, v => o.LocalScale = v);

    public static Tween ScaleFrom(ScreenObject o, Vector3 scale, float time) =>
        From(o, scale, time, () => o.LocalScale, v => o.LocalScale = v);

    public static Tween RotateTo(ScreenObject o, Vector3 euler, float time) =>
        Between(o, () => o.LocalEulerAngles, euler, time, v => o.LocalEulerAngles = v);

    /// <summary>Turns by an amount in degrees on each axis (360 is one full turn).</summary>
    public static Tween RotateBy(ScreenObject o, Vector3 degrees, float time)
    {
        var from = Vector3.Zero;
        return Run(new Tween(o, time, t => from + degrees * t, v => o.LocalEulerAngles = v,
            begin: () => from = o.LocalEulerAngles));
    }

    /// <summary>
    /// Shakes the position: each frame a random offset within ± amount × (1 − elapsed fraction) around
    /// where the object was (world units); it ends back there.
    /// </summary>
    public static Tween ShakePosition(ScreenObject o, Vector3 amount, float time) =>
        Shake(o, amount, time, () => o.Position, v => o.Position = v);

    /// <summary>Shakes the rotation like <see cref="ShakePosition"/>, in degrees; it ends at the rotation it had.</summary>
    public static Tween ShakeRotation(ScreenObject o, Vector3 amount, float time) =>
        Shake(o, amount, time, () => o.LocalEulerAngles, v => o.LocalEulerAngles = v);

    /// <summary>Cross-fades a graphic's drawn alpha (its colour stays as set).</summary>
    public static Tween FadeAlpha(Graphic g, float alpha, float time)
    {
        var from = 0f;
        return Run(new Tween(g.Owner, time, t => new Vector3(from + (alpha - from) * t, 0, 0), v => g.FadeAlpha = v.X,
                begin: () => from = g.FadeAlpha)
            .WithEase(Eases.Linear));
    }

    /// <summary>Stops every tween of the object, leaving it where it is.</summary>
    public static void KillAll(ScreenObject o) => Engine.Current.TweenRunner.KillAll(o);

    public static bool IsTweening(ScreenObject o) => Engine.Current.TweenRunner.IsRunning(o);

    private static Vector3 RandomOffset(Vector3 amount, float t)
    {
        if (t >= 1f) return Vector3.Zero;
        var k = 1f - t;
        var rng = Engine.Current.Random;
        return new Vector3(rng.Range(-amount.X, amount.X), rng.Range(-amount.Y, amount.Y), rng.Range(-amount.Z, amount.Z)) * k;
    }

    /// <summary>Sets the start value now and tweens back to the value the object had.</summary>
    private static Tween From(ScreenObject o, Vector3 start, float time, Func<Vector3> get, Action<Vector3> set)
    {
        var to = get();
        set(start);
        return Between(o, () => start, to, time, set);
    }

    private static Tween Shake(ScreenObject o, Vector3 amount, float time, Func<Vector3> get, Action<Vector3> set)
    {
        var home = Vector3.Zero;
        return Run(new Tween(o, time, t => home + RandomOffset(amount, t), set,
            begin: () => home = get(), finish: () => set(home), eased: false));
    }

    private static Tween Between(ScreenObject o, Func<Vector3> start, Vector3 to, float time, Action<Vector3> apply)
    {
        var from = Vector3.Zero;
        return Run(new Tween(o, time, t => Vector3.Lerp(from, to, t), apply, begin: () => from = start()));
    }

    private static Tween Run(Tween t)
    {
        Engine.Current.TweenRunner.Add(t);
        return t;
    }
}
