/*
 * Plays GetHit once when the unit is hit, then has Recover choose the loop that follows. The
 * controller, the attack and the AI are looked up once on waking, and each may be missing. Without
 * a controller or a current animation, a hit changes nothing.
 */
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

/// <summary>Makes an enemy flinch, unless that would spoil its wind-up.</summary>
public sealed class OnHitEnemyPlayAnimation : OnHitAction
{
    private VantryAvatarUnitController? _animController;
    private EnemyAttack? _enemyAttack;
    private EnemyAI? _enemyAi;

    public bool Looped { get; set; }

    public override void Activate() => PlayHitAnimation();

    protected override void OnWake()
    {
        _animController = GetInChildren<VantryAvatarUnitController>();
        _enemyAttack = GetInChildren<EnemyAttack>();
        _enemyAi = GetInChildren<EnemyAI>();
    }

    private void PlayHitAnimation()
    {
        if (_animController?.CurrentAnimationSettings is not { } current)
            return;
        // A flinch under way is not restarted by further hits.
        if (current.AnimationType.Equals(AnimationType.GetHit) || _enemyAttack is { IsMidAttacking: true })
            return;

        // One that has crashed into the ship still has health to lose, and must go on sinking.
        if (current.AnimationType.Equals(AnimationType.Death))
            return;

        _animController.PlayAsync(AnimationType.GetHit, 1, Looped).Forget();
        _animController.WhenComplete(Recover);
    }

    private void Recover()
    {
        // A despawning enemy is left alone, so that no loop replaces its last animation.
        if (_enemyAi is null || GetInParents<EnemyEntity>() is { Despawning: true })
            return;

        // A melee enemy on its way to the centre or to the ship goes back to its Attack loop; any
        // other goes to Idle.
        var isCharging =
            _enemyAi is BasicEnemyMeleeAI
            {
                CurrentState: BasicEnemyMeleeAI.AIState.MovingToCenterRegion
                    or BasicEnemyMeleeAI.AIState.MovingToPlayerShip
            };
        _animController?.Loop(isCharging ? AnimationType.Attack : AnimationType.Idle);
    }
}
