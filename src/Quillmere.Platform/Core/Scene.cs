using System.Numerics;

namespace Quillmere.Platform.Core;

/// <summary>A loaded hierarchy of screen objects with its canvas and world scale.</summary>
public sealed class Scene
{
    public static readonly Vector2 DefaultCanvasSize = new(2048, 1536);

    internal readonly List<ScreenObject> RootList = [];

    public Scene(string name) => Name = name;

    public string Name { get; }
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

    public IEnumerable<ScreenObject> AllObjects() => RootList.ToList().SelectMany(r => r.SelfAndDescendants());

    /// <summary>
    /// A shown object by name (anywhere, first in hierarchy order) or by slash-separated path from a root.
    /// Hidden objects, or objects under hidden parents, are not found.
    /// </summary>
    public ScreenObject? Find(string nameOrPath) => FindIn(RootList, nameOrPath, shownOnly: true);

    /// <summary>Like <see cref="Find"/>, but hidden objects are found too (play scripts, tests).</summary>
    public ScreenObject? FindAny(string nameOrPath) => FindIn(RootList, nameOrPath, shownOnly: false);

    internal static ScreenObject? FindIn(IEnumerable<ScreenObject> roots, string nameOrPath, bool shownOnly)
    {
        var segments = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0) return null;
        var rootList = roots.ToList();
        if (segments.Length == 1 && !segments[0].StartsWith('#'))
            return rootList.SelectMany(r => r.SelfAndDescendants())
                .FirstOrDefault(o => o.Name == segments[0] && !o.IsDestroyed && (!shownOnly || o.ActiveInHierarchy));

        ScreenObject? current = segments[0].StartsWith('#') && int.TryParse(segments[0].AsSpan(1), out var k)
            ? (k >= 0 && k < rootList.Count ? rootList[k] : null)
            : rootList.FirstOrDefault(r => r.Name == segments[0] && !r.IsDestroyed && (!shownOnly || r.ActiveSelf));
        foreach (var s in segments.Skip(1))
        {
            if (current == null) return null;
            current = shownOnly
                ? current.Children.FirstOrDefault(c => c.Name == s && c.ActiveSelf && !c.IsDestroyed)
                  ?? (s.StartsWith('#') ? current.DirectChild(s) : null)
                : current.DirectChild(s);
        }
        return current != null && (!shownOnly || current.ActiveInHierarchy) ? current : null;
    }
}
