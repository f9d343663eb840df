namespace Keel.Ui;

/// <summary>The named layers that canvases are sorted into, as the content's settings list them.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly Slot<List<string>> s_backToFront = new(() =>
        [.. ContentSettings.Current.SortingLayers.Prepend(Default).Distinct()]
    );

    /// <summary>A layer's place, from 0 at the back. Where the settings list none, each new name goes to the front.</summary>
    public static int RankOf(string name)
    {
        var names = s_backToFront.Value;
        if (names.IndexOf(name) is >= 0 and var rank)
            return rank;
        if (ContentSettings.Current.SortingLayers.Count > 0)
            throw new ArgumentException($"'{name}' is not a sorting layer: {string.Join(", ", names)}.");

        names.Add(name);
        return names.Count - 1;
    }
}
