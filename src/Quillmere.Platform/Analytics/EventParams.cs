using System.Collections;

namespace Quillmere.Platform.Analytics;

/// <summary>
/// An event's values, read-only, in the order they were given: a few pairs in one array rather than a hash
/// table. A tap reports two events, each keeping its two or three values for the session, so they are small.
/// </summary>
public sealed class EventParams : IReadOnlyDictionary<string, object?>
{
    private readonly KeyValuePair<string, object?>[] _pairs;

    /// <summary>A copy of the values, so the caller may reuse its dictionary.</summary>
    public EventParams(IDictionary<string, object?> values)
    {
        _pairs = new KeyValuePair<string, object?>[values.Count];
        values.CopyTo(_pairs, 0);
    }

    public EventParams(string key, object? value) => _pairs = [new(key, value)];

    /// <summary>The pairs in their order, to be walked without an enumerator.</summary>
    public ReadOnlySpan<KeyValuePair<string, object?>> Pairs => _pairs;

    public int Count => _pairs.Length;

    public object? this[string key] => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out object? value)
    {
        var i = IndexOf(key);
        value = i >= 0 ? _pairs[i].Value : null;
        return i >= 0;
    }

    public IEnumerable<string> Keys => _pairs.Select(p => p.Key);

    public IEnumerable<object?> Values => _pairs.Select(p => p.Value);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => ((IEnumerable<KeyValuePair<string, object?>>)_pairs).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(string key)
    {
        for (var i = 0; i < _pairs.Length; i++)
            if (string.Equals(_pairs[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
