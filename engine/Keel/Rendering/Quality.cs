namespace Keel.Rendering;

/// <summary>How much care the picture is drawn with.</summary>
public static class Quality
{
    private static readonly Slot<int> s_level = new(() => 1);

    private static readonly Slot<QualityProfile[]> s_profiles = new(() =>
        [new("Low", Antialiasing.None), new("Normal", Antialiasing.Cheapest), new("High", Antialiasing.Multisampled)]
    );

    /// <summary>One for each level, lowest first.</summary>
    public static IReadOnlyList<QualityProfile> Profiles => s_profiles.Value;

    /// <summary>An index into <see cref="Profiles"/>; one beyond them counts as the nearest.</summary>
    public static int Level
    {
        get => s_level.Value;
        set => s_level.Value = Math.Clamp(value, 0, Profiles.Count - 1);
    }

    public static QualityProfile Current => Profiles[Level];
}
