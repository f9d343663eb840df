using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Keel.Rendering;

/// <summary>
/// Between glTF's space and Keel's. Both have y up and models that face +z, and x runs the other way, so each
/// <c>Mirror</c> converts in both directions. Mirroring also reverses the order of a triangle's corners.
/// </summary>
public static class Gltf
{
    private static readonly Matrix4x4 s_mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => s_mirror * matrix * s_mirror;

    /// <summary>All the primitives of one mesh as one, each painted with its material's base colour.</summary>
    internal static Mesh ReadMesh(byte[] file, int index)
    {
        // The Baker has checked the file.
        var model = ModelRoot.ParseGLB(file, new ReadSettings { Validation = ValidationMode.Skip });
        var mesh = model.LogicalMeshes[index];
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        foreach (var primitive in mesh.Primitives)
        {
            var first = vertices.Count;
            vertices.AddRange(ReadVertices(primitive));
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange(first + a, first + c, first + b);
        }

        var skin = model.LogicalNodes.FirstOrDefault(node => node.Mesh == mesh)?.Skin;
        var bindPoses = Enumerable
            .Range(0, skin?.JointsCount ?? 0)
            .Select(joint => Mirror(skin!.GetJoint(joint).InverseBindMatrix));
        return new Mesh([.. vertices], [.. indices], [.. bindPoses]);
    }

    private static MeshVertex[] ReadVertices(MeshPrimitive primitive)
    {
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var weights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        var baseColor = primitive.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;

        var vertices = new MeshVertex[positions.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new MeshVertex(Mirror(positions[i]))
            {
                Normal = Mirror(normals?[i] ?? Vector3.UnitY),
                Color = AsShown(baseColor * (colors?[i] ?? Vector4.One)).Pack(),
                Uv = uvs?[i] is { } uv ? uv with { Y = 1 - uv.Y } : default,
                Joints = joints?[i] is { } j ? (uint)j.X | (uint)j.Y << 8 | (uint)j.Z << 16 | (uint)j.W << 24 : 0,
                Weights = weights?[i] ?? Vector4.UnitX,
            };
        return vertices;
    }

    /// <summary>glTF holds colours as amounts of light; Keel holds them as the screen shows them.</summary>
    private static Color AsShown(Vector4 light)
    {
        return new Color(Encode(light.X), Encode(light.Y), Encode(light.Z), light.W);

        static float Encode(float value) =>
            value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
    }
}
