/*
 * Builds a glTF model in memory and returns it as GLB bytes. Write makes a node for each joint,
 * has Weld turn the loose triangles into distinct corners and an index list, and stores each
 * vertex attribute in a buffer of its own. The mesh then hangs on the root bone, or on a separate
 * node with a skin. A joint's place in the geometry's list is its bone number throughout, so
 * nodes, packed bone numbers and skin must keep that order.
 */
using System.Runtime.InteropServices;
using Keel.Rendering;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Baker.Models;

/// <summary>Writes a model as one mesh of one primitive, turned into glTF's right-handed space.</summary>
internal static class GlbWriter
{
    /// <summary>
    /// Compared by value, which is what welding relies on. Bones packs two bone numbers, the first
    /// in the lowest byte: bones 3 and 5 with a share of 0.25 give 3 + 5 * 256 = 1283 and weights
    /// 0.75 and 0.25.
    /// </summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Color, uint Bones, Vector4 Weights);

    public static byte[] Write(Geometry geometry)
    {
        var model = ModelRoot.CreateModel();
        model.Asset.Generator = "Vantry Baker";
        var scene = model.DefaultScene = model.UseScene(0);
        var bones = AddBones(scene, geometry.Joints);

        var (corners, indices) = Weld(geometry);
        var mesh = model.CreateMesh();
        var primitive = mesh.CreatePrimitive();
        // Writes one value per corner, in corner order, so that an index means the same corner in
        // every attribute. The memory layout of T must match the format, as the bytes are taken as
        // they are.
        void Attribute<T>(string name, Func<Corner, T> value, AttributeFormat format)
            where T : struct
        {
            var accessor = model.CreateAccessor();
            accessor.SetVertexData(
                View(model, corners.ConvertAll(c => value(c)), BufferMode.ARRAY_BUFFER),
                0,
                corners.Count,
                format
            );
            primitive.SetVertexAccessor(name, accessor);
        }

        // Positions, normals and bone offsets go through the same Mirror, and Weld swaps two
        // corners of each triangle to match; these must change together.
        Attribute("POSITION", c => Gltf.Mirror(c.Position), AttributeFormat.Float3);
        Attribute("NORMAL", c => Gltf.Mirror(c.Normal), AttributeFormat.Float3);
        Attribute("COLOR_0", c => Linear(c.Color), AttributeFormat.Float4);
        var order = model.CreateAccessor();
        order.SetIndexData(
            View(model, indices, BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Count,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(order);

        // What only ever moves as a whole is spared the skinning.
        if (corners.TrueForAll(c => c.Bones == 0))
            bones[0].Mesh = mesh;
        else
        {
            // The packed number is reread as four bytes, one bone number each; the upper two are
            // zero, as are their weights.
            Attribute("JOINTS_0", c => c.Bones, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
            Attribute("WEIGHTS_0", c => c.Weights, AttributeFormat.Float4);
            var view = scene.CreateNode("Mesh");
            view.Mesh = mesh;
            view.Skin = model.CreateSkin();
            view.Skin.BindJoints(bones);
            view.Skin.Skeleton = bones[0];
        }
        return [.. model.WriteGLB()];
    }

    /// <summary>
    /// The first joint becomes the root, so the list must not be empty. A parent must stand before
    /// its children, because its node has to exist when theirs are created. Joint positions share
    /// one space and nodes carry no rotation, so a plain difference gives the local offset: a
    /// parent at height 1 and a child at 1.5 give 0.5.
    /// </summary>
    private static Node[] AddBones(IVisualNodeContainer scene, List<Joint> joints)
    {
        var nodes = new Node[joints.Count];
        nodes[0] = scene.CreateNode(Joint.Root);
        for (var i = 1; i < joints.Count; i++)
        {
            var parent = joints.FindIndex(joint => joint.Name == joints[i].Parent);
            nodes[i] = nodes[parent].CreateNode(joints[i].Name);
            nodes[i].LocalTransform = new(null, null, Gltf.Mirror(joints[i].Position - joints[parent].Position));
        }
        return nodes;
    }

    private static (List<Corner> Corners, List<int> Indices) Weld(Geometry geometry)
    {
        // Bone numbers are written as bytes, so a joint at index 256 or beyond throws here instead
        // of wrapping round to another bone. A repeated joint name throws as well.
        var bones = geometry.Joints.Index().ToDictionary(joint => joint.Item.Name, joint => checked((byte)joint.Index));
        var places = new Dictionary<(int, int, int), Vector3>();
        var known = new Dictionary<Corner, int>();
        var (corners, indices) = (new List<Corner>(), new List<int>());

        // The change of hands reverses the winding.
        foreach (var triangle in geometry.Triangles)
        foreach (var vertex in (Vertex[])[triangle.A, triangle.C, triangle.B])
        {
            // The first position met in a cell stands for all later ones there, so corners that
            // differ by a hair become exactly equal and can be welded.
            places.TryAdd(vertex.Position.Cell(), vertex.Position);
            var position = places[vertex.Position.Cell()];
            // Weighing the shared position, not the vertex's own, gives equal bindings equal
            // weights. A vertex without a binding belongs wholly to the root.
            var (first, second, share) =
                vertex.Binding?.Weigh(position, name => geometry.Joints[bones[name]].Position)
                ?? (Joint.Root, Joint.Root, 0);

            // A bone without weight must be written as bone 0.
            var corner = new Corner(
                position,
                Vector3.Round(vertex.Normal * 256).Unit(),
                Vector4.Round(Vector4.Clamp(vertex.Color, Vector4.Zero, Vector4.One) * 255) / 255,
                (share < 1 ? bones[first] : 0u) | (share > 0 ? bones[second] : 0u) << 8,
                new Vector4(1 - share, share, 0, 0)
            );
            // A new corner's index is the count before it is added, so the fourth distinct one
            // gets 3. Corners that differ in normal or colour stay apart, which keeps hard edges
            // and crisp paint.
            if (known.TryAdd(corner, corners.Count))
                corners.Add(corner);
            indices.Add(known[corner]);
        }
        return (corners, indices);
    }

    private static BufferView View<T>(ModelRoot model, List<T> values, BufferMode use)
        where T : struct =>
        model.UseBufferView(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(values)).ToArray(), target: use);

    /// <summary>
    /// Decodes sRGB, since glTF takes vertex colours as linear: 0.5 becomes about 0.214. Alpha is
    /// not encoded and passes unchanged.
    /// </summary>
    private static Vector4 Linear(Vector4 color)
    {
        static float Channel(float c) =>
            c <= 0.04045f ? c / 12.92f : MathF.Min(MathF.Pow((c + 0.055f) / 1.055f, 2.4f), 1);
        return new Vector4(Channel(color.X), Channel(color.Y), Channel(color.Z), color.W);
    }
}
