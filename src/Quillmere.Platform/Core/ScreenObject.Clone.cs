namespace Quillmere.Platform.Core;

public sealed partial class ScreenObject
{
    /// <summary>
    /// A deep copy with components and their settings. References between objects and components inside the
    /// copied subtree point at their copies; references outside it stay as they were.
    /// The copy goes under <paramref name="parent"/>, or beside the original when none is given.
    /// </summary>
    public ScreenObject Clone(ScreenObject? parent = null, string? name = null)
    {
        var map = new CloneMap();
        var copy = CopyStructure(this, map);
        copy.Name = name ?? Name;
        foreach (var (original, clone) in map.Objects)
            foreach (var c in original._components.Where(c => !c.IsDestroyed))
            {
                var cc = c.CloneFor(clone);
                map.Components[c] = cc;
            }
        foreach (var cc in map.Components.Values) cc.RemapReferences(map);
        foreach (var cc in map.Components.Values) cc.FinishClone();
        foreach (var (original, clone) in map.Objects)
            foreach (var c in original._components.Where(c => !c.IsDestroyed))
                clone._components.Add(map.Components[c]);

        var target = parent ?? Parent;
        if (target != null) copy.SetParent(target, worldPositionStays: false);
        else if (Scene != null) { Scene.AddRoot(copy); copy.SetSceneRecursive(Scene); }
        if (copy.IsLive) Lifecycle.PropagateActivation(copy, true);
        return copy;
    }

    private static ScreenObject CopyStructure(ScreenObject o, CloneMap map)
    {
        var copy = new ScreenObject(o.Name);
        copy.CopyTransformFrom(o);
        map.Objects[o] = copy;
        foreach (var child in o._children.Where(c => !c.IsDestroyed))
        {
            var cc = CopyStructure(child, map);
            cc.Parent = copy;
            copy._children.Add(cc);
        }
        return copy;
    }
}
