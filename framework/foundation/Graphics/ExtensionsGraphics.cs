using Keel.Rendering;
using Keel.Ui;
using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.Extensions;

/// <summary>Sprites that an image owns for as long as it shows them, blurring and screen capture.</summary>
public static partial class ExtensionsGraphics
{
    /// <summary>Shows the sprite at an address, or none for an empty one, and releases the sprite set before.</summary>
    public static void SetSprite(this UiImage? image, string? path)
    {
        if (image.IsAlive())
            Show(image, path.IsNullOrEmpty() ? null : ResourceLoader.Load<Sprite>(path));
    }

    /// <inheritdoc cref="SetSprite"/>
    public static async Task SetSpriteAsync(this UiImage? image, string? path)
    {
        if (!image.IsAlive())
            return;

        var sprite = path.IsNullOrEmpty() ? null : await ResourceLoader.LoadAsync<Sprite>(path);
        if (image.IsAlive())
            Show(image, sprite);
        else if (sprite is not null)
            ResourceLoader.Unload(sprite);
    }

    /// <summary>Frees the texture that the camera draws into, and has it draw to the screen.</summary>
    public static void ReleaseCameraTexture(this Camera camera)
    {
        camera.TargetTexture?.Release();
        camera.TargetTexture = null;
    }

    private static void Show(UiImage image, Sprite? sprite)
    {
        image.OverrideSprite = sprite;
        image.FGetComp<ResourceUnloader>().SetResource(sprite);
    }
}
