/*
 * Sets up the player's PowerUpWeaponsDamageUp when the base class calls Give. The time is
 * assigned, not added to what is left.
 */
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>Makes every weapon hit harder for a while.</summary>
public sealed class OnDeathApplyPowerUpWeaponsDamageUp : OnDeathPowerUpPlayer
{
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Percent.</summary>
    public float DamageModifier { get; set; }

    protected override void Give(PlayerEntity player)
    {
        // The numbers go in before Activate; a modifier of 50 is stored as 0.5.
        var powerUp = player.FGetComp<PowerUpWeaponsDamageUp>();
        (powerUp.TimeLeft, powerUp.DamageModifier) = (Duration, DamageModifier / 100);
        powerUp.Activate();
    }
}
