using System.Runtime.InteropServices;
using Keel.Rendering;

namespace Keel.Ui;

/// <summary>The quads of one graphic, in its own units. It is kept until the graphic changes.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<Run> _runs = [];

    /// <summary>Four to a quad: bottom left, top left, top right, bottom right.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Adds a rectangle that shows part of a texture, or plain colour without one.</summary>
    /// <returns>Its corners, which may be changed until the next quad is added.</returns>
    public Span<UiVertex> AddQuad(Rect area, Rect uv, Texture? texture, Color color)
    {
        var look = new UiVertex { Color = color.Pack(), Paint = texture is null ? UiPaint.Plain : UiPaint.Picture };
        return AddQuad(area, uv, texture, look);
    }

    internal Span<UiVertex> AddQuad(Rect area, Rect uv, Texture? texture, UiVertex look)
    {
        if (_runs.Count > 0 && _runs[^1].Texture == texture)
            CollectionsMarshal.AsSpan(_runs)[^1].Quads++;
        else
            _runs.Add(new Run(look.Paint, texture, 1));

        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
            _vertices.Add(look with { Position = area.Min + area.Size * corner, Uv = uv.Min + uv.Size * corner });

        return CollectionsMarshal.AsSpan(_vertices)[^4..];
    }

    internal void MakeAdditive()
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices))
            vertex.Additive = byte.MaxValue;
    }

    internal void Clear()
    {
        _vertices.Clear();
        _runs.Clear();
    }

    /// <summary>Quads in a row that sample the same texture.</summary>
    internal record struct Run(UiPaint Paint, Texture? Texture, int Quads);
}
