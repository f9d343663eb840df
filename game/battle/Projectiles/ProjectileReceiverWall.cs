/*
 * Sends the shot straight to the pool, so its OnProjectileHit never runs; a collider without a
 * shot is ignored.
 */
namespace ProjectRuntime.Battle;

/// <summary>Swallows shots without a trace.</summary>
public sealed class ProjectileReceiverWall : ProjectileReceiver
{
    public override void HitCheck(Transform colliderTransform) =>
        ProjectileManager.Instance.Pool.ReleaseProjectile(colliderTransform.Get<Projectile>(), destroy: false);
}
