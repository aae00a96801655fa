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
    private Pose _from = Pose.Rest;
    private float _blend = 1f;
    private bool _restCaptured;
    private Pose? _applied;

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
        var target = MatchingState();
        if (target != Current)
        {
            var old = Current;
            if (old != null) CallHooks(old, StateHook.Exit);
            _from = CurrentPose();
            _blend = snap && old == null ? 1f : 0f;
            Current = target;
            target.Elapsed = 0;
            CallHooks(target, StateHook.Enter);
        }
        else
        {
            var dt = Engine.Scheduler.DeltaTime;
            target.Elapsed += dt;
            var d = target.Motion.Duration;
            _blend = d <= 0 ? 1f : Math.Min(1f, _blend + dt / d);
            CallHooks(target, StateHook.Update);
        }
        Apply(CurrentPose());
    }

    /// <summary>The first state after the default whose conditions all hold, else the default.</summary>
    private AnimatorState MatchingState()
    {
        for (var i = 1; i < _states.Count; i++)
            if (ConditionsHold(_states[i])) return _states[i];
        return _states[0];
    }

    private bool ConditionsHold(AnimatorState state)
    {
        foreach (var (parameter, value) in state.Conditions)
            if (GetBool(parameter) != value) return false;
        return true;
    }

    private enum StateHook { Enter, Update, Exit }

    /// <summary>Each behaviour's hook, guarded; called directly, since the update hooks run every frame.</summary>
    private void CallHooks(AnimatorState state, StateHook hook)
    {
        foreach (var b in state.Behaviours)
        {
            try
            {
                switch (hook)
                {
                    case StateHook.Enter: b.OnStateEnter(this, state); break;
                    case StateHook.Update: b.OnStateUpdate(this, state); break;
                    case StateHook.Exit: b.OnStateExit(this, state); break;
                }
            }
            catch (Exception e) { Lifecycle.ReportHookFault(this, "state hook", e); }
        }
    }

    /// <summary>
    /// The pose now, between the pose the state was entered from and its own. A pose carries no duration, so
    /// entering a state that looks the same writes nothing and leaves a tweened object where it is.
    /// </summary>
    private Pose CurrentPose()
    {
        var to = Current?.Motion ?? StateMotion.Rest;
        var k = Eases.OutQuad(_blend);
        return new Pose(
            Vector2.Lerp(_from.Offset, to.Offset, k),
            _from.Opacity + (to.Opacity - _from.Opacity) * k,
            _from.Scale + (to.Scale - _from.Scale) * k);
    }

    /// <summary>Where a state's motion has brought the object; a value, since one is made every frame.</summary>
    private readonly record struct Pose(Vector2 Offset, float Opacity, float Scale)
    {
        public static readonly Pose Rest = new(Vector2.Zero, 1f, 1f);
    }

    /// <summary>Writes the pose only when it changed, so a steady state leaves the object to other code.</summary>
    private void Apply(Pose pose)
    {
        if (pose == _applied) return;
        _applied = pose;
        Owner.AnchoredPosition = _restPosition + pose.Offset;
        Owner.Opacity = _restOpacity * pose.Opacity;
        Owner.LocalScale = _restScale * pose.Scale;
    }

    protected override void OnCloned()
    {
        _parameters = new Dictionary<string, bool>(_parameters);
        _states = [.. _states];
        _restCaptured = false;
        _applied = null;
        Current = null;
    }
}
