namespace ProjectRuntime.Battle;

/// <summary>
/// What stands round a section's water. Sections come and go in plain sight, so their scenery travels further than they
/// do: it rises over the horizon, and has passed astern by the time that its section is destroyed.
/// </summary>
public sealed class SectionScenery : Component
{
    /// <summary>World units that it lies beyond its section at either end of the slide.</summary>
    public float Lead { get; set; } = 65;

    /// <summary>World units under the sea from which it rises: more than the height of the tallest thing.</summary>
    public float Depth { get; set; } = 24;

    protected override void OnLateFrame()
    {
        var away = (Transform.Parent?.Position.Z ?? 0) / BattleManager.SectionLength;

        // Squared, so that near its place it keeps pace with the water; and again, so that it rises while still far off.
        var share = away * away;
        var sunk = away > 0 ? share * share : 0;
        Transform.LocalPosition = new Vector3(0, -Depth * sunk, MathF.Sign(away) * Lead * share);
    }
}
