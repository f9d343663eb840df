/*
 * Reports a touch to the enemy it belongs to, but only if the touching object carries a
 * Projectile; that enemy is looked up on first use, then kept, and having none throws.
 */
using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>A boss's weak point, which counts the shots that touch its collider.</summary>
public class BossBreakPoint : Component
{
    public EnemyEntity EnemyEntity =>
        field ??= GetInParents<EnemyEntity>() ?? throw new InvalidOperationException($"{Name} belongs to no enemy.");

    public int CurrentBreakCount { get; internal set; }

    public virtual void HitCheck(Transform colliderTransform)
    {
        if (colliderTransform.Get<Projectile>() is not null)
            EnemyEntity.OnBossBreakPointHit(this);
    }

    protected override void OnTriggerContact(Collider other) => HitCheck(other.Transform);
}
