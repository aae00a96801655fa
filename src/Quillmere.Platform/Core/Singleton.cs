namespace Quillmere.Platform.Core;

/// <summary>
/// A component of which one instance serves the whole run of an engine. The first instance that is created keeps
/// its object across scene loads, among the engine's persistent objects; a copy that a later scene brings along
/// destroys its own object. <see cref="Instance"/> finds the live instance, or creates one on an object of its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The instance of the engine that runs on this thread.</summary>
    public static T Instance => Of(Engine.Current);

    /// <summary>The engine's instance: the one among its persistent objects, or a new one there.</summary>
    public static T Of(Engine engine) =>
        engine.Scenes.Persistent.FindComponent<T>() ?? engine.Scenes.Persistent.Create(typeof(T).Name).Add<T>();

    protected internal sealed override void OnCreate()
    {
        var scenes = Engine.Scenes;
        if (scenes.Persistent.FindComponent<T>() is { } serving && serving != this)
        {
            Owner.Destroy();
            return;
        }
        scenes.KeepAcrossLoads(Owner);
        OnInstanceCreated();
    }

    /// <summary>Runs once, on the instance that serves the run (never on a copy that removes itself).</summary>
    protected virtual void OnInstanceCreated() { }
}
