using System.Diagnostics.CodeAnalysis;

namespace TarnRuntime.Caching;

/// <summary>A cache of fixed size that makes room by dropping the entry that has gone unused the longest.</summary>
public sealed class LeastRecentlyUsedCache<TKey, TValue>(int capacity)
    where TKey : notnull
{
    private readonly int _capacity =
        capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity should be greater than zero");

    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _entries = [];

    // The most recently used comes first.
    private readonly LinkedList<(TKey Key, TValue Value)> _recency = [];

    public void Set(TKey key, TValue value)
    {
        if (_entries.Remove(key, out var replaced))
            _recency.Remove(replaced);
        else if (_entries.Count == _capacity)
        {
            _entries.Remove(_recency.Last!.Value.Key);
            _recency.RemoveLast();
        }

        _entries[key] = _recency.AddFirst((key, value));
    }

    /// <summary>Reading an entry counts as using it.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (!_entries.TryGetValue(key, out var node))
            return false;

        _recency.Remove(node);
        _recency.AddFirst(node);
        value = node.Value.Value;
        return true;
    }

    public void Clear()
    {
        _entries.Clear();
        _recency.Clear();
    }
}
