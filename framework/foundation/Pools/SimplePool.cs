namespace TarnRuntime.Util;

/// <summary>Lends out copies of a component's or scene object's tree. It never switches them on or off.</summary>
public sealed class SimplePool<T>
    where T : KeelObject
{
    private readonly Stack<T> _pool = [];
    private readonly T _item;
    private readonly Transform? _poolTransform;
    private readonly List<T> _spawned = [];

    /// <param name="poolTransform">The parent of idle copies.</param>
    /// <param name="poolSize">One more than the copies that are made at once.</param>
    public SimplePool(T item, Transform? poolTransform, int poolSize)
    {
        (_item, _poolTransform) = (item, poolTransform);
        while (_pool.Count < poolSize - 1)
            _pool.Push(Generate(poolTransform));
    }

    public T Spawn(Transform? parent)
    {
        T? item;
        while (_pool.TryPop(out item) && !item.IsAlive()) { }

        if (item is null)
            item = Generate(parent);
        else
            PoolItems.ObjectOf(item).Transform.SetParent(parent);
        _spawned.Add(item);
        return item;
    }

    public void Return(T item)
    {
        PoolItems.ObjectOf(item).Transform.SetParent(_poolTransform);
        _spawned.Remove(item);
        if (!_pool.Contains(item))
            _pool.Push(item);
    }

    public void ReturnAll() => SpawnedItems().ForEach(Return);

    /// <summary>A new list of the copies that are out.</summary>
    public List<T> SpawnedItems() => [.. _spawned];

    /// <summary>A new copy, of which the pool keeps no track.</summary>
    public T Generate(Transform? parent) => PoolItems.Copy(_item, parent);
}
