using Keel.Rendering;

namespace Keel.Ui;

/// <summary>Shows a sprite, or plain colour without one. A sprite with a border is nine-sliced.</summary>
public class UiImage : UiGraphic
{
    private Sprite? _override;

    public Sprite? Sprite
    {
        get;
        set => Remeasure(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    [Transient]
    public Sprite? OverrideSprite
    {
        get => _override;
        set => Remeasure(ref _override, value);
    }

    public Sprite? ShownSprite => _override ?? Sprite;

    /// <summary>How large the sprite's border is drawn; at 0 it stretches with the rest.</summary>
    public float BorderScale
    {
        get;
        set => Remesh(ref field, value);
    } = 1f;

    /// <summary>Whether the sprite keeps its proportions, and is centred in the room that this leaves.</summary>
    public bool KeepAspect
    {
        get;
        set => Remesh(ref field, value);
    }

    public UiFill Fill
    {
        get;
        set => Remesh(ref field, value);
    }

    /// <summary>The share that is shown, 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => Remesh(ref field, Maths.Clamp01(value));
    } = 1f;

    public override float PreferredSize(UiAxis axis) =>
        ShownSprite is { } sprite ? sprite.LeastTexels[(int)axis] / sprite.TexelsPerUnit : 0f;

    protected override void BuildMesh(UiMesh mesh, Rect area)
    {
        var sprite = ShownSprite;
        if (KeepAspect && sprite is not null)
        {
            var fits = area.Size / sprite.Region.Size;
            var size = sprite.Region.Size * MathF.Min(fits.X, fits.Y);
            area = new Rect(area.Center - size / 2f, size);
        }

        var borderScale = sprite is null || KeepAspect ? 0f : BorderScale / sprite.TexelsPerUnit;
        new SpriteShape(sprite, area, Color) { BorderScale = borderScale }.AddTo(mesh, Fill, FillAmount);
    }
}
