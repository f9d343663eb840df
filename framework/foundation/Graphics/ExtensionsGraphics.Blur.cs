using System.Collections;
using Keel.Rendering;
using Keel.Ui;

namespace TarnRuntime.Extensions;

public static partial class ExtensionsGraphics
{
    private const int AcrossPass = 0;
    private const int UpPass = 1;
    private const int TintPass = 2;

    private static readonly ShaderProperty s_tint = ShaderProperty.Named("_Tint");
    private static readonly ShaderProperty s_tinting = ShaderProperty.Named("_Tinting");
    private static readonly ShaderProperty s_blurSize = ShaderProperty.Named("_BlurSize");
    private static readonly Slot<Shader> s_blurShader = new(() => Shader.BuiltIn("blur"));

    /// <summary>Swaps the image's texture for a blurred copy. The old one is not destroyed.</summary>
    public static void BlurRawImage(this UiRawImage image, BlurOptions? options = null)
    {
        if (image.Texture.IsAlive())
            image.Texture = image.Texture.BlurTexture(options ?? new BlurOptions());
    }

    /// <summary>A blurred copy, which the caller destroys. An error in drawing it is logged.</summary>
    public static RenderTexture BlurTexture(this Texture sourceTexture, BlurOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(options.Passes, 1);

        var material = new Material { Shader = s_blurShader.Value };
        material.Properties.Set(s_tint, options.Tint);
        material.Properties.Set(s_tinting, options.Tinting);
        material.Properties.Set(s_blurSize, options.BlurSize);

        var (width, height) = (sourceTexture.Width, sourceTexture.Height);
        var result = new RenderTexture(width, height) { Name = "blur" };
        var (across, both) = (new RenderTexture(width, height), new RenderTexture(width, height));
        try
        {
            for (var i = 0; i < options.Passes; i++)
            {
                Gpu.Blit(i == 0 ? sourceTexture : both, across, material, AcrossPass);
                Gpu.Blit(across, both, material, UpPass);
            }
            Gpu.Blit(both, result, material, TintPass);
        }
        catch (Exception error)
        {
            D.LogException(error);
        }

        across.Destroy();
        both.Destroy();
        material.Destroy();
        return result;
    }

    /// <summary>At the end of the frame, destroys the image's texture and shows a blurred copy of the screen.</summary>
    public static async Task ScreenCaptureToRawImageAsync(this UiRawImage? image)
    {
        if (image.IsAlive())
            await Wait.EndOfFrame();
        if (!image.IsAlive())
            return;

        image.Texture?.Destroy();
        var screen = Gpu.CaptureScreen();
        image.Texture = screen.BlurTexture(new BlurOptions());
        screen.Destroy();
    }

    /// <summary><see cref="ScreenCaptureToRawImageAsync"/> as a routine.</summary>
    public static IEnumerator ScreenCaptureToRawImageCR(this UiRawImage? image)
    {
        var capture = image.ScreenCaptureToRawImageAsync();
        capture.Forget();
        while (!capture.IsCompleted)
            yield return null;
    }

    /// <summary>How a texture is blurred.</summary>
    public sealed class BlurOptions
    {
        public Color Tint { get; set; } = Color.Black;

        /// <summary>From 0, which leaves the colours alone, to 1, which replaces them by the tint.</summary>
        public float Tinting { get; set; }

        /// <summary>Texels that one pass reaches each way.</summary>
        public float BlurSize { get; set; } = 4f;

        /// <summary>At least 1.</summary>
        public int Passes { get; set; } = 2;
    }
}
