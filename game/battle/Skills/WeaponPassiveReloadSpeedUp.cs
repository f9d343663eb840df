/*
 * Enters its share in the weapon's ReloadTimeModifiers while active, 150 as 1.5. ShotsUsable keeps
 * its huge default, so in practice Duration ends it.
 */
namespace ProjectRuntime.Battle;

/// <summary>A spell of faster reloading.</summary>
public sealed class WeaponPassiveReloadSpeedUp : WeaponPassiveModifier
{
    public List<LevelDataReloadSpeedUp> LevelData { get; set; } = [];
    public WeaponPassiveLevelData? Data { get; set; }

    protected override Dictionary<int, float>? Table => WeaponAttack?.ReloadTimeModifiers;

    protected override void TakeLevel()
    {
        var row = RowIn(LevelData);
        (ShotsToActivation, Duration, Percentage) = (row.ShotsToActivation, row.Duration, row.SpeedUpPercentage);
    }
}
