namespace Quillmere.Platform.UI;

/// <summary>Listeners that can be added and removed; a failing listener is logged and the rest still run.</summary>
public sealed class Listeners<T>
{
    private List<Action<T>> _list = [];

    public void Add(Action<T> a) => _list.Add(a);
    public void Remove(Action<T> a) => _list.Remove(a);
    public void RemoveAll() => _list.Clear();
    public int Count => _list.Count;

    public void Invoke(T value)
    {
        foreach (var a in _list.ToList())
        {
            try { a(value); }
            catch (Exception e) { Core.Engine.ReportFault("listener", e); }
        }
    }

    /// <summary>A copy with its own list, for cloned controls.</summary>
    public Listeners<T> Copy() => new() { _list = [.. _list] };
}

/// <summary>Parameterless listeners, as a button's taps.</summary>
public sealed class Listeners
{
    private readonly Listeners<bool> _inner;

    public Listeners() => _inner = new Listeners<bool>();
    private Listeners(Listeners<bool> inner) => _inner = inner;

    private readonly Dictionary<Action, Action<bool>> _wrapped = [];

    public void Add(Action a)
    {
        Action<bool> w = _ => a();
        _wrapped[a] = w;
        _inner.Add(w);
    }

    public void Remove(Action a)
    {
        if (_wrapped.Remove(a, out var w)) _inner.Remove(w);
    }

    public void RemoveAll() { _inner.RemoveAll(); _wrapped.Clear(); }
    public int Count => _inner.Count;
    public void Invoke() => _inner.Invoke(true);
    public Listeners Copy() => new(_inner.Copy());
}
