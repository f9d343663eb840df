namespace Keel.Rendering;

/// <summary>A texture that a camera or <see cref="Gpu.Blit"/> draws into. It starts out clear.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, []), IBakedAsset<RenderTexture>
{
    /// <summary>The details give "width" and "height".</summary>
    static RenderTexture IBakedAsset<RenderTexture>.Read(AssetSource source) =>
        new(source.Details.GetProperty("width").GetInt32(), source.Details.GetProperty("height").GetInt32());

    /// <summary>Gives its memory on the GPU back. It stays usable, and is clear when next used.</summary>
    public void Release() => Gpu.Device?.Release(this);
}
