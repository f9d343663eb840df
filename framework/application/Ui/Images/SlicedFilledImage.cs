using Keel.Rendering;
using Keel.Ui;

namespace TarnRuntime.Ui;

/// <summary>A nine-sliced bar that is cut off at its fill amount, so that its ends are never squashed.</summary>
public sealed class SlicedFilledImage : UiGraphic
{
    private const float LeastDrawnFill = 0.001f;

    private Sprite? m_Sprite;
    private FillDirection m_FillDirection;
    private float _fillAmount = 1f;
    private bool m_FillCenter = true;
    private float m_PixelsPerUnitMultiplier = 1f;
    private Sprite? m_OverrideSprite;

    /// <summary>Above 0, a pointer hits only where the bar is filled and its sprite is at least this opaque.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public Sprite? sprite
    {
        get => m_Sprite;
        set => Remeasure(ref m_Sprite, value);
    }

    /// <summary>Replaces <see cref="sprite"/> while set; reads as <see cref="activeSprite"/>.</summary>
    [Transient]
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set => Remeasure(ref m_OverrideSprite, value);
    }

    public FillDirection fillDirection
    {
        get => m_FillDirection;
        set => Remesh(ref m_FillDirection, value);
    }

    /// <summary>0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => Remesh(ref _fillAmount, Maths.Clamp01(value));
    }

    /// <summary>Whether the middle of the nine cells is drawn.</summary>
    public bool fillCenter
    {
        get => m_FillCenter;
        set => Remesh(ref m_FillCenter, value);
    }

    /// <summary>2 draws the sprite's border at half its size. A change shows when the bar is next rebuilt.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => m_PixelsPerUnitMultiplier;
        set => m_PixelsPerUnitMultiplier = MathF.Max(value, 0.01f);
    }

    public Sprite? activeSprite => m_OverrideSprite ?? m_Sprite;

    /// <summary>Texels of the border to a unit of the canvas.</summary>
    public float pixelsPerUnit => (activeSprite?.TexelsPerUnit ?? 1f) * m_PixelsPerUnitMultiplier;

    public bool hasBorder => activeSprite is { } shown && shown.Border != Vector4.Zero;

    /// <summary>None for plain colour.</summary>
    public Texture? mainTexture => activeSprite?.Texture;

    public override float PreferredSize(UiAxis axis) => (activeSprite?.LeastTexels[(int)axis] ?? 0f) / pixelsPerUnit;

    public override bool IsHitAt(Vector2 point)
    {
        if (alphaHitTestMinimumThreshold > 1f)
            return false;
        if (alphaHitTestMinimumThreshold <= 0f || activeSprite is not { } shown)
            return true;

        var share = ShapeIn(UiRect.Rect).ShareOfSpriteAt(point);
        var alongFill = m_FillDirection switch
        {
            FillDirection.Right => share.X,
            FillDirection.Left => 1f - share.X,
            FillDirection.Up => share.Y,
            _ => 1f - share.Y,
        };
        return alongFill <= _fillAmount && IsOpaqueAt(shown, share);
    }

    protected override void BuildMesh(UiMesh mesh, Rect area)
    {
        var fill = m_FillDirection switch
        {
            FillDirection.Right => UiFill.Right,
            FillDirection.Left => UiFill.Left,
            FillDirection.Up => UiFill.Up,
            _ => UiFill.Down,
        };
        if (activeSprite is null)
            mesh.AddQuad(area, default, null, Color);
        else if (_fillAmount >= LeastDrawnFill)
            ShapeIn(area).AddTo(mesh, fill, _fillAmount);
    }

    private SpriteShape ShapeIn(Rect area) =>
        new(activeSprite, area, Color) { BorderScale = 1f / pixelsPerUnit, Hollow = hasBorder && !m_FillCenter };

    private bool IsOpaqueAt(Sprite shown, Vector2 share)
    {
        try
        {
            return shown.Texture.Sample(shown.Uv.Min + shown.Uv.Size * share).A >= alphaHitTestMinimumThreshold;
        }
        catch (InvalidOperationException error)
        {
            ConsoleLog.Error(
                "Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. "
                    + $"{error.Message} Also make sure to disable sprite packing for this sprite.",
                this
            );
            return true;
        }
    }
}
