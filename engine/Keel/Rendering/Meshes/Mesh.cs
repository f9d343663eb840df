namespace Keel.Rendering;

/// <summary>Triangles that never change. Seen from the front, their corners run clockwise.</summary>
public sealed class Mesh : Asset, IBakedAsset<Mesh>
{
    /// <summary>The most joints that one mesh can have: what fits into the uniforms of any OpenGL 3.3 device.</summary>
    public const int JointLimit = 72;

    private readonly MeshVertex[] _vertices;
    private readonly int[] _indices;
    private readonly Matrix4x4[] _bindPoses;

    /// <summary>The mesh keeps the arrays.</summary>
    public Mesh(MeshVertex[] vertices, int[] indices, Matrix4x4[]? bindPoses = null)
    {
        (_vertices, _indices, _bindPoses) = (vertices, indices, bindPoses ?? []);
        if (_bindPoses.Length > JointLimit)
            throw new ArgumentException($"A mesh can have {JointLimit} joints, not {_bindPoses.Length}.");

        var min = vertices.Length > 0 ? vertices[0].Position : default;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Bounds.Between(min, max);
    }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>For each joint, from the mesh's space into the joint's own as it stood when the mesh was bound.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses => _bindPoses;

    public Bounds Bounds { get; }

    /// <summary>Reads a mesh of a .glb file: the one whose index the details give as "mesh", or else the first.</summary>
    public static Mesh Read(AssetSource source) =>
        Gltf.ReadMesh(source.Bytes, source.Details.Find("mesh")?.GetInt32() ?? 0);
}
