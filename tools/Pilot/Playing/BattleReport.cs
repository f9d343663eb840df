namespace Pilot.Playing;

/// <summary>How one battle went.</summary>
/// <param name="Seconds">As on the battle's timer.</param>
/// <param name="Health">The percentage that was left.</param>
/// <param name="Stars">Those that this battle earned, whatever earlier ones did.</param>
/// <param name="LongestLull">The most seconds within a section for which there was nothing to shoot at.</param>
/// <param name="BossSeconds">For how long a boss was fought.</param>
public sealed record BattleReport(
    int Mission,
    bool Won,
    float Seconds,
    float Health,
    int Stars,
    int Hits,
    int LaneChanges,
    float LongestLull,
    float BossSeconds,
    int BossBreaks
)
{
    public override string ToString() =>
        $"mission {Mission}: {(Won ? "won" : "lost")} in {Seconds:F1} s, health {Health:F0} %, stars {Stars}, "
        + $"hits {Hits}, lane changes {LaneChanges}";
}
