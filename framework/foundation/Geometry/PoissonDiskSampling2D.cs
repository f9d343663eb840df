namespace TarnRuntime.Math;

/// <summary>Scatters points over a rectangle by chance, no two of them closer than a given distance.</summary>
public sealed class PoissonDiskSampling2D
{
    // A cell's side is the distance over √2, so a point two cells away can still be too close.
    private const int Reach = 2;

    private readonly List<Vector2> _active = [];
    private readonly Vector2?[] _grids;
    private readonly Vector2 _startingPoint;
    private readonly int _minDistance;
    private readonly float _cellSize;
    private readonly int _rows;
    private readonly int _columns;

    /// <param name="minDistance">The least distance between two points.</param>
    /// <param name="size">The far corner of the area, which is cut down to whole cells.</param>
    /// <param name="startingPoint">The first point; it must lie in the area.</param>
    /// <param name="maxRetries">How often a point tries for a neighbour before it gives up.</param>
    public PoissonDiskSampling2D(int minDistance, Vector2 size, Vector2 startingPoint, int maxRetries)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(minDistance);
        (_minDistance, _startingPoint) = (minDistance, startingPoint);
        _cellSize = (float)(minDistance / double.Sqrt(2));
        (_rows, _columns) = GetGrid(size, _cellSize);
        _grids = new Vector2?[_rows * _columns];

        Accept(startingPoint);
        while (_active.Count > 0)
        {
            var index = Dice.Shared.Range(0, _active.Count);
            if (!TryNeighbours(_active[index], maxRetries))
                _active.RemoveAt(index);
        }
    }

    /// <summary>The points, row by row.</summary>
    public IEnumerable<Vector2> Positions => _grids.OfType<Vector2>();

    public static (int Row, int Column) GetGrid(Vector2 position, float cellSize) =>
        ((int)MathF.Floor(position.Y / cellSize), (int)MathF.Floor(position.X / cellSize));

    /// <summary>Takes a candidate if it lies in the area and keeps its distance.</summary>
    public bool MinDistanceCheck(Vector2 candidate)
    {
        var (row, column) = GetGrid(candidate, _cellSize);
        if (row < 0 || column < 0 || row >= _rows || column >= _columns)
            return false;
        if (_grids[column + _columns * row] is not null || !NeighbourDistance(candidate, row, column))
            return false;

        Accept(candidate);
        return true;
    }

    /// <summary>Whether a candidate in that cell is far enough from every point so far.</summary>
    public bool NeighbourDistance(Vector2 candidate, int row, int column)
    {
        for (var y = int.Max(row - Reach, 0); y <= int.Min(row + Reach, _rows - 1); y++)
        for (var x = int.Max(column - Reach, 0); x <= int.Min(column + Reach, _columns - 1); x++)
            if (_grids[x + _columns * y] is { } point && Vector2.Distance(point, candidate) < _minDistance)
                return false;

        // A start beside the grid is filed in a cell of another row, where the search above does not look.
        return Vector2.Distance(_startingPoint, candidate) >= _minDistance;
    }

    private bool TryNeighbours(Vector2 point, int tries)
    {
        for (var i = 0; i < tries; i++)
            if (
                MinDistanceCheck(
                    point + Dice.Shared.InsideUnitDisc() * Dice.Shared.Range(_minDistance, 2f * _minDistance)
                )
            )
                return true;
        return false;
    }

    private void Accept(Vector2 point)
    {
        var (row, column) = GetGrid(point, _cellSize);
        _grids[column + _columns * row] = point;
        _active.Add(point);
    }
}
