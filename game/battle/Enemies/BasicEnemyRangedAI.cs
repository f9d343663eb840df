/*
 * Alternates between moving to a random spot in the firing band and shooting from it. OnFrame
 * starts a task only in JustSpawned or EvaluateSituation, and the task sets another state first,
 * so steps do not overlap. When it need not move, the unit reports itself ready to BattleManager
 * and asks again in later frames until it is allowed to attack. LeaveQueue withdraws that report
 * on a move, a shot, a stun or death.
 */
namespace ProjectRuntime.Battle;

/// <summary>A shooter: queues for turns of one shot each, and moves on when it has stood in one place long enough.</summary>
public sealed class BasicEnemyRangedAI : EnemyAI
{
    private int _currentAttackCount;

    public enum AIState
    {
        EvaluateSituation,
        JustSpawned,
        JustSpawnedWaiting,
        MovingToAttackRange,
        AttackPlayer,
    }

    public bool CanMove { get; set; } = true;

    /// <summary>Seconds in one place after which it moves on.</summary>
    public float StationaryDuration { get; set; }

    public float WaitDurationAfterMoving { get; set; } = 0.5f;
    public float WaitDurationAfterAttack { get; set; } = 0.5f;

    public AIState CurrentState { get; private set; } = AIState.JustSpawned;

    /// <summary>
    /// Out of the band it moves at once, within it only after standing long enough. The pause after
    /// a move counts as standing, so of 3 seconds about 0.5 are gone before it first asks for a
    /// turn.
    /// </summary>
    private bool WantsToMove =>
        CanMove && (!Enemy.IsInAttackRangeOfPlayer || Enemy.Movement.StationaryDuration >= StationaryDuration);

    public override bool CheckForInterruption()
    {
        if (!IsGone)
        {
            if (!Enemy.IsStunned)
                return false;
            // The step that a stun ends does not set the state itself. A unit that is gone keeps
            // its state, as it decides nothing more.
            CurrentState = AIState.EvaluateSituation;
        }

        LeaveQueue();
        return true;
    }

    protected override void OnFrame()
    {
        if (BattleManager.Instance is not { IsFighting: true } battle)
            return;

        if (IsGone || Enemy.IsStunned)
            LeaveQueue();
        else if (CurrentState == AIState.JustSpawned)
            WaitAfterJustSpawn().Forget();
        else if (CurrentState != AIState.EvaluateSituation)
            return;
        else if (WantsToMove)
            MoveToAttackRange().Forget();
        else if (battle.IsUnitAllowedToAttack(Enemy))
            AttackPlayer().Forget();
        else
            battle.InformReadyToAttack(Enemy);
    }

    private async Task WaitAfterJustSpawn()
    {
        CurrentState = AIState.JustSpawnedWaiting;
        LeaveQueue();
        if (await LookAboutAsync())
            CurrentState = AIState.EvaluateSituation;
    }

    private async Task MoveToAttackRange()
    {
        CurrentState = AIState.MovingToAttackRange;
        LeaveQueue();
        var attack = Enemy.Attack;
        var spot = Transform.Position with
        {
            X = Dice.Shared.Range(attack.MinAttackPosX, attack.MaxAttackPosX),
            Z = Dice.Shared.Range(attack.MinAttackRange, attack.MaxAttackRange),
        };
        if (await GoToAsync(spot) && await StandAsync(WaitDurationAfterMoving))
            CurrentState = AIState.EvaluateSituation;
    }

    private async Task AttackPlayer()
    {
        CurrentState = AIState.AttackPlayer;
        var attack = Enemy.Attack;
        var interrupted = false;
        _currentAttackCount = 0;
        // Subscribed before the attack is switched on, so that the shot cannot be missed.
        attack.OnEnemyAttack += CountAttack;
        attack.IsAttacking = true;
        while (_currentAttackCount == 0 && !interrupted)
        {
            await Wait.NextFrame();
            // EnemyEntity switches the attack off on a stun or death. Without the second test the
            // loop could wait for a shot whose wind-up has been abandoned.
            interrupted = CheckForInterruption() || !attack.IsAttacking;
        }

        attack.OnEnemyAttack -= CountAttack;
        // Keeps a second shot from following in the same turn.
        attack.IsAttacking = false;
        LeaveQueue();
        // An interrupted attack skips the pause. If the pause itself is interrupted,
        // CheckForInterruption has already set the state.
        if (interrupted || await StandAsync(WaitDurationAfterAttack))
            CurrentState = AIState.EvaluateSituation;
    }

    private void CountAttack()
    {
        _currentAttackCount++;
        LeaveQueue();
    }

    private void LeaveQueue() => BattleManager.Current.InformNotReadyToAttack(Enemy);
}
