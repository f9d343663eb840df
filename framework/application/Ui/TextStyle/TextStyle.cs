/*
 * Compares by value, and its init-only properties are set at creation.
 */
using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>A font at a size.</summary>
public sealed record TextStyle
{
    [Content(Required = true)]
    public Font? FontAsset { get; init; }

    public float Size { get; init; } = 1f;

    public FontEffects FontStyles { get; init; }
}
