using System.Text.Json;
using Keel.Ui;

namespace Keel;

/// <summary>
/// Builds a template or a data asset from its baked JSON, in which all inheritance is flattened and every reference is
/// an index. A template is a list of objects, parents first, each with its components.
/// </summary>
internal sealed partial class Document
{
    private const string TypeKey = "$type";

    private readonly IReadOnlyList<object> _dependencies;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Asset> _inlineAssets = [];

    private Document(IReadOnlyList<object> dependencies) => _dependencies = dependencies;

    /// <summary>False for the types that read themselves from what an importer made.</summary>
    public static bool Describes(Type type) =>
        !Array.Exists(
            type.GetInterfaces(),
            face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IBakedAsset<>)
        );

    public static object Read(Type type, AssetSource source)
    {
        using var json = JsonDocument.Parse(source.Bytes);
        var document = new Document(source.Dependencies ?? []);
        var asset =
            type == typeof(Template)
                ? document.ReadTemplate(json.RootElement)
                : (Asset)document.ReadRecord(typeof(DataAsset), json.RootElement, null);
        foreach (var inline in document._inlineAssets)
            asset.Unloaded += _ => inline.Destroy();
        return asset;
    }

    private Template ReadTemplate(JsonElement objects)
    {
        // A field may refer to any part of the tree, so all of it stands before the first one is set.
        foreach (var baked in objects.EnumerateArray())
            _objects.Add(CreateObject(baked));
        foreach (var (index, baked) in objects.EnumerateArray().Index())
            SetUp(_objects[index], baked);
        return new Template(_objects[0]);
    }

    private SceneObject CreateObject(JsonElement baked)
    {
        var created = SceneObject.CreateDormant(baked.Text("name")!, baked.Find("rect") is null ? null : new UiRect());
        if (baked.Find("parent") is { } parent)
            created.Transform.Relink(_objects[parent.GetInt32()].Transform);
        foreach (var component in baked.GetProperty("components").EnumerateArray())
            created.Add(BakedTypes.Create<Component>(component.Text(TypeKey)!));
        return created;
    }

    private void SetUp(SceneObject target, JsonElement baked)
    {
        target.Tag = baked.Text("tag") ?? "";
        target.Layer = baked.Text("layer") is { } layer ? Layer.Named(layer) : Layer.Default;
        target.SetActive(baked.Find("active")?.GetBoolean() ?? true);
        if (baked.Find("rect") is { } rect)
            ((UiPlacement)ReadRecord(typeof(UiPlacement), rect, null)).ApplyTo((UiRect)target.Transform);
        if (baked.Find("position") is { } position)
            target.Transform.LocalPosition = position.Vector().AsVector3();
        if (baked.Find("rotation") is { } rotation)
            target.Transform.LocalRotation = rotation.Vector().AsQuaternion();
        if (baked.Find("scale") is { } scale)
            target.Transform.LocalScale = scale.Vector().AsVector3();

        // The first component is the transform.
        foreach (var (index, fields) in baked.GetProperty("components").EnumerateArray().Index())
            SetMembers(target.Components[index + 1], fields);
    }
}
