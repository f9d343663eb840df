using TarnRuntime.Extensions;

namespace TarnRuntime.Util;

/// <summary>Reuses the rows of a list: hide them all, then take as many as are needed, in order.</summary>
public sealed class ManagedPool<T>
    where T : Component
{
    private readonly T _item;
    private readonly List<T> _items = [];
    private readonly Transform? _itemParent;
    private int _currentIndex;

    /// <param name="item">A row in the scene to copy. It is hidden from now on.</param>
    public ManagedPool(T item, Transform? itemParent)
    {
        (_item, _itemParent) = (item, itemParent);
        HideItem(item);
    }

    /// <summary>The next row, shown and placed last among its siblings.</summary>
    public T GetItem()
    {
        if (_currentIndex == _items.Count)
        {
            // Shown for the moment, so that the copy wakes as it is made.
            ShowItem(_item);
            _items.Add(PoolItems.Copy(_item, _itemParent));
            HideItem(_item);
        }

        var item = _items[_currentIndex++];
        SetItem(item);
        return item;
    }

    public void HideAll()
    {
        _items.ForEach(HideItem);
        _currentIndex = 0;
    }

    /// <summary>Destroys the copies. The row they were made from stays.</summary>
    public void ClearAll()
    {
        foreach (var item in _items)
            item.SceneObject.Destroy();
        _items.Clear();
        _currentIndex = 0;
    }

    public void SetItem(T item)
    {
        item.Transform.MakeLastSibling();
        ShowItem(item);
    }

    public void ShowItem(T item) => item.SetActive(true);

    public void HideItem(T item) => item.SetActive(false);
}
