using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Keel.Desktop.VertexField;

namespace Keel.Desktop;

/// <summary>
/// A mesh on the GPU, twice: as it is, and welded for a material's next pass. An outline pushes the surface out along
/// its normals, and would tear open wherever a hard edge gives one corner several.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly GpuGeometry _geometry;
    private readonly int _indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        var (vertices, indices) = (new List<MeshVertex>([.. mesh.Vertices]), new List<int>([.. mesh.Indices]));
        _indexCount = indices.Count;
        AddWelded(mesh, vertices, indices);
        _geometry = new GpuGeometry(gl, Position, Normal, VertexField.Color, Uv, Joints, Weights);
        _geometry.Fill<MeshVertex, int>(
            CollectionsMarshal.AsSpan(vertices),
            CollectionsMarshal.AsSpan(indices),
            forGood: true
        );
    }

    private GpuMesh(GpuGeometry geometry, int indexCount) => (_geometry, _indexCount) = (geometry, indexCount);

    /// <summary>Whether its asset has gone, and its buffers with it.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The same buffers, for a second context that shares them.</summary>
    public GpuMesh SharedWith(GL gl) => new(new GpuGeometry(gl, _geometry), _indexCount);

    public void Draw(bool welded) => _geometry.Draw(welded ? _indexCount : 0, _indexCount);

    public void Dispose()
    {
        IsDisposed = true;
        _geometry.Dispose();
    }

    private static void AddWelded(Mesh mesh, List<MeshVertex> vertices, List<int> indices)
    {
        var firstWelded = vertices.Count;
        var places = new Dictionary<(Vector3, uint), int>();
        var welded = new int[firstWelded];
        for (var i = 0; i < firstWelded; i++)
        {
            var vertex = vertices[i];
            var place = (Vector3.Round(vertex.Position * 2048) + Vector3.Zero, vertex.Joints);
            if (places.TryGetValue(place, out welded[i]))
                CollectionsMarshal.AsSpan(vertices)[welded[i]].Normal += vertex.Normal;
            else
            {
                places[place] = welded[i] = vertices.Count;
                vertices.Add(vertex);
            }
        }

        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[firstWelded..])
            vertex.Normal = vertex.Normal.Normalized();
        foreach (var index in mesh.Indices)
            indices.Add(welded[index]);
    }
}
