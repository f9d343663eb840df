namespace Keel.Rendering;

/// <summary>What the window does for <see cref="Gpu"/>.</summary>
public interface IGraphicsDevice
{
    /// <inheritdoc cref="Gpu.Blit"/>
    void Blit(Texture source, RenderTexture target, Material material, int pass);

    /// <inheritdoc cref="Gpu.CaptureScreen"/>
    Texture CaptureScreen();

    /// <inheritdoc cref="RenderTexture.Release"/>
    void Release(RenderTexture texture);
}
