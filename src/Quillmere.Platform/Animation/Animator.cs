using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Tweens;

namespace Quillmere.Platform.Animation;

/// <summary>
/// An animation state machine with bool parameters. Each frame it enters the state whose conditions hold,
/// calls the state hooks, and eases the object towards the state's pose (slide, fade, scale), which is relative to
/// the place, scale and opacity the object had when the animator first ran.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _parameters = [];
    private List<AnimatorState> _states = [];
    private Vector2 _restPosition;
    private Vector3 _restScale;
    private float _restOpacity;
    private StateMotion _from = StateMotion.Rest;
    private float _blend = 1f;
    private bool _restCaptured;
    private StateMotion? _applied;

    public AnimatorState? Current { get; private set; }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Adds a state; the first one added is the default.</summary>
    public AnimatorState AddState(string name)
    {
        var s = new AnimatorState(name);
        _states.Add(s);
        return s;
    }

    public void SetBool(string name, bool value) => _parameters[name] = value;

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v;

    public IReadOnlyDictionary<string, bool> Parameters => _parameters;

    protected internal override void OnCreate() => CaptureRest();

    protected internal override void OnEnable()
    {
        CaptureRest();
        Evaluate(snap: true);
    }

    protected internal override void OnUpdate() => Evaluate(snap: false);

    private void CaptureRest()
    {
        if (_restCaptured) return;
        _restCaptured = true;
        _restPosition = Owner.AnchoredPosition;
        _restScale = Owner.LocalScale;
        _restOpacity = Owner.Opacity;
    }

    private void Evaluate(bool snap)
    {
        if (_states.Count == 0) return;
        var target = _states.Skip(1).FirstOrDefault(s => s.Conditions.All(c => GetBool(c.Key) == c.Value)) ?? _states[0];
        if (target != Current)
        {
            var old = Current;
            if (old != null) foreach (var b in old.Behaviours) Guarded(() => b.OnStateExit(this, old));
            _from = Pose();
            _blend = snap && old == null ? 1f : 0f;
            Current = target;
            target.Elapsed = 0;
            foreach (var b in target.Behaviours) Guarded(() => b.OnStateEnter(this, target));
        }
        else
        {
            var dt = Engine.Current.Scheduler.DeltaTime;
            target.Elapsed += dt;
            var d = target.Motion.Duration;
            _blend = d <= 0 ? 1f : Math.Min(1f, _blend + dt / d);
            foreach (var b in target.Behaviours) Guarded(() => b.OnStateUpdate(this, target));
        }
        Apply(Pose());
    }

    /// <summary>
    /// The pose now, between the pose the state was entered from and its own. A pose carries no duration, so
    /// entering a state that looks the same writes nothing and leaves a tweened object where it is.
    /// </summary>
    private StateMotion Pose()
    {
        var to = Current?.Motion ?? StateMotion.Rest;
        var k = Eases.OutQuad(_blend);
        return new StateMotion(
            Vector2.Lerp(_from.Offset, to.Offset, k),
            _from.Opacity + (to.Opacity - _from.Opacity) * k,
            _from.Scale + (to.Scale - _from.Scale) * k,
            Duration: 0f);
    }

    /// <summary>Writes the pose only when it changed, so a steady state leaves the object to other code.</summary>
    private void Apply(StateMotion pose)
    {
        if (pose == _applied) return;
        _applied = pose;
        Owner.AnchoredPosition = _restPosition + pose.Offset;
        Owner.Opacity = _restOpacity * pose.Opacity;
        Owner.LocalScale = _restScale * pose.Scale;
    }

    private void Guarded(Action a) => Lifecycle.Guard(this, a, "state hook");

    protected override void OnCloned()
    {
        _parameters = new Dictionary<string, bool>(_parameters);
        _states = [.. _states];
        _restCaptured = false;
        _applied = null;
        Current = null;
    }
}
