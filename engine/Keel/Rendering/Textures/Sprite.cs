namespace Keel.Rendering;

/// <summary>A named part of a texture.</summary>
public sealed class Sprite(Texture texture, Rect region) : Asset, IBakedAsset<Sprite>
{
    public Texture Texture { get; } = texture;

    /// <summary>Texels from the texture's bottom left.</summary>
    public Rect Region { get; } = region;

    /// <summary>Texels at the left, bottom, right and top that nine-slicing does not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texels to one unit of a canvas.</summary>
    public float TexelsPerUnit { get; init; } = 1f;

    /// <summary>The size at which it was drawn, in canvas units.</summary>
    public Vector2 Size => Region.Size / TexelsPerUnit;

    /// <summary>The size of its border alone or, when it has none, of all of it.</summary>
    public Vector2 LeastTexels => Border == default ? Region.Size : new(Border.X + Border.Z, Border.Y + Border.W);

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv => new(Region.Min / Texture.Size, Region.Size / Texture.Size);

    /// <summary>
    /// The one dependency is the texture. The details give "region" as x, y, width and height, and may give "border"
    /// and "texelsPerUnit".
    /// </summary>
    public static Sprite Read(AssetSource source)
    {
        var region = source.Details.GetProperty("region").Vector();
        return new Sprite(source.Dependency<Texture>(), new Rect(region.X, region.Y, region.Z, region.W))
        {
            Border = source.Details.Find("border")?.Vector() ?? default,
            TexelsPerUnit = source.Details.Find("texelsPerUnit")?.GetSingle() ?? 1f,
        };
    }
}
