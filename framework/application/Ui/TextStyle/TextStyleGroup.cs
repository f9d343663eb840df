namespace TarnRuntime.Ui.TextStyle;

/// <summary>The whole look of a text, put together from shared parts.</summary>
public sealed record TextStyleGroup
{
    public TextStyleSetting? StyleSetting { get; init; }

    public TextStyleColor? StyleColor { get; init; }

    public TextStyleMaterial? StyleMaterial { get; init; }

    /// <summary>Whether the text may grow from the size of <see cref="StyleSetting"/> to that of <see cref="StyleSettingMax"/>.</summary>
    public bool AutoSize { get; init; }

    public TextStyleSetting? StyleSettingMax { get; init; }

    /// <summary>A note for designers.</summary>
    public string Description { get; init; } = "";
}
