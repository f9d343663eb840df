using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Vertices and indices on the GPU.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly VertexField[] _layout;
    private readonly bool _ownsBuffers = true;

    /// <param name="gl">The context.</param>
    /// <param name="layout">A vertex's fields as they follow each other in memory.</param>
    public GpuGeometry(GL gl, params ReadOnlySpan<VertexField> layout)
        : this(gl, gl.GenBuffer(), gl.GenBuffer(), layout.ToArray()) { }

    /// <summary>
    /// One triangle that overhangs the whole target, for what covers it: it has no seam down the middle, as two would.
    /// </summary>
    public static GpuGeometry Cover(GL gl)
    {
        var cover = new GpuGeometry(gl, VertexField.Position, VertexField.Uv);
        cover.Fill<float, int>([-1, -1, 0, 0, 0, -1, 3, 0, 0, 2, 3, -1, 0, 2, 0], [0, 1, 2], forGood: true);
        return cover;
    }

    /// <summary>Another's buffers, as a second context sees them. Only they are shared; the vertex array is not.</summary>
    public GpuGeometry(GL gl, GpuGeometry shared)
        : this(gl, shared._vertices, shared._indices, shared._layout) => _ownsBuffers = false;

    private GpuGeometry(GL gl, uint vertices, uint indices, VertexField[] layout)
    {
        (_gl, _array, _vertices, _indices, _layout) = (gl, gl.GenVertexArray(), vertices, indices, layout);
        Bind();
        gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);

        var (stride, offset) = (0, 0);
        foreach (var field in layout)
            stride += field.Bytes;
        foreach (var field in layout)
        {
            var scaled = field.Type == GLEnum.UnsignedByte && !field.Whole;
            gl.EnableVertexAttribArray(field.Location);
            gl.VertexAttribPointer(field.Location, field.Count, field.Type, scaled, (uint)stride, (void*)offset);
            offset += field.Bytes;
        }
    }

    /// <summary>Replaces all it holds.</summary>
    public void Fill<TVertex, TIndex>(
        ReadOnlySpan<TVertex> vertices,
        ReadOnlySpan<TIndex> indices,
        bool forGood = false
    )
        where TVertex : unmanaged
        where TIndex : unmanaged
    {
        var usage = forGood ? GLEnum.StaticDraw : GLEnum.StreamDraw;
        Bind();
        _gl.BufferData(GLEnum.ArrayBuffer, vertices, usage);
        _gl.BufferData(GLEnum.ElementArrayBuffer, indices, usage);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        _gl.BindVertexArray(_array);
        _gl.DrawElements(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(uint)));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        if (!_ownsBuffers)
            return;

        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Bind()
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
    }
}
