namespace ProjectRuntime.Battle;

/// <summary>
/// Decides what an enemy does. Its frame starts a step, which runs as a task until it is done or interrupted, and then
/// hands back for the next decision.
/// </summary>
public abstract class EnemyAI : Component
{
    /// <summary>Seconds that it takes to look about after appearing.</summary>
    public float WaitDurationAfterSpawnMin { get; set; } = 0.4f;

    /// <inheritdoc cref="WaitDurationAfterSpawnMin"/>
    public float WaitDurationAfterSpawnMax { get; set; } = 0.6f;

    protected EnemyEntity Enemy => field ??= Require<EnemyEntity>();

    protected bool IsGone => !this.IsAlive() || Enemy.Damageable.Destroyed;

    /// <summary>Asked after each frame of a step. True ends the step.</summary>
    public abstract bool CheckForInterruption();

    /// <returns>False if it was interrupted.</returns>
    protected Task<bool> LookAboutAsync() =>
        StandAsync(Dice.Shared.Range(WaitDurationAfterSpawnMin, WaitDurationAfterSpawnMax));

    /// <returns>False if it was interrupted.</returns>
    protected async Task<bool> StandAsync(float seconds)
    {
        for (var waited = 0f; waited < seconds; )
        {
            waited += Clock.FrameTime;
            await Wait.NextFrame();
            if (CheckForInterruption())
                return false;
        }
        return true;
    }

    /// <returns>False if it was interrupted.</returns>
    protected async Task<bool> GoToAsync(Vector3 destination)
    {
        Enemy.Movement.MoveToPosition(destination);
        while (Enemy.Movement.IsMoving)
        {
            await Wait.NextFrame();
            if (CheckForInterruption())
                return false;
        }
        return true;
    }
}
