/*
 * Fixes the order for its subclasses: find a living player, call Give, then show the effect.
 * Without a living player neither of the last two happens.
 */
namespace ProjectRuntime.Battle;

/// <summary>Gives the ship something.</summary>
public abstract class OnDeathPowerUpPlayer : OnDeathAction
{
    /// <summary>Shown at the ship.</summary>
    public Template? VfxOnApply { get; set; }

    public sealed override void Activate()
    {
        if (BattleManager.Current.Player.IfAlive() is not { } player)
            return;

        Give(player);
        BattleFx.Spawn(VfxOnApply, player.Transform.Position);
    }

    protected abstract void Give(PlayerEntity player);
}
