namespace Quillmere.Platform.UI;

/// <summary>
/// Listeners that can be added and removed; a failing listener is logged and the rest still run. The list is
/// an array that adding and removing replace, never change: a call runs the listeners there are when it is
/// made (one may add or remove listeners) without copying them, and a tap's listeners cost no garbage.
/// </summary>
public sealed class Listeners<T>
{
    private Action<T>[] _list = [];

    public void Add(Action<T> a) => _list = [.. _list, a];

    /// <summary>Removes one registration of the action (the earliest).</summary>
    public void Remove(Action<T> a)
    {
        var i = Array.IndexOf(_list, a);
        if (i >= 0) _list = [.. _list.AsSpan(0, i), .. _list.AsSpan(i + 1)];
    }

    public void RemoveAll() => _list = [];
    public int Count => _list.Length;

    public void Invoke(T value)
    {
        var listeners = _list;
        for (var i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Core.Engine.ReportFault("listener", e); }
        }
    }

    /// <summary>A copy for cloned controls; it shares the array, which neither changes.</summary>
    public Listeners<T> Copy() => new() { _list = _list };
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
