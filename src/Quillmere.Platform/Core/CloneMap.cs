/*
 * Lookup from which Component.RemapReferences redirects a copied component's fields, lists and
 * arrays to the copies.
 */
namespace Quillmere.Platform.Core;

/// <summary>Originals to copies, for remapping references inside a cloned subtree.</summary>
public sealed class CloneMap
{
    public Dictionary<ScreenObject, ScreenObject> Objects { get; } = [];
    public Dictionary<Component, Component> Components { get; } = [];

    /// <summary>
    /// A value with no entry, such as an object outside the cloned subtree, comes back unchanged.
    /// </summary>
    public T Map<T>(T value) where T : class => value switch
    {
        ScreenObject o when Objects.TryGetValue(o, out var c) => (T)(object)c,
        Component k when Components.TryGetValue(k, out var c) => (T)(object)c,
        _ => value,
    };
}
