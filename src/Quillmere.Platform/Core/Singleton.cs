namespace Quillmere.Platform.Core;

/// <summary>
/// A component of which one instance serves the whole run. The first instance that is created keeps its
/// object across scene loads; a copy that a later scene brings along destroys its own object.
/// <see cref="Instance"/> finds the live instance, or creates one on an object of its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // One engine per thread, so one instance per thread.
    [ThreadStatic] private static T? _instance;

    public static T Instance => IsLive(_instance) ? _instance! : FindOrCreate();

    // Apart from the getter: the search's closure would otherwise be made on every call, found or not.
    private static T FindOrCreate()
    {
        var engine = Engine.Current;
        var found = engine.Scenes.Roots.ToList()
            .SelectMany(r => r.SelfAndDescendants())
            .Select(o => o.Get<T>())
            .FirstOrDefault(c => c is { Created: true } && IsOfEngine(c, engine));
        if (found != null) return _instance = found;
        var holder = engine.Scenes.Persistent.Create(typeof(T).Name);
        return holder.Add<T>();
    }

    protected internal sealed override void OnCreate()
    {
        if (IsLive(_instance) && _instance != this)
        {
            Owner.Destroy();
            return;
        }
        _instance = (T)this;
        Engine.Current.Scenes.KeepAcrossLoads(Owner);
        OnInstanceCreated();
    }

    /// <summary>Runs once, on the instance that serves the run (never on a copy that removes itself).</summary>
    protected virtual void OnInstanceCreated() { }

    private static bool IsLive(T? c) =>
        c is { IsDestroyed: false } && Engine.CurrentOrNull is { } e && IsOfEngine(c, e);

    private static bool IsOfEngine(T c, Engine e) =>
        c.Owner.Scene is { } s && (s == e.Scenes.Persistent || s == e.Scenes.Current) && !c.Owner.IsDestroyed;
}
