using System.Numerics;

namespace Quillmere.Platform.Core;

/// <summary>A loaded hierarchy of screen objects with its canvas and world scale.</summary>
public sealed class Scene
{
    public static readonly Vector2 DefaultCanvasSize = new(2048, 1536);

    internal readonly List<ScreenObject> RootList = [];

    // The component of each type that FindComponent found, kept while it stays in the scene.
    private readonly Dictionary<Type, Component> _found = [];

    public Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The engine that loaded the scene; what its components reach through <see cref="Component.Engine"/>.</summary>
    public Engine? Engine { get; internal set; }

    public IReadOnlyList<ScreenObject> Roots => RootList;
    public bool IsLoaded { get; internal set; }

    /// <summary>The layout canvas in reference units.</summary>
    public Vector2 CanvasSize { get; set; } = DefaultCanvasSize;

    /// <summary>How many layout units make one world unit; tweens and world positions use world units.</summary>
    public float LayoutUnitsPerWorldUnit { get; set; } = 1f;

    /// <summary>Fills the whole window behind the canvas.</summary>
    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    /// <summary>Engine time when the scene was loaded.</summary>
    public double LoadedAt { get; internal set; }

    /// <summary>How many clips the sound layer had started before the scene was built; what it played since follows.</summary>
    public int SoundsBefore { get; internal set; }

    /// <summary>Creates a root object of this scene.</summary>
    public ScreenObject Create(string name)
    {
        var o = new ScreenObject(name);
        AddRoot(o);
        o.SetSceneRecursive(this);
        return o;
    }

    internal void AddRoot(ScreenObject o)
    {
        if (!RootList.Contains(o)) RootList.Add(o);
    }

    internal void RemoveRoot(ScreenObject o) => RootList.Remove(o);

    /// <summary>Marks the scene left; what it found is let go, so that nothing of it stays held.</summary>
    internal void Unload()
    {
        IsLoaded = false;
        _found.Clear();
    }

    public IEnumerable<ScreenObject> AllObjects() => RootList.ToList().SelectMany(r => r.SelfAndDescendants());

    /// <summary>
    /// The first component of the type on any object of the scene, hidden ones included (a screen registry, a
    /// clock): found once and kept while it stays in this scene, so that a controller may ask for it every frame.
    /// </summary>
    public T? FindComponent<T>() where T : Component
    {
        if (_found.TryGetValue(typeof(T), out var known) && !known.IsDestroyed && !known.Owner.IsDestroyed && known.Owner.Scene == this)
            return (T)known;
        _found.Remove(typeof(T));
        foreach (var root in RootList.ToList())
            foreach (var o in root.SelfAndDescendants())
                if (o.Get<T>() is { } found)
                {
                    _found[typeof(T)] = found;
                    return found;
                }
        return null;
    }

    /// <summary>
    /// A shown object by name (anywhere, first in hierarchy order) or by slash-separated path from a root.
    /// Hidden objects, or objects under hidden parents, are not found.
    /// </summary>
    public ScreenObject? Find(string nameOrPath) => FindIn(RootList, nameOrPath, shownOnly: true);

    /// <summary>Like <see cref="Find"/>, but hidden objects are found too (play scripts, tests).</summary>
    public ScreenObject? FindAny(string nameOrPath) => FindIn(RootList, nameOrPath, shownOnly: false);

    /// <summary>
    /// A name alone matches anywhere. A path is tried from the roots first, then from any object named like its
    /// first segment, in hierarchy order, so "Logo/LogoStar" finds the star under whichever logo is shown.
    /// </summary>
    internal static ScreenObject? FindIn(IEnumerable<ScreenObject> roots, string nameOrPath, bool shownOnly)
    {
        var segments = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0) return null;
        var rootList = roots.ToList();
        bool Visible(ScreenObject o) => !o.IsDestroyed && (!shownOnly || o.ActiveInHierarchy);
        if (segments.Length == 1 && !segments[0].StartsWith('#'))
            return rootList.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(o => o.Name == segments[0] && Visible(o));

        var first = segments[0];
        var starts = first.StartsWith('#') && int.TryParse(first.AsSpan(1), out var k)
            ? (k >= 0 && k < rootList.Count ? [rootList[k]] : [])
            : rootList.Where(r => r.Name == first)
                .Concat(rootList.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == first && o.Parent != null));
        foreach (var start in starts)
        {
            if (!Visible(start)) continue;
            var found = Walk(start, segments.AsSpan(1), shownOnly);
            if (found != null && Visible(found)) return found;
        }
        return null;
    }

    private static ScreenObject? Walk(ScreenObject from, ReadOnlySpan<string> segments, bool shownOnly)
    {
        var current = from;
        foreach (var s in segments)
        {
            current = s.StartsWith('#') || !shownOnly
                ? current.DirectChild(s)
                : current.Children.FirstOrDefault(c => c.Name == s && c.ActiveSelf && !c.IsDestroyed);
            if (current == null) return null;
        }
        return current;
    }
}
