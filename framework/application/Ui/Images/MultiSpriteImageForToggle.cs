using Keel.Rendering;
using Keel.Ui;

namespace TarnRuntime.Ui;

/// <summary>Shows one of two sprites on the image of its object, as a toggle is on or off.</summary>
public sealed class MultiSpriteImageForToggle : Component
{
    private UiImage? _image;

    public UiToggle? Toggle { get; set; }

    public Sprite? SpriteOn { get; set; }

    public Sprite? SpriteOff { get; set; }

    public void UpdateStyle()
    {
        if (Toggle.IsAlive())
            _image?.OverrideSprite = Toggle.IsOn ? SpriteOn : SpriteOff;
    }

    protected override void OnWake()
    {
        _image = Get<UiImage>();
        UpdateStyle();
    }

    protected override void OnFrame() => UpdateStyle();
}
