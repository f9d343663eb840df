namespace ProjectRuntime.Battle;

/// <summary>A few bolts that leap from what they hit to the nearest other enemy.</summary>
public sealed class WeaponPassiveChainDamage : WeaponPassiveSkill
{
    private const float ShortestLeap = 0.1f;

    public List<LevelDataChainDamage> LevelData { get; set; } = [];

    public ProjectileReceiver? OnProjectileHitTryToChangeTarget(Vector3 hitPosition, ProjectileReceiver previousHit)
    {
        OnWeaponHit();
        if (!IsActive)
            return null;

        var previous = previousHit.GetInParents<EnemyEntity>();
        var (next, nearest) = ((EnemyEntity?)null, float.MaxValue);
        foreach (var enemy in BattleManager.Current.Enemies)
        {
            var distance = Vector3.Distance(hitPosition, enemy.Transform.Position);
            if (enemy != previous && !enemy.Damageable.Destroyed && distance > ShortestLeap && distance < nearest)
                (next, nearest) = (enemy, distance);
        }

        if (next is null)
            return null;

        // A leaping bolt runs no collision action where it leaps from, so that hit is dealt here.
        WeaponAttack?.OnProjectileHit(hitPosition, previousHit);
        D.Log($"Trying to hit via chain {next.SceneObject.Name}");
        return next.GetInChildren<ProjectileReceiver>();
    }

    protected override void TakeLevel()
    {
        var row = RowIn(LevelData);
        (ShotsToActivation, ShotsUsable, RequireHitToActivate) = (row.ShotsToActivation, row.ShotsUsable, true);
        WeaponAttack?.OnProjectileHitTryToChangeTargetEvent += OnProjectileHitTryToChangeTarget;
    }
}
