/*
 * Describes a glTF scene as nested JSON, in which each object is keyed by its name among its
 * siblings. Write starts at the roots, and Children and Describe call each other down the tree.
 * Bones are stored as paths that PathOf builds with the same NameOf as the keys, so both must go
 * on using it to agree.
 */
using System.Text.Json.Nodes;
using Keel.Rendering;
using SharpGLTF.Schema2;

namespace Baker.Models;

/// <summary>The nodes of a glTF scene as a template, with a view wherever a node has a mesh.</summary>
internal sealed class ModelTemplate(ModelRoot model, string address, string? material)
{
    /// <summary>
    /// NameOf also takes these as the siblings of a node without a parent. A model that has no
    /// default scene uses scene 0.
    /// </summary>
    private readonly IEnumerable<Node> _roots = (model.DefaultScene ?? model.UseScene(0)).VisualChildren;

    /// <summary>"models/x.model/mesh" for the first mesh, then "models/x.model/mesh1" and so on.</summary>
    public string AddressOf(SharpGLTF.Schema2.Mesh mesh) => $"{address}/mesh{mesh.LogicalIndex:#}";

    public JsonObject Write() => new() { ["children"] = Children(_roots) };

    private static JsonArray Numbers(params float[] values) => [.. values.Select(value => (JsonNode)value)];

    private JsonObject Children(IEnumerable<Node> nodes) =>
        new(nodes.Select(node => KeyValuePair.Create(NameOf(node), (JsonNode?)Describe(node))));

    private JsonObject Describe(Node node)
    {
        var local = node.LocalTransform.GetDecomposed();
        var (position, rotation, scale) = (Gltf.Mirror(local.Translation), Gltf.Mirror(local.Rotation), local.Scale);
        var description = new JsonObject
        {
            ["position"] = Numbers(position.X, position.Y, position.Z),
            ["rotation"] = Numbers(rotation.X, rotation.Y, rotation.Z, rotation.W),
            ["scale"] = Numbers(scale.X, scale.Y, scale.Z),
            ["children"] = Children(node.VisualChildren),
        };
        if (node.Mesh is null)
            return description;

        // A null material is written as a JSON null.
        var view = new JsonObject
        {
            [nameof(MeshView.Mesh)] = AddressOf(node.Mesh),
            [nameof(View.Material)] = material,
        };
        if (node.Skin is { } skin)
        {
            // The order must stay the skin's own, because glTF vertices refer to a joint by its
            // index in this list.
            view[nameof(SkinnedMeshView.Bones)] = new JsonArray([
                .. skin.Joints.Select(joint => (JsonNode)PathOf(joint)),
            ]);
            view[nameof(SkinnedMeshView.RootBone)] = PathOf(skin.Joints[0]);
        }
        description["components"] = new JsonObject
        {
            [node.Skin is null ? nameof(MeshView) : nameof(SkinnedMeshView)] = view,
        };
        return description;
    }

    // Objects are found by path, so a name that is missing or that siblings share takes the node's number.
    private string NameOf(Node node)
    {
        var siblings = node.VisualParent?.VisualChildren ?? _roots;
        // Two siblings called "arm" with the numbers 4 and 7 become "arm_4" and "arm_7"; a
        // nameless node 5 becomes "_5".
        var isUnique = !string.IsNullOrEmpty(node.Name) && siblings.Count(other => other.Name == node.Name) == 1;
        // PathOf joins names with slashes, so one inside a name would read as a further level.
        return (isUnique ? node.Name : $"{node.Name}_{node.LogicalIndex}").Replace('/', '_');
    }

    private string PathOf(Node node) =>
        node.VisualParent is { } parent ? $"{PathOf(parent)}/{NameOf(node)}" : NameOf(node);
}
