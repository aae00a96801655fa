namespace Quillmere.Platform.Core;

/// <summary>
/// Scene builders by name, the loaded scene and the objects that survive scene loads.
/// A load replaces the scene at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Engine _engine;
    private string? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene("(persistent)") { IsLoaded = true, Engine = engine };
    }

    public Scene? Current { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads; always loaded.</summary>
    public Scene Persistent { get; }

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one when the frame ends.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _engine.Logger.Write($"Scene '{name}' is not known; staying in '{Current?.Name}'.");
            return;
        }
        _pending = name;
    }

    public bool HasPendingLoad => _pending != null;

    /// <summary>Moves a root object into the persistent scene so that it survives loads.</summary>
    public void KeepAcrossLoads(ScreenObject o)
    {
        var root = o.Root;
        if (root.Scene == Persistent) return;
        var wasLive = root.IsLive;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.SetSceneRecursive(Persistent);
        // Kept while its scene is still being built, it is live at once: its hooks run now.
        if (!wasLive && root.IsLive) Lifecycle.PropagateActivation(root, true);
    }

    /// <summary>A shown object of the loaded scene or of the persistent objects.</summary>
    public ScreenObject? Find(string nameOrPath) =>
        Current?.Find(nameOrPath) ?? Persistent.Find(nameOrPath);

    public ScreenObject? FindAny(string nameOrPath) =>
        Current?.FindAny(nameOrPath) ?? Persistent.FindAny(nameOrPath);

    /// <summary>The first component of the type in the loaded scene, else among the persistent objects (<see cref="Scene.FindComponent{T}"/>).</summary>
    public T? FindComponent<T>() where T : Component =>
        Current?.FindComponent<T>() ?? Persistent.FindComponent<T>();

    /// <summary>All objects in draw order: the scene's, then the persistent ones on top.</summary>
    public IEnumerable<ScreenObject> Roots =>
        (Current?.Roots ?? []).Concat(Persistent.Roots);

    /// <summary>The same roots for walks that run every frame; a walk must not add or remove roots.</summary>
    public DrawOrderRoots DrawOrder => new(Current?.RootList ?? (IReadOnlyList<ScreenObject>)[], Persistent.RootList);

    /// <summary>Adds the components of every live object, in draw order.</summary>
    internal void CollectLiveComponents(List<Component> into)
    {
        var roots = DrawOrder;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].Scene is { IsLoaded: true }) roots[i].CollectShownComponents(into);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    internal void LoadNow(string name)
    {
        if (Current != null)
        {
            foreach (var root in Current.Roots.ToList()) root.DestroyNow();
            Current.Unload();
            foreach (var clip in _engine.Assets.ReleaseAll()) _engine.Audio.Release(clip);
            _engine.Pictures.Clear();
        }
        var scene = new Scene(name) { SoundsBefore = _engine.Audio.History.Count, Engine = _engine };
        Current = scene;
        // A builder that fails leaves the part it built: the game goes on and the log says why.
        try { _builders[name](scene); }
        catch (Exception e) { _engine.LogFault($"the builder of scene '{name}'", e); }
        scene.LoadedAt = _engine.Scheduler.Time;
        scene.IsLoaded = true;
        _engine.Logger.Write($"Scene '{name}' loaded.");
        foreach (var root in scene.Roots.ToList())
            if (root.IsLive) Lifecycle.PropagateActivation(root, true);
    }
}
