/*
 * Extends the base weapon in two places. A hit first deals its direct damage through the base
 * class and then starts damage over time on the same target. A shot also carries the callback that
 * can send it on to another target.
 */
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>A bolt that goes on hurting what it has hit, and may chain.</summary>
public sealed class TeslaWeaponAttack : BaseWeaponAttack
{
    /// <summary>Per tick and stack.</summary>
    public int DamageOverTimeValue { get; set; } = 1;

    public float DamageOverTimeTickInterval { get; set; } = 2;
    public float DamageOverTimeDuration { get; set; }
    public int MaxStack { get; set; } = 3;
    public Template? OnTickFxPrefab { get; set; }

    public override void OnProjectileHit(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        base.OnProjectileHit(hitPosition, receiver);
        receiver
            ?.Damageable.IfAlive()
            ?.FGetComp<StatusEffectDamageOverTime>()
            .Init(DamageOverTimeValue, DamageOverTimeTickInterval, DamageOverTimeDuration, MaxStack, OnTickFxPrefab);
    }

    protected override ProjectileParam DescribeShot(Vector3 target)
    {
        var shot = base.DescribeShot(target);
        // Read as the shot is described, so a callback set later reaches only later shots.
        shot.OnCollisionChangeTarget = OnProjectileHitTryToChangeTargetEvent;
        return shot;
    }
}
