namespace TarnRuntime.Util;

/// <summary>One finding of a check over content.</summary>
public sealed class DataError(
    ReferenceType referenceType,
    string description,
    string assetPath,
    string componentPath,
    SceneObject? sceneObject,
    Component? component
)
{
    public ReferenceType ReferenceType { get; } = referenceType;
    public string Description { get; } = description;
    public string AssetPath { get; } = assetPath;

    /// <summary>Without the bold tags that a rich-text path carries.</summary>
    public string ComponentPath { get; } = componentPath.Replace("<b>", "").Replace("</b>", "");
    public SceneObject? SceneObject { get; } = sceneObject;
    public Component? Component { get; } = component;
}
