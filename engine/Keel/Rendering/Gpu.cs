namespace Keel.Rendering;

/// <summary>The drawing that scripts do themselves. Without a window it does nothing, and the screen is black.</summary>
public static class Gpu
{
    private static readonly Slot<IGraphicsDevice?> s_device = new();

    /// <summary>Set by the window.</summary>
    public static IGraphicsDevice? Device
    {
        get => s_device.Value;
        set => s_device.Value = value;
    }

    /// <summary>Fills the target with a material whose shader gets the source as <c>_Image</c> and the pass as <c>_Pass</c>.</summary>
    public static void Blit(Texture source, RenderTexture target, Material material, int pass = 0) =>
        Device?.Blit(source, target, material, pass);

    /// <summary>A copy of the screen, which is whole at the end of a frame. The caller destroys it.</summary>
    public static Texture CaptureScreen() =>
        Device?.CaptureScreen() ?? new Texture(Screen.Width, Screen.Height, new byte[Screen.Width * Screen.Height]);
}
