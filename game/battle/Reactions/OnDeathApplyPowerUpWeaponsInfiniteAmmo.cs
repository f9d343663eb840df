using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>Spares the first weapon its reloads for a while.</summary>
public sealed class OnDeathApplyPowerUpWeaponsInfiniteAmmo : OnDeathPowerUpPlayer
{
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    protected override void Give(PlayerEntity player)
    {
        var powerUp = player.FGetComp<PowerUpWeaponsInfiniteAmmo>();
        powerUp.TimeLeft = Duration;
        powerUp.Activate();
    }
}
