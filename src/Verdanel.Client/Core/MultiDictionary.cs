namespace Verdanel.Client.Core;

/// <summary>Lists of values grouped by key, in the order in which the keys came.</summary>
public sealed class MultiDictionary<TKey, TValue>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<TValue>> lists = [];

    public int Count => lists.Count;
    public IEnumerable<TKey> Keys => lists.Keys;

    /// <summary>The key's own list. Reading a key that is absent adds it, with an empty list.</summary>
    public List<TValue> this[TKey key] => lists.TryGetValue(key, out var list) ? list : lists[key] = [];

    public void Add(TKey key, TValue value) => this[key].Add(value);

    public void Remove(TKey key) => lists.Remove(key);

    public void Clear() => lists.Clear();

    public bool ContainsKey(TKey key) => lists.ContainsKey(key);

    /// <summary>The map itself, not a copy.</summary>
    public Dictionary<TKey, List<TValue>> GetDictionary() => lists;
}
