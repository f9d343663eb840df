using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>Sits beside a collider and turns the touch of a shot into a hit.</summary>
public class ProjectileReceiver : Component
{
    /// <summary>The nearest on this object or above it.</summary>
    public Damageable? Damageable { get; private set; }

    /// <summary>All that a blast there reaches; a unit is listed once for each of its colliders.</summary>
    public static IEnumerable<ProjectileReceiver> InBlast(Vector3 center, float radius) =>
        Physics
            .FindInSphere(center, radius, BattleLayers.Destructible)
            .Select(collider => collider.GetInChildren<ProjectileReceiver>())
            .OfType<ProjectileReceiver>();

    public virtual void HitCheck(Transform colliderTransform) =>
        colliderTransform.Get<Projectile>()?.OnProjectileHit(this);

    protected override void OnWake() => Damageable = GetInParents<Damageable>();

    protected override void OnTriggerContact(Collider other) => HitCheck(other.Transform);
}
