namespace Quillmere.Platform.Animation;

/// <summary>
/// A state of the machine: it is entered when all its bool conditions hold (the first state listed is the
/// default, entered when no other state's conditions hold).
/// </summary>
public sealed class AnimatorState(string name)
{
    public string Name { get; } = name;
    public Dictionary<string, bool> Conditions { get; } = [];
    public StateMotion Motion { get; set; } = StateMotion.Rest;
    public List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>Time since the state was entered, in seconds.</summary>
    public float Elapsed { get; internal set; }

    public AnimatorState When(string parameter, bool value) { Conditions[parameter] = value; return this; }
    public AnimatorState WithMotion(StateMotion motion) { Motion = motion; return this; }
    public AnimatorState With(StateBehaviour behaviour) { Behaviours.Add(behaviour); return this; }
}
