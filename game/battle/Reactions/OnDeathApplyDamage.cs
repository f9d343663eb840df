using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>Blows up, and hurts all around it.</summary>
public sealed class OnDeathApplyDamage : OnDeathAction
{
    public float Radius { get; set; }

    /// <summary>For each collider that the blast touches.</summary>
    public int Damage { get; set; }

    public LayerSet LayerMask { get; set; }
    public Template? ExplosionFx { get; set; }

    public override void Activate()
    {
        BattleFx.Spawn(ExplosionFx, Transform.Position);
        foreach (var collider in Physics.FindInSphere(Transform.Position, Radius, LayerMask))
            if (collider.GetInParents<Damageable>() is { } victim && victim.SceneObject != SceneObject)
                victim.Damage(Damage);
    }
}
