/*
 * Carries the battle from a cleared section to the next. OnTick asks CheckCurrentSectionCompleted
 * and, if a further section exists, calls AdvanceToNextSection, which relies on that check when it
 * raises the index. The transition flag goes up first and comes down last; while it is up the
 * check fails, so a second advance cannot begin, and lane changes are refused.
 */
namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    /// <summary>How far apart two sections lie along z while the ship travels from one to the next.</summary>
    public const float SectionLength = 25;

    private SceneObject? _currentSectionRoot;
    private SectionMapData? _sectionMapData;

    public SectionMapData SectionMapData =>
        _sectionMapData ?? throw new InvalidOperationException("No section has been loaded.");

    public int CurrentSectionIndex { get; private set; }

    /// <summary>True while the battle loads or the ship travels to the next section, until its banner is over.</summary>
    public bool IsInSectionTransition
    {
        get;
        private set
        {
            field = value;
            OnPropertyChanged(nameof(IsInSectionTransition));
        }
    }

    /// <summary>Neither paused nor between sections.</summary>
    public bool IsFighting => !IsPaused && !IsInSectionTransition;

    private int SectionCount => MissionData.SectionIds.Count;

    /// <summary>
    /// An enemy that is still loading or behind its spawn effect is not in Enemies yet, so spawns
    /// under way are counted too.
    /// </summary>
    public bool CheckCurrentSectionCompleted() =>
        !IsInSectionTransition && Enemies.Count == 0 && SpawningEnemies == 0 && _enemySpawner.IsComplete();

    public async Task AdvanceToNextSection()
    {
        IsInSectionTransition = true;
        StopAttacking();
        ProjectileManager.Instance.Pool.ReleaseAllProjectile(destroy: false);
        await Wait.Seconds(EndOfSectionDelayDuration);
        if (!IsLive)
            return;

        SectionKillCount = 0;
        CurrentSectionIndex++;
        InputManager.ResetReticle();
        // Kept here because the load overwrites the field, and the old section must stay in view
        // until the slide is over.
        var previousRoot = _currentSectionRoot;
        await LoadSectionMapAsync(MissionData.SectionIds[CurrentSectionIndex], Vector3.UnitZ * SectionLength);
        if (!IsLive)
            return;

        EnvironmentManager.IsMoving = true;
        // The old section goes from 0 to -25 while the new one comes from 25 to 0 in the same
        // time, so they stay one length apart.
        previousRoot?.Transform.TweenZ(-SectionLength, SectionTravelDuration);
        _currentSectionRoot?.Transform.TweenZ(0, SectionTravelDuration);
        UiManager.UpdateWaveCounter(CurrentSectionIndex, SectionCount, SectionTravelDuration).Forget();
        EnvironmentManager.MoveBackdropCloser(SectionTravelDuration);
        await Wait.Seconds(SectionTravelDuration);
        if (!IsLive)
            return;

        EnvironmentManager.IsMoving = false;
        previousRoot?.Destroy();
        await DisplaySectionStartAnimations();
        if (!IsLive)
            return;

        IsInSectionTransition = false;
        StartAttacking();
    }

    /// <summary>
    /// The boss is null in a section without one. Without a UiManager the task is already complete,
    /// so callers can await it regardless.
    /// </summary>
    public Task DisplaySectionStartAnimations() =>
        UiManager?.DisplaySectionStartAnimations(CurrentSectionIndex, Enemies.FirstOrDefault(enemy => enemy.IsBoss))
        ?? Task.CompletedTask;
}
