using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Gives a text the look of a <see cref="TextStyleGroup"/>.</summary>
public static class TextStyleGroupExtensions
{
    /// <summary>Font and colour stay as they are where the group has none; the material then becomes the default.</summary>
    public static void UpdateTextStyle(this UiText targetText, TextStyleGroup? styleGroup)
    {
        if (styleGroup is null)
            return;

        if (styleGroup.StyleSetting?.TextStyle is { } style)
        {
            (targetText.Font, targetText.Size, targetText.Effects) = (style.FontAsset, style.Size, style.FontStyles);
            var largest = styleGroup.AutoSize ? styleGroup.StyleSettingMax?.TextStyle : null;
            targetText.AutoSize = largest is not null;
            if (largest is not null)
                (targetText.MinSize, targetText.MaxSize) = (style.Size, largest.Size);
        }

        if (styleGroup.StyleColor is { } color)
        {
            targetText.Color = color.Color;
            (targetText.UseGradient, targetText.Gradient) = (color.IsGradient, color.TextStyleGradient);
        }

        targetText.Material = styleGroup.StyleMaterial?.Material ?? FontMaterial.Default;
    }
}
