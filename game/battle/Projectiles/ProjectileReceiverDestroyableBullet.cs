namespace ProjectRuntime.Battle;

/// <summary>Lets the enemy shot that it is part of be brought down. Both shots burst, and neither does damage.</summary>
public sealed class ProjectileReceiverDestroyableBullet : ProjectileReceiver
{
    public override void HitCheck(Transform colliderTransform)
    {
        if (colliderTransform.Get<Projectile>() is not { } incoming)
            return;

        Burst(incoming);
        Burst(GetInParents<Projectile>());
    }

    // A blast may have used up its health on an earlier flight, which would hide this one from the aim.
    protected override void OnEnabled() => Damageable?.ResetHealthPoints();

    private static void Burst(Projectile? projectile)
    {
        projectile?.PlayHitFx();
        ProjectileManager.Instance.Pool.ReleaseProjectile(projectile, destroy: false);
    }
}
