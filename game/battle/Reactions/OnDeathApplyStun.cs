/*
 * Looks up from each collider in the sphere to its EnemyEntity and stuns it for Duration, leaving
 * out the dying unit itself. An enemy with several colliders in reach gets the same call once for
 * each.
 */
using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>Stuns the enemies around it, except those that are <see cref="StunImmune"/>.</summary>
public sealed class OnDeathApplyStun : OnDeathAction
{
    public float Radius { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public LayerSet LayerMask { get; set; }
    public Template? StunFx { get; set; }

    public override void Activate()
    {
        BattleFx.Spawn(StunFx, Transform.Position);
        foreach (var collider in Physics.FindInSphere(Transform.Position, Radius, LayerMask))
        {
            var victim = collider.GetInParents<EnemyEntity>();
            // StunImmune counts on the collider's object or anywhere above it.
            if (victim is not null && victim.SceneObject != SceneObject && collider.GetInParents<StunImmune>() is null)
                victim.Stun(Duration);
        }
    }
}
