/*
 * Fires ProjectileCount shots in a task of its own, each aimed at where the player stands as it
 * leaves. The cooldown runs on meanwhile, so bursts can overlap if it is shorter than the burst.
 */
namespace ProjectRuntime.Battle;

/// <summary>A burst of shots at the captain, which a stun cuts short.</summary>
public sealed class EnemyPassiveRangedAttack : EnemyPassiveShooter
{
    public int ProjectileCount { get; set; }

    /// <summary>Seconds.</summary>
    public float DelayBetweenProjectiles { get; set; } = 0.5f;

    public override void Activate() => BurstAsync().Forget();

    private async Task BurstAsync()
    {
        for (var shot = 0; shot < ProjectileCount && BattleManager.Current.Player is { } player; shot++)
        {
            ShootAt(player.Transform.Position);
            // A stun is noticed only while waiting, so with no delay the whole burst leaves in one
            // frame.
            for (var delay = DelayBetweenProjectiles; delay > 0; delay -= Clock.FrameTime)
            {
                await Wait.NextFrame();
                if (!this.IsAlive() || Enemy.IsStunned || Enemy.Damageable.Destroyed)
                    return;
            }
        }
    }
}
