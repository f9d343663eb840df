namespace TarnRuntime.Util;

/// <summary>The kind of content in which a <see cref="DataError"/> was found.</summary>
public enum ReferenceType
{
    Scene = 0,
    Prefab = 1,
    DataAsset = 2,
}
