/*
 * Runs a charge in two legs as a small state machine. OnFrame starts a task only in JustSpawned or
 * EvaluateSituation, and the task sets another state before its first await, so no second one
 * starts beside it. A finished task sets EvaluateSituation again, and _reachedCenterPos then tells
 * which leg is due. A stun ends the running step through CheckForInterruption, and OnFrame decides
 * afresh once it is over.
 */
namespace ProjectRuntime.Battle;

/// <summary>A charger: swims to a spot in front of the lanes, and from there straight at the rail.</summary>
public sealed class BasicEnemyMeleeAI : EnemyAI
{
    /// <summary>How far outside the outer lanes it may hit the ship.</summary>
    private const float LaneMargin = 2;

    private Vector3 _centerPos;
    /// <summary>
    /// Set only on arrival, so a stun on the first leg sends it to the same spot again, and a later
    /// one straight on to the rail.
    /// </summary>
    private bool _reachedCenterPos;

    public enum AIState
    {
        EvaluateSituation,
        JustSpawned,
        JustSpawnedWaiting,
        MovingToCenterRegion,
        MovingToPlayerShip,
    }

    public AIState CurrentState { get; private set; } = AIState.JustSpawned;

    public Vector3 PickACenterSpot()
    {
        var battle = BattleManager.Current;
        var left = battle.GetLanePosition(Lane.Left).X - LaneMargin;
        var middle = battle.GetLanePosition(Lane.Mid).X;
        var right = battle.GetLanePosition(Lane.Right).X + LaneMargin;

        // An x within the margins is kept. With lanes at -10, 0 and 10 the left limit is -12, so
        // an x of -15 is redrawn between -12 and 0.
        var spot = Transform.Position;
        if (spot.X < left)
            spot.X = Dice.Shared.Range(left, middle);
        else if (spot.X > right)
            spot.X = Dice.Shared.Range(middle, right);
        spot.Z = Dice.Shared.Range(battle.SectionMapData.MeleeFunnelDistMin, battle.SectionMapData.MeleeFunnelDistMax);
        return spot;
    }

    public override bool CheckForInterruption()
    {
        if (IsGone)
            return true;

        // The step that is cut short leaves the state alone, so it has to be reset here or OnFrame
        // would start nothing more.
        if (Enemy.IsStunned)
            CurrentState = AIState.EvaluateSituation;
        return Enemy.IsStunned;
    }

    protected override void OnWake() => _centerPos = PickACenterSpot();

    protected override void OnFrame()
    {
        if (BattleManager.Instance is not { IsFighting: true } || IsGone || Enemy.Despawning || Enemy.IsStunned)
            return;

        if (CurrentState == AIState.JustSpawned)
            WaitAfterJustSpawn().Forget();
        else if (CurrentState == AIState.EvaluateSituation)
            (_reachedCenterPos ? MoveToPlayerShip() : MoveToCenterRegion()).Forget();
    }

    private async Task WaitAfterJustSpawn()
    {
        CurrentState = AIState.JustSpawnedWaiting;
        if (await LookAboutAsync())
            CurrentState = AIState.EvaluateSituation;
    }

    private async Task MoveToCenterRegion()
    {
        CurrentState = AIState.MovingToCenterRegion;
        Enemy.UnitMoving();
        if (await GoToAsync(_centerPos))
            (_reachedCenterPos, CurrentState) = (true, AIState.EvaluateSituation);
    }

    private async Task MoveToPlayerShip()
    {
        CurrentState = AIState.MovingToPlayerShip;
        Enemy.UnitMoving();
        // EnemyEntity takes a z of 0.001 or less as having reached the ship, so coming to z 0 sets
        // off the crash.
        if (await GoToAsync(Transform.Position with { Z = 0 }))
            CurrentState = AIState.EvaluateSituation;
    }
}
