/*
 * Replaces the direct hit with a blast: each receiver caught is damaged by its own distance band
 * and reported to OnWeaponDamagedUnit, and OnWeaponHitEvent is not raised.
 */
namespace ProjectRuntime.Battle;

/// <summary>Damages everything round the point where its rocket ends.</summary>
public sealed class RocketLauncherWeaponAttack : BaseWeaponAttack
{
    public float AoERadius { get; set; } = 1;

    /// <summary>
    /// Entries multiply: two of 50 give 1.5 × 1.5 = 2.25 times the radius.
    /// </summary>
    public float GetAoERadius() => Modified(AoERadius, AoEModifiers, offset: 1, scale: 0.01f);

    public override void OnProjectileHit(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        foreach (var caught in ProjectileReceiver.InBlast(hitPosition, GetAoERadius()))
        {
            DealDamage(hitPosition, caught);
            OnWeaponDamagedUnit?.Invoke(caught);
        }
    }
}
