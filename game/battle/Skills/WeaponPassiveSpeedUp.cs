/*
 * Hands its level's shot count, duration and percentage to the base class, with the weapon's
 * firing-rate table, whose entries multiply how fast the cooldown runs.
 */
namespace ProjectRuntime.Battle;

/// <summary>A spell of faster firing.</summary>
public sealed class WeaponPassiveSpeedUp : WeaponPassiveModifier
{
    public List<LevelDataSpeedUp> LevelData { get; set; } = [];

    protected override Dictionary<int, float>? Table => WeaponAttack?.FiringRateModifiers;

    protected override void TakeLevel()
    {
        var row = RowIn(LevelData);
        (ShotsToActivation, Duration, Percentage) = (row.ShotsToActivation, row.Duration, row.SpeedUpPercentage);
    }
}
