/*
 * Gathers vertices and the indices that join them into triangles, in two lists. Add returns the
 * index that callers pass on to AddTriangle, while AddQuad does both steps itself. Clear empties
 * both lists together, so indices handed out earlier no longer hold.
 */
using System.Runtime.InteropServices;

namespace Keel.Rendering;

/// <summary>Collects the triangles of loose views.</summary>
public sealed class TriangleBatch
{
    private readonly List<LooseVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// Looks straight into the list's array, so read it before the next Add or Clear.
    /// </summary>
    public ReadOnlySpan<LooseVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Returns the vertex's index.</summary>
    public int Add(Vector3 position, Vector2 uv, uint color)
    {
        _vertices.Add(new LooseVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Adds a rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its centre each way.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Rect uv, uint color)
    {
        var (min, max) = (uv.Min, uv.Max);
        var first = Add(center - right - up, min, color);
        Add(center - right + up, new Vector2(min.X, max.Y), color);
        Add(center + right + up, max, color);
        Add(center + right - up, new Vector2(max.X, min.Y), color);
        // With first = 8 the triangles are 8, 9, 10 and 8, 10, 11, sharing a diagonal.
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }
}
