using System.Buffers;

namespace Quillmere.Platform.Core;

/// <summary>
/// An object's components as they are when it is taken, in a pooled array: hooks and event handlers run over
/// it while they may add or remove components, and a copy per call would be garbage in every tap and turn.
/// </summary>
internal readonly struct ComponentSnapshot : IDisposable
{
    private readonly Component[] _items;

    public ComponentSnapshot(ScreenObject o)
    {
        var components = o.Components;
        Count = components.Count;
        _items = ArrayPool<Component>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) _items[i] = components[i];
    }

    public int Count { get; }

    public Component this[int i] => _items[i];

    public void Dispose() => ArrayPool<Component>.Shared.Return(_items, clearArray: true);
}
