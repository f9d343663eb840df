/*
 * Copies meshes into one vertex list, places and tints the copies, and groups their runs into
 * batches. Each Add appends behind what is there, so the order of calls is the order of painting.
 * Indices depend on the number of quads alone, which is why they outlive a Clear and are shown
 * only as far as the vertices need.
 */
using System.Runtime.InteropServices;

namespace Keel.Ui;

/// <summary>All the triangles of a canvas, back to front. They are drawn without depth test or culling.</summary>
public sealed class UiDrawList
{
    private static ReadOnlySpan<uint> QuadIndices => [0, 1, 2, 2, 3, 0];

    private readonly List<UiVertex> _vertices = [];
    private readonly List<uint> _indices = [];
    private readonly List<UiBatch> _batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Nothing but quads is drawn, so every list's indices start alike and differ only in number.</summary>
    public ReadOnlySpan<uint> Indices => CollectionsMarshal.AsSpan(_indices)[..IndexCount];

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Changes whenever the list is refilled; while it stands, buffers need no upload.</summary>
    public int Version { get; private set; }

    private int IndexCount => _vertices.Count / 4 * 6;

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        Version++;
    }

    /// <param name="greyed">Whether its colours are drained to grey.</param>
    internal void Add(UiMesh mesh, in Matrix3x2 placement, Color tint, UiStencil stencil, bool greyed = false)
    {
        var source = mesh.Vertices;
        if (source.IsEmpty)
            return;

        // Read before the vertices go in: with 4 quads present, new runs of 2 and 1 quads start at
        // 24 and 36.
        var firstIndex = IndexCount;
        foreach (var run in mesh.Runs)
        {
            AddRun(run, firstIndex, stencil);
            firstIndex += run.Quads * 6;
        }

        _vertices.AddRange(source);
        // Taken after the append, which may move the storage. Only these copies change, so the
        // graphic's mesh can be used again.
        var added = CollectionsMarshal.AsSpan(_vertices)[^source.Length..];
        var grey = greyed ? byte.MaxValue : (byte)0;
        foreach (ref var vertex in added)
            (vertex.Position, vertex.Greyed) = (Vector2.Transform(vertex.Position, placement), grey);
        if (tint != Color.White)
            Tint(added, tint);

        while (_indices.Count < IndexCount)
        {
            // With 6 indices present, the next quad starts at vertex 4 and gets 4, 5, 6, 6, 7, 4.
            var first = (uint)(_indices.Count / 6 * 4);
            foreach (var corner in QuadIndices)
                _indices.Add(first + corner);
        }
    }

    private static void Tint(Span<UiVertex> vertices, Color tint)
    {
        // Most meshes are of one colour throughout.
        var (plain, tinted) = (0u, 0u);
        // A clear 0 stays 0 under a tint, so the starting pair already holds; after that a colour
        // is worked out only where it differs from the vertex before.
        foreach (ref var vertex in vertices)
        {
            if (vertex.Color != plain)
                (plain, tinted) = (vertex.Color, (Color.Unpack(vertex.Color) * tint).Pack());
            vertex.Color = tinted;
        }
    }

    private void AddRun(UiMesh.Run run, int firstIndex, UiStencil stencil)
    {
        var picture = run.Paint == UiPaint.Picture ? run.Texture : null;
        var glyphs = run.Paint == UiPaint.Glyph ? run.Texture : null;
        if (_batches.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(_batches)[^1];
            // Picture A, glyphs F and picture A again fit one batch, as each kind has its own
            // slot; picture B then needs a new one. Only the last batch is tried, since joining an
            // earlier one would break the painting order.
            if (last.Stencil == stencil && CanShare(last.Picture, picture) && CanShare(last.Glyphs, glyphs))
            {
                last.IndexCount += run.Quads * 6;
                last.Picture ??= picture;
                last.Glyphs ??= glyphs;
                return;
            }
        }

        _batches.Add(new UiBatch(firstIndex, run.Quads * 6, picture, glyphs, stencil));
    }

    private static bool CanShare(object? bound, object? wanted) => bound is null || wanted is null || bound == wanted;
}
