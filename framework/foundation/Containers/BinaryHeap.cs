/*
 * Keeps the smallest item at the front of a flat list without sorting the rest. An insert appends
 * and sifts up; a removal fills the gap with the last item and sifts that into place. Items are
 * compared only during sifts, so after changing an item's order the caller must run the matching
 * update method before using the heap further.
 */
namespace TarnRuntime.Util;

/// <summary>A minimum heap: the smallest item is the root.</summary>
public sealed class BinaryHeap<T>
    where T : IComparable<T>
{
    /// <summary>In heap order: the children of position i are at 2i + 1 and 2i + 2.</summary>
    public List<T> Items { get; } = [];

    public T Root => Items[0];

    public int Count => Items.Count;

    public void Clear() => Items.Clear();

    public bool Contains(T item) => Items.Contains(item);

    public void Insert(T item)
    {
        Items.Add(item);
        SiftUp(Count - 1);
    }

    public T PopRoot()
    {
        var root = Root;
        DeleteRoot();
        return root;
    }

    public void DeleteRoot() => RemoveAt(0);

    /// <exception cref="ArgumentOutOfRangeException">The item is not in the heap.</exception>
    public void Remove(T item) => RemoveAt(Items.IndexOf(item));

    public void RemoveAt(int index)
    {
        Items[index] = Items[^1];
        Items.RemoveAt(Count - 1);
        // The removed item was itself the last, so nothing has filled its place.
        if (index == Count)
            return;

        // The last item may come from another branch and be smaller than its new parent, so both
        // directions are tried; at most one moves it.
        SiftUp(index);
        SiftDown(index);
    }

    /// <summary>
    /// An item that is not found gives -1, which both sifts ignore.
    /// </summary>
    public void UpdateElementValueDecreased(T item) => SiftUp(Items.IndexOf(item));

    public void UpdateElementValueDecreased(int index) => SiftUp(index);

    public void UpdateElementValueIncreased(T item) => SiftDown(Items.IndexOf(item));

    public void UpdateElementValueIncreased(int index) => SiftDown(index);

    private void SiftUp(int index)
    {
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (!SwapIfBelow(index, parent))
                return;
            index = parent;
        }
    }

    private void SiftDown(int index)
    {
        while (index >= 0 && 2 * index + 1 < Count)
        {
            var child = 2 * index + 1;
            // The smaller child must rise: with children 5 and 3, lifting 5 would put it above 3.
            if (child + 1 < Count && IsBelow(child + 1, child))
                child++;
            if (!SwapIfBelow(child, index))
                return;
            index = child;
        }
    }

    private bool IsBelow(int index, int other) => Items[index].CompareTo(Items[other]) < 0;

    private bool SwapIfBelow(int child, int parent)
    {
        if (!IsBelow(child, parent))
            return false;
        (Items[child], Items[parent]) = (Items[parent], Items[child]);
        return true;
    }
}
