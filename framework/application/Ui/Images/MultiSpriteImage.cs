using Keel.Rendering;
using Keel.Ui;

namespace TarnRuntime.Ui;

/// <summary>Shows one sprite of a list on the image of its object.</summary>
public sealed class MultiSpriteImage : Component
{
    private UiImage? _image;

    public List<Sprite?>? Sprites { get; set; }

    /// <summary>An index outside the list changes nothing.</summary>
    public void SetSprite(int index)
    {
        if (_image.IsAlive() && Sprites is not null && (uint)index < Sprites.Count)
            _image.OverrideSprite = Sprites[index];
    }

    public Sprite? GetSprite(int index)
    {
        if (Sprites is not null && (uint)index < Sprites.Count)
            return Sprites[index];

        D.LogWarning("index given larger than sprite count provided");
        return null;
    }

    protected override void OnWake() => _image = Get<UiImage>();
}
