namespace Keel.Ui;

/// <summary>The named layers that canvases are sorted into.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] s_backToFront = [Default, "panel", "ui_top", "tooltip", "fade"];

    /// <summary>A layer's place, from 0 at the back.</summary>
    public static int RankOf(string name) =>
        Array.IndexOf(s_backToFront, name) is >= 0 and var rank
            ? rank
            : throw new ArgumentException($"'{name}' is not a sorting layer: {string.Join(", ", s_backToFront)}.");
}
