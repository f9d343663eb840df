/*
 * Enters its share in the weapon's DamageModifiers while active, 50 as 0.5. Duration keeps its
 * huge default, so in practice the shots fired end it.
 */
namespace ProjectRuntime.Battle;

/// <summary>A few shots that hit harder.</summary>
public sealed class WeaponPassiveDamageUp : WeaponPassiveModifier
{
    public List<LevelDataDamageUp> LevelData { get; set; } = [];

    protected override Dictionary<int, float>? Table => WeaponAttack?.DamageModifiers;

    protected override void TakeLevel()
    {
        var row = RowIn(LevelData);
        (ShotsToActivation, ShotsUsable, Percentage) = (
            row.ShotsToActivation,
            row.ShotsUsable,
            row.DamageModifierPercentage
        );
    }
}
