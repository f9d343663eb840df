/*
 * Heals by a share of full health, not of what is missing: 15 with a maximum of 200 gives 30.
 */
namespace ProjectRuntime.Battle;

/// <summary>Heals the ship.</summary>
public sealed class OnDeathApplyRecovery : OnDeathPowerUpPlayer
{
    public float PercentMaxHpToRecover { get; set; }

    protected override void Give(PlayerEntity player) =>
        player.Damageable.Heal(Maths.RoundToInt(PercentMaxHpToRecover * player.Damageable.MaxHealthPoints / 100));
}
