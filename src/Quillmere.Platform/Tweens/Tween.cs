using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Tweens;

/// <summary>
/// One running animation of a screen object's value over a time, with an ease and optional update and
/// completion steps, which are methods of a controller called by name. It holds what it moves and how as plain
/// values, not as closures: a tap starts several tweens, and each should cost one object.
/// </summary>
public sealed class Tween
{
    private readonly TweenedValue _value;
    private readonly TweenMotion _motion;
    private readonly Graphic? _graphic;
    // The end value (To, Fade), or the amount (By, Shake).
    private readonly Vector3 _end;
    // Where the value began: read at the first step, unless given when the tween was made.
    private Vector3 _start;
    private bool _started;
    private float _elapsed;
    private Component? _updateTarget, _completeTarget;
    private string? _updateMethod, _completeMethod;
    private object? _completeArgument;
    private Action? _onComplete;

    internal Tween(ScreenObject target, float duration, TweenedValue value, TweenMotion motion, Vector3 end,
        Vector3? start = null, Graphic? graphic = null)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _value = value;
        _motion = motion;
        _end = end;
        _graphic = graphic;
        _start = start ?? default;
        _started = start.HasValue;
        IsEased = motion != TweenMotion.Shake;
    }

    public ScreenObject Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Eases.OutExpo;
    public bool IgnoresTimeScale { get; private set; }
    public bool IsDone { get; private set; }
    internal bool IsEased { get; }
    internal long StartedFrame { get; set; }

    public Tween WithEase(Ease ease) { Ease = ease; return this; }

    public Tween IgnoringTimeScale(bool ignore = true) { IgnoresTimeScale = ignore; return this; }

    /// <summary>Calls the named method of <paramref name="target"/> on every frame while the tween runs.</summary>
    public Tween OnUpdate(Component target, string method) { _updateTarget = target; _updateMethod = method; return this; }

    /// <summary>Calls the named method of <paramref name="target"/> once, after the value reached its end.</summary>
    public Tween OnComplete(Component target, string method, object? argument = null)
    {
        _completeTarget = target; _completeMethod = method; _completeArgument = argument;
        return this;
    }

    public Tween OnComplete(Action action) { _onComplete = action; return this; }

    /// <summary>Stops the tween where it is, without its completion step.</summary>
    public void Kill() => IsDone = true;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsDone) return;
        if (Target.IsDestroyed) { IsDone = true; return; }
        // The start value is read on the first step, after the tweens that ended in the frame it was made in.
        if (!_started)
        {
            _start = Read();
            _started = true;
        }
        _elapsed += IgnoresTimeScale ? unscaledDelta : scaledDelta;
        var t = Duration <= 0 ? 1f : Math.Clamp(_elapsed / Duration, 0f, 1f);
        // The tolerance absorbs float drift, so a 1.5 s tween ends on its 90th frame of 1/60 s.
        var finished = t >= 1f - 1e-5f;
        Write(ValueAt(finished ? 1f : (IsEased ? Ease(t) : t)));
        if (finished)
        {
            IsDone = true;
            // A shake ends where it began.
            if (_motion == TweenMotion.Shake) Write(_start);
        }
        Call(_updateTarget, _updateMethod, null);
        if (!finished) return;
        Call(_completeTarget, _completeMethod, _completeArgument);
        if (_onComplete != null)
        {
            try { _onComplete(); }
            catch (Exception e) { Engine.ReportFault(Target.Engine, "tween completion", e); }
        }
    }

    private Vector3 ValueAt(float t) => _motion switch
    {
        TweenMotion.To => Vector3.Lerp(_start, _end, t),
        TweenMotion.By => _start + _end * t,
        TweenMotion.Shake => _start + RandomOffset(Target.EngineOrFail.Random, _end, t),
        _ => new Vector3(_start.X + (_end.X - _start.X) * t, 0, 0),
    };

    /// <summary>A random offset within ± amount × (1 − t); none at the end.</summary>
    private static Vector3 RandomOffset(Device.SharedRandom rng, Vector3 amount, float t)
    {
        if (t >= 1f) return Vector3.Zero;
        var k = 1f - t;
        return new Vector3(rng.Range(-amount.X, amount.X), rng.Range(-amount.Y, amount.Y), rng.Range(-amount.Z, amount.Z)) * k;
    }

    private Vector3 Read() => Read(Target, _value, _graphic);

    private void Write(Vector3 v) => Write(Target, _value, v, _graphic);

    /// <summary>The value a tween of this kind changes, as it is now (a fade's alpha in X).</summary>
    internal static Vector3 Read(ScreenObject target, TweenedValue value, Graphic? graphic = null) => value switch
    {
        TweenedValue.Position => target.Position,
        TweenedValue.LocalPosition => target.LocalPosition,
        TweenedValue.LocalScale => target.LocalScale,
        TweenedValue.LocalEulerAngles => target.LocalEulerAngles,
        _ => new Vector3(graphic!.FadeAlpha, 0, 0),
    };

    internal static void Write(ScreenObject target, TweenedValue value, Vector3 v, Graphic? graphic = null)
    {
        switch (value)
        {
            case TweenedValue.Position: target.Position = v; break;
            case TweenedValue.LocalPosition: target.LocalPosition = v; break;
            case TweenedValue.LocalScale: target.LocalScale = v; break;
            case TweenedValue.LocalEulerAngles: target.LocalEulerAngles = v; break;
            default: graphic!.FadeAlpha = v.X; break;
        }
    }

    private static void Call(Component? target, string? method, object? argument)
    {
        if (target == null || method == null || target.IsDestroyed) return;
        try { target.CallByName(method, argument); }
        catch (Exception e) { Engine.ReportFault(target.Owner?.Engine, $"{target.GetType().Name}.{method}", e); }
    }
}
