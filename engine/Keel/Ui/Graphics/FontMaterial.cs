namespace Keel.Ui;

/// <summary>What is drawn round and under the letters of a text. Lengths are in ems, so one material suits all sizes.</summary>
[Shared]
public sealed record FontMaterial
{
    /// <summary>Bare letters.</summary>
    public static FontMaterial Default { get; } = new();

    /// <summary>At most the font's <see cref="Font.Spread"/>.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>There is no shadow while this is clear.</summary>
    public Color ShadowColor { get; init; }

    public Vector2 ShadowOffset { get; init; } = new(0f, -0.07f);

    public float ShadowSoftness { get; init; }
}
