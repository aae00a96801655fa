namespace Quillmere.Platform.Core;

/// <summary>
/// A node of a scene's hierarchy: a name, a shown flag, a rectangle with a transform, components and children.
/// Sibling order is draw order.
/// </summary>
public sealed partial class ScreenObject
{
    private readonly List<ScreenObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _destroying;

    public ScreenObject(string name, ScreenObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public ScreenObject? Parent { get; private set; }
    public IReadOnlyList<ScreenObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this object lives in (through its root), or null when detached.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The engine of the object's scene, or null when the object is in none.</summary>
    public Engine? Engine => Scene?.Engine;

    internal Engine EngineOrFail => Engine ?? throw new InvalidOperationException($"'{Path}' is in no engine's scene.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Drawn-only opacity that multiplies the subtree (animations fade with it).</summary>
    public float Opacity { get; set; } = 1f;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>True while the object is part of a loaded scene and shown: its components receive hooks.</summary>
    internal bool IsLive => Scene is { IsLoaded: true } && ActiveInHierarchy;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasLive = IsLive;
        _activeSelf = active;
        var nowLive = IsLive;
        if (wasLive != nowLive) Lifecycle.PropagateActivation(this, nowLive);
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public ScreenObject Root => Parent == null ? this : Parent.Root;

    // ---- hierarchy -------------------------------------------------------------------------

    /// <summary>Moves the object under a new parent (null: a root of its scene), at the end of the sibling list.</summary>
    public void SetParent(ScreenObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        var world = worldPositionStays ? LayoutWorldPosition : default;
        var wasLive = IsLive;
        var scene = parent?.Scene ?? Scene;
        if (Parent != null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else scene?.AddRoot(this);
        SetSceneRecursive(scene);
        if (worldPositionStays) LayoutWorldPosition = world;
        var nowLive = IsLive;
        if (wasLive != nowLive) Lifecycle.PropagateActivation(this, nowLive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    private List<ScreenObject> Siblings => Parent?._children ?? Scene?.RootList ?? [this];

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A child below this object by name or slash-separated path; hidden objects are found too.
    /// A segment "#k" is the k-th child. With duplicate names the first in hierarchy order wins.
    /// </summary>
    public ScreenObject? Child(string path)
    {
        ScreenObject? current = this;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.DirectChild(segment);
            if (current == null) return null;
        }
        return current;
    }

    internal ScreenObject? DirectChild(string segment)
    {
        if (segment.StartsWith('#') && int.TryParse(segment.AsSpan(1), out var k))
            return k >= 0 && k < _children.Count ? _children[k] : null;
        return _children.FirstOrDefault(c => c.Name == segment && !c.IsDestroyed);
    }

    /// <summary>The first descendant with this name, depth first, hidden ones included.</summary>
    public ScreenObject? Descendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsDestroyed) return c;
            var d = c.Descendant(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>This object and all below it, in hierarchy (draw) order.</summary>
    public IEnumerable<ScreenObject> SelfAndDescendants()
    {
        yield return this;
        for (var i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants())
                yield return d;
    }

    /// <summary>How many objects <see cref="SelfAndDescendants"/> holds.</summary>
    internal int SubtreeCount()
    {
        var count = 1;
        for (var i = 0; i < _children.Count; i++) count += _children[i].SubtreeCount();
        return count;
    }

    /// <summary>Writes <see cref="SelfAndDescendants"/> into the array from <paramref name="at"/>; returns the index after the last.</summary>
    internal int CopySubtreeTo(ScreenObject[] into, int at = 0)
    {
        into[at++] = this;
        for (var i = 0; i < _children.Count; i++) at = _children[i].CopySubtreeTo(into, at);
        return at;
    }

    /// <summary>Adds the components of this object and its shown descendants, in hierarchy order.</summary>
    internal void CollectShownComponents(List<Component> into)
    {
        if (!_activeSelf || IsDestroyed) return;
        into.AddRange(_components);
        for (var i = 0; i < _children.Count; i++) _children[i].CollectShownComponents(into);
    }

    // ---- components ------------------------------------------------------------------------

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException("component already attached");
        component.Owner = this;
        _components.Add(component);
        if (IsLive) Lifecycle.Awaken(component);
        return component;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetAll<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>First component of the type on this object or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeHidden = false) where T : class =>
        GetAllInChildren<T>(includeHidden).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) yield break;
        foreach (var t in GetAll<T>()) yield return t;
        for (var i = 0; i < _children.Count; i++)
            foreach (var t in _children[i].GetAllInChildren<T>(includeHidden))
                yield return t;
    }

    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var t = o.Get<T>();
            if (t != null) return t;
        }
        return null;
    }

    // ---- destroy ---------------------------------------------------------------------------

    /// <summary>Destroys the object with its children at the end of the frame (now, when no engine runs).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Engine is { IsRunningFrame: true } engine) engine.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        // An OnDestroy hook that destroys this object or a parent again must not start over.
        if (IsDestroyed || _destroying) return;
        _destroying = true;
        if (IsLive) Lifecycle.PropagateActivation(this, false);
        foreach (var o in SelfAndDescendants().ToList())
        {
            foreach (var c in o._components.ToList()) Lifecycle.DestroyComponent(c);
            o.IsDestroyed = true;
        }
        if (Parent != null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
    }

    public override string ToString() => Path;
}
