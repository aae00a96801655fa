using System.Numerics;
using Quillmere.Platform.Core;

namespace Quillmere.Platform.Tweens;

/// <summary>
/// One running animation of a screen object's value over a time, with an ease and optional update and
/// completion steps, which are methods of a controller called by name.
/// </summary>
public sealed class Tween
{
    private readonly Func<float, Vector3> _valueAt;
    private readonly Action<Vector3> _apply;
    private readonly Action? _finish;
    private Action? _begin;
    private float _elapsed;
    private Component? _updateTarget, _completeTarget;
    private string? _updateMethod, _completeMethod;
    private object? _completeArgument;
    private Action? _onComplete;

    internal Tween(ScreenObject target, float duration, Func<float, Vector3> valueAt, Action<Vector3> apply,
        Action? begin = null, Action? finish = null, bool eased = true)
    {
        _begin = begin;
        Target = target;
        Duration = Math.Max(0f, duration);
        _valueAt = valueAt;
        _apply = apply;
        _finish = finish;
        IsEased = eased;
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
        _begin?.Invoke();
        _begin = null;
        _elapsed += IgnoresTimeScale ? unscaledDelta : scaledDelta;
        var t = Duration <= 0 ? 1f : Math.Clamp(_elapsed / Duration, 0f, 1f);
        // The tolerance absorbs float drift, so a 1.5 s tween ends on its 90th frame of 1/60 s.
        var finished = t >= 1f - 1e-5f;
        _apply(_valueAt(finished ? 1f : (IsEased ? Ease(t) : t)));
        if (finished)
        {
            IsDone = true;
            _finish?.Invoke();
        }
        Call(_updateTarget, _updateMethod, null);
        if (!finished) return;
        Call(_completeTarget, _completeMethod, _completeArgument);
        if (_onComplete != null)
        {
            try { _onComplete(); }
            catch (Exception e) { Engine.ReportFault("tween completion", e); }
        }
    }

    private static void Call(Component? target, string? method, object? argument)
    {
        if (target == null || method == null || target.IsDestroyed) return;
        try { target.CallByName(method, argument); }
        catch (Exception e) { Engine.ReportFault($"{target.GetType().Name}.{method}", e); }
    }
}
