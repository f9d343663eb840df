/*
 * Puts a movement slow and a fire-rate slow on enemies that the weapon's blasts damage while the
 * skill is active. TakeLevel picks the level's row, passes its shot counts to the base class and
 * hooks the handler onto the weapon. The weapon's delegate then holds this component, so
 * OnDestroyed unhooks it.
 */
namespace ProjectRuntime.Battle;

/// <summary>A few blasts that slow the swimming and the firing of all they catch.</summary>
public sealed class WeaponPassiveSlow : WeaponPassiveSkill
{
    private LevelDataSlow _row = new();

    public List<LevelDataSlow> LevelData { get; set; } = [];

    /// <summary>Follows a slowed unit.</summary>
    public Template? VfxAttached { get; set; }

    /// <summary>Shown once, where the slow lands.</summary>
    public Template? VfxOnAttach { get; set; }

    public void OnWeaponDamagedUnit(ProjectileReceiver receiver)
    {
        // The receiver may sit below the enemy, so the search goes upwards; one that belongs to no
        // enemy is passed over.
        if (!IsActive || receiver.GetInParents<EnemyEntity>() is not { } enemy)
            return;

        var share = _row.SpeedModifierPercentage / 100;
        enemy.SceneObject.Add<StatusEffectSlowMovement>().Init(share, _row.DebuffDuration);
        BattleFx.Spawn(VfxOnAttach, enemy.Transform.Position);
        BattleFx.Spawn(VfxAttached, enemy.Transform.Position, enemy.Transform);
        // An enemy with no Attack beneath it is slowed in movement only.
        enemy.GetInChildren<Attack>()?.SceneObject.Add<StatusEffectSlowFireRate>().Init(share, _row.DebuffDuration);
    }

    protected override void TakeLevel()
    {
        _row = RowIn(LevelData);
        (ShotsToActivation, ShotsUsable) = (_row.ShotsToActivation, _row.ShotsUsable);
        WeaponAttack?.OnWeaponDamagedUnit += OnWeaponDamagedUnit;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        WeaponAttack?.OnWeaponDamagedUnit -= OnWeaponDamagedUnit;
    }
}
