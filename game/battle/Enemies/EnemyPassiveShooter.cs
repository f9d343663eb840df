namespace ProjectRuntime.Battle;

/// <summary>An ability that shoots. It charges only within the unit's firing band, and hits as hard as its attack.</summary>
public abstract class EnemyPassiveShooter : EnemyPassiveSkill
{
    public required Template ProjectilePrefab { get; set; }

    protected override void UpdateAndCheckCooldown()
    {
        if (Enemy.IsInAttackRangeOfPlayer)
            base.UpdateAndCheckCooldown();
    }

    protected void ShootAt(Vector3 target) => Enemy.Attack.Launch(ProjectilePrefab, target, DealDamage);

    private void DealDamage(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        if (receiver?.Damageable.IfAlive() is not { } damageable)
            return;

        BattleManager.Current.CaptainHits++;
        damageable.Damage(Maths.RoundToInt(Enemy.Attack.Damage));
    }
}
