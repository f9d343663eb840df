namespace TarnRuntime.Util.QuadTree;

/// <summary>Finds points by area. Every rectangle here includes its lower edges and excludes its upper ones.</summary>
public sealed class QuadTree<T>
    where T : IQuadTreeObject
{
    // No halving parts objects that lie on one spot, so a node this deep holds any number of them.
    private const int MaxDepth = 20;

    private readonly int _maxObjectCount;
    private readonly int _depth;
    private readonly List<T> _storedObjects;

    // Corners, because with sizes rounding would open gaps between neighbouring cells.
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    private QuadTree<T>[] _cells = [];
    private List<T>? _returnedObjects;

    /// <param name="maxSize">The most objects that a node holds before it splits.</param>
    /// <param name="bounds">What lies outside is dropped once the tree has split.</param>
    public QuadTree(int maxSize, Rect bounds)
        : this(maxSize, bounds.Min, bounds.Max, depth: 0) { }

    private QuadTree(int maxSize, Vector2 min, Vector2 max, int depth) =>
        (_maxObjectCount, _min, _max, _depth, _storedObjects) = (maxSize, min, max, depth, new List<T>(maxSize));

    public void Insert(T obj)
    {
        if (_cells.Length > 0)
        {
            if (GetCellToInsertObject(obj.GetPosition()) is >= 0 and var cell)
                _cells[cell].Insert(obj);
            return;
        }

        _storedObjects.Add(obj);
        if (_storedObjects.Count > _maxObjectCount && _depth < MaxDepth)
            Split();
    }

    public void Remove(T obj)
    {
        if (!ContainsLocation(obj.GetPosition()))
            return;

        _storedObjects.Remove(obj);
        foreach (var cell in _cells)
            cell.Remove(obj);
    }

    /// <summary>The objects in an area, in a list that the next call reuses.</summary>
    public List<T> RetrieveObjectsInArea(Rect area)
    {
        (_returnedObjects ??= []).Clear();
        RetrieveObjectsInAreaNoAlloc(area, _returnedObjects);
        return _returnedObjects;
    }

    /// <summary>Appends the objects in an area to a list.</summary>
    public void RetrieveObjectsInAreaNoAlloc(Rect area, List<T> results)
    {
        if (!Overlap(_min, _max, area.Min, area.Max))
            return;

        foreach (var stored in _storedObjects)
            if (stored is not null && IsInside(stored.GetPosition(), area.Min, area.Max))
                results.Add(stored);
        foreach (var cell in _cells)
            cell.RetrieveObjectsInAreaNoAlloc(area, results);
    }

    public void Clear()
    {
        _storedObjects.Clear();
        _cells = [];
    }

    /// <summary>Whether this very node holds the object; its children are not searched.</summary>
    public bool Contains(T obj) => _storedObjects.Contains(obj);

    public bool ContainsLocation(Vector2 location) => IsInside(location, _min, _max);

    /// <summary>The index of the child that contains a point, or -1.</summary>
    public int GetCellToInsertObject(Vector2 location)
    {
        for (var i = 0; i < _cells.Length; i++)
            if (_cells[i].ContainsLocation(location))
                return i;
        return -1;
    }

    /// <summary>Outlines every node on the ground, with y as the world's z.</summary>
    public void DrawDebug()
    {
        ReadOnlySpan<Vector3> corners =
        [
            new(_min.X, 0, _min.Y),
            new(_min.X, 0, _max.Y),
            new(_max.X, 0, _max.Y),
            new(_max.X, 0, _min.Y),
        ];
        for (var i = 0; i < corners.Length; i++)
            DebugLines.Draw(corners[i], corners[(i + 1) % corners.Length]);
        foreach (var cell in _cells)
            cell.DrawDebug();
    }

    /// <summary>Both ends count as inside.</summary>
    public static bool ValueInRange(float value, float min, float max) => value >= min && value <= max;

    /// <summary>Rectangles that only touch count as overlapping.</summary>
    public static bool RectOverlap(Rect a, Rect b) => Overlap(a.Min, a.Max, b.Min, b.Max);

    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        (ValueInRange(minA.X, minB.X, maxB.X) || ValueInRange(minB.X, minA.X, maxA.X))
        && (ValueInRange(minA.Y, minB.Y, maxB.Y) || ValueInRange(minB.Y, minA.Y, maxA.Y));

    private static bool IsInside(Vector2 point, Vector2 min, Vector2 max) =>
        Vector2.GreaterThanOrEqualAll(point, min) && Vector2.LessThanAll(point, max);

    private void Split()
    {
        var middle = (_min + _max) / 2;
        _cells =
        [
            Cell(new(middle.X, _min.Y), new(_max.X, middle.Y)),
            Cell(_min, middle),
            Cell(new(_min.X, middle.Y), new(middle.X, _max.Y)),
            Cell(middle, _max),
        ];
        for (var i = _storedObjects.Count - 1; i >= 0; i--)
            Insert(_storedObjects[i]);
        _storedObjects.Clear();
    }

    private QuadTree<T> Cell(Vector2 min, Vector2 max) => new(_maxObjectCount, min, max, _depth + 1);
}
