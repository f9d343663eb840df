/*
 * Stores the items as keys of a concurrent dictionary, which supplies the locking and the
 * uniqueness. Enumeration, copying and the subset test work on a snapshot of the keys, so changes
 * made meanwhile do not show in them. Operations with another collection go item by item, and
 * other threads can act between the steps.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace TarnRuntime.Util;

/// <summary>
/// A set for several threads. Single operations are atomic, those with another collection are not. Where sizes are
/// compared, the other collection's duplicates count.
/// </summary>
public sealed class ConcurrentSet<T> : ISet<T>
    where T : notnull
{
    /// <summary>
    /// Only the keys matter; the byte is filler.
    /// </summary>
    private readonly ConcurrentDictionary<T, byte> _dictionary = [];

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    public bool IsEmpty => _dictionary.IsEmpty;

    /// <summary>A snapshot of the items.</summary>
    public ICollection<T> Values => _dictionary.Keys;

    public bool Add(T item) => TryAdd(item);

    /// <summary>
    /// Through the collection interface a duplicate throws, whereas null is silently skipped.
    /// </summary>
    void ICollection<T>.Add(T? item)
    {
        if (item is not null && !TryAdd(item))
            throw new ArgumentException("Item already exists in set.");
    }

    public bool TryAdd(T item) => _dictionary.TryAdd(item, 0);

    public bool Remove(T item) => TryRemove(item);

    public bool TryRemove(T item) => _dictionary.TryRemove(item, out _);

    public void Clear() => _dictionary.Clear();

    public bool Contains(T? item) => item is not null && _dictionary.ContainsKey(item);

    public void CopyTo(T[] array, int arrayIndex) => Values.CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. Values];

    public IEnumerator<T> GetEnumerator() => Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void UnionWith(IEnumerable<T> other)
    {
        foreach (var item in other)
            TryAdd(item);
    }

    /// <summary>
    /// Removes what the other collection lacks: {1, 2, 3} with {2, 3, 4} drops 1.
    /// </summary>
    public void IntersectWith(IEnumerable<T> other) => ExceptWith(Values.Except(other));

    public void ExceptWith(IEnumerable<T> other)
    {
        foreach (var item in other)
            TryRemove(item);
    }

    public void SymmetricExceptWith(IEnumerable<T> other) => throw new NotImplementedException();

    /// <summary>
    /// The other list's own Contains decides equality, and for a plain list each check scans it
    /// from the start.
    /// </summary>
    public bool IsSubsetOf(IEnumerable<T> other) => Values.AsParallel().All(AsList(other).Contains);

    public bool IsSupersetOf(IEnumerable<T> other) => AsList(other).AsParallel().All(Contains);

    public bool IsProperSupersetOf(IEnumerable<T> other) =>
        AsList(other) is var list && Count != list.Count && IsSupersetOf(list);

    public bool IsProperSubsetOf(IEnumerable<T> other) =>
        AsList(other) is var list && Count != list.Count && IsSubsetOf(list);

    public bool Overlaps(IEnumerable<T> other) => AsList(other).AsParallel().Any(Contains);

    public bool SetEquals(IEnumerable<T> other) =>
        AsList(other) is var list && Count == list.Count && IsSupersetOf(list);

    /// <summary>
    /// A list or array is used as it stands; any other sequence is read just once, so its count and
    /// its items come from the same pass.
    /// </summary>
    private static IList<T> AsList(IEnumerable<T> other) => other as IList<T> ?? other.ToArray();
}
