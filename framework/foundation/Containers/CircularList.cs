namespace TarnRuntime.Util;

/// <summary>A list with a cursor that goes round it.</summary>
public sealed class CircularList<T>
{
    private readonly List<T> _container = [];

    public int Index { get; private set; }

    public T Curr => _container[Index];

    public int Count => _container.Count;

    public void Clear()
    {
        _container.Clear();
        Index = 0;
    }

    /// <summary>An index beyond the end wraps round; a negative one stays negative.</summary>
    public void SetIndex(int newIndex) => Index = Count == 0 ? newIndex : newIndex % Count;

    public void Add(T a) => _container.Add(a);

    public void AddRange(IEnumerable<T> range) => _container.AddRange(range);

    /// <summary>Removes the first equal item, and leaves <see cref="Index"/> as it is.</summary>
    public void Remove(T a) => _container.Remove(a);

    public T Next()
    {
        ThrowIfEmpty();
        Index = (Index + 1) % Count;
        return Curr;
    }

    public T Previous()
    {
        ThrowIfEmpty();
        Index = Index > 0 ? Index - 1 : Count - 1;
        return Curr;
    }

    private void ThrowIfEmpty()
    {
        if (Count == 0)
            throw new InvalidOperationException("The list is empty.");
    }
}
