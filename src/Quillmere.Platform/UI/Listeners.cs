using System.Buffers;

namespace Quillmere.Platform.UI;

/// <summary>Listeners that can be added and removed; a failing listener is logged and the rest still run.</summary>
public sealed class Listeners<T>
{
    private List<Action<T>> _list = [];

    public void Add(Action<T> a) => _list.Add(a);
    public void Remove(Action<T> a) => _list.Remove(a);
    public void RemoveAll() => _list.Clear();
    public int Count => _list.Count;

    /// <summary>
    /// Runs the listeners there are when it is called (one may add or remove listeners), from a pooled copy: a
    /// tap runs a button's listeners, and that should cost no garbage.
    /// </summary>
    public void Invoke(T value)
    {
        var count = _list.Count;
        if (count == 0) return;
        var listeners = ArrayPool<Action<T>>.Shared.Rent(count);
        _list.CopyTo(listeners);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try { listeners[i](value); }
                catch (Exception e) { Core.Engine.ReportFault("listener", e); }
            }
        }
        finally
        {
            ArrayPool<Action<T>>.Shared.Return(listeners, clearArray: true);
        }
    }

    /// <summary>A copy with its own list, for cloned controls.</summary>
    public Listeners<T> Copy() => new() { _list = [.. _list] };
}

/// <summary>Parameterless listeners, as a button's taps.</summary>
public sealed class Listeners
{
    private readonly Listeners<bool> _inner;

    // Each added action with the wrapper that runs it, so that Remove finds it again, in a copy too.
    private readonly List<(Action Action, Action<bool> Wrapper)> _added;

    public Listeners() : this(new Listeners<bool>(), []) { }

    private Listeners(Listeners<bool> inner, List<(Action, Action<bool>)> added)
    {
        _inner = inner;
        _added = added;
    }

    public void Add(Action a)
    {
        Action<bool> w = _ => a();
        _added.Add((a, w));
        _inner.Add(w);
    }

    /// <summary>Removes one registration of the action (the earliest), as the typed listeners do.</summary>
    public void Remove(Action a)
    {
        var i = _added.FindIndex(p => p.Action.Equals(a));
        if (i < 0) return;
        _inner.Remove(_added[i].Wrapper);
        _added.RemoveAt(i);
    }

    public void RemoveAll() { _inner.RemoveAll(); _added.Clear(); }
    public int Count => _inner.Count;
    public void Invoke() => _inner.Invoke(true);
    public Listeners Copy() => new(_inner.Copy(), [.. _added]);
}
