using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Battle;

/// <summary>Runs one battle, from its loading through its sections to victory or defeat.</summary>
public sealed partial class BattleManager : INotifyPropertyChanged
{
    public const float LaneChangeDuration = 0.5f;
    public const float EndOfSectionDelayDuration = 1.5f;
    public const float SectionTravelDuration = 2f;
    public const string Trial1String = "Clear Mission";
    public const string Trial2String = "Clear Mission within {0} seconds";
    public const string Trial3String = "Clear Mission with {0}% or more HP left";

    private const int AutoAimMission = 5;
    private const int CaptainSkillMission = 6;

    private static readonly Slot<BattleManager?> s_instance = new();

    private readonly SectionEnemySpawner _enemySpawner = new();
    private MissionData? _missionData;
    private float _timeStart;
    private float _timeEnd;
    private float _realtimeStart;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The latest battle, which stays here, inert, after its scene has gone. None before the first.</summary>
    public static BattleManager? Instance => s_instance.Value;

    /// <summary><see cref="Instance"/>, for code that only ever runs inside a battle.</summary>
    public static BattleManager Current => Instance ?? throw new InvalidOperationException("No battle has started.");

    /// <summary>The aim point that stands for none.</summary>
    public static Vector3 NoAim => Vector3.PositiveInfinity;

    public MissionData MissionData => _missionData ?? throw new InvalidOperationException("No mission is running.");

    public BattleInputManager? InputManager { get; private set; }
    public BattleUiManager? UiManager { get; private set; }
    public EnvironmentManager? EnvironmentManager { get; private set; }

    /// <summary>
    /// False once the battle's scene has gone or is about to. Whatever has awaited anything asks this before it goes on.
    /// </summary>
    [MemberNotNullWhen(true, nameof(UiManager), nameof(InputManager), nameof(EnvironmentManager))]
    public bool IsLive =>
        UiManager.IsAlive() && InputManager is not null && EnvironmentManager is not null && !_abandoned;

    /// <summary>The aimed point on the screen, in pixels.</summary>
    public Vector3 ReticlePosition { get; private set; }

    /// <summary>The aimed point in the world, or <see cref="NoAim"/>.</summary>
    public Vector3 RayHitPosition { get; set; } = NoAim;

    public bool HasAimPoint => RayHitPosition.X < float.PositiveInfinity;

    public PlayerEntity? Player { get; private set; }
    public int CaptainHits { get; set; }

    /// <summary>The first banner is over and the clock runs.</summary>
    public bool BattleStarted { get; private set; }

    public bool BattleEnded { get; private set; }

    /// <summary>Seconds of game time that the battle has lasted.</summary>
    public float GameTimeElapsed => (BattleEnded ? _timeEnd : Clock.Time) - _timeStart;

    public float RealTimeElapsed => Clock.RealTime - _realtimeStart;

    public static void ResetInstance() => s_instance.Value = new BattleManager();

    public void StartBattle(int missionId)
    {
        InputManager = World.Find<BattleInputManager>();
        UiManager = World.Find<BattleUiManager>();
        EnvironmentManager = World.Find<EnvironmentManager>();
        VfxManager.Instance.StartPooling();

        if (missionId == CaptainSkillMission)
            SettingsManager.Instance.CaptainSkillUnlocked = true;
        else if (missionId == AutoAimMission)
            SettingsManager.Instance.AutoAimUnlocked = true;

        SceneManager.Instance.SceneCleanUp -= OnSceneCleanUp;
        SceneManager.Instance.SceneCleanUp += OnSceneCleanUp;

        ReticlePosition = Vector3.Zero;
        RayHitPosition = NoAim;
        _missionData = MissionData.GetMissionData(missionId);
        if (!CanGoOnWith(_missionData, BattleAddresses.Mission(missionId)))
            return;

        TotalKillCount = CurrentSectionIndex = CaptainHits = CaptainLaneChange = 0;
        BattleStarted = false;
        PlayerLane = MissionData.DefaultLane;
        UiManager.CreateWaveCounterNodes(SectionCount);
        UiManager.UpdateWaveCounter(0, SectionCount, SectionTravelDuration).Forget();

        AnalyticsManager.Instance.TrackMissionStart(missionId);
        LoadBattleAsync().Forget();
    }

    public async Task LoadBattleAsync()
    {
        if (!IsLive)
            return;

        Pause(PauseType.LevelLoading);
        IsInSectionTransition = true;
        PreloadMission();
        await EnvironmentManager.LoadEnvironmentAsync(MissionData.EnvironmentType, MissionData.AvailableLanes);
        if (!IsLive)
            return;

        await LoadSectionMapAsync(MissionData.SectionIds[CurrentSectionIndex], Vector3.Zero);
        if (!IsLive)
            return;

        await LoadPlayerAsync();
        if (!IsLive)
            return;

        EnvironmentManager.SetActiveLane(PlayerLane);
        UnPause(PauseType.LevelLoading);
        await DisplaySectionStartAnimations();
        if (!IsLive)
            return;

        (_timeStart, _realtimeStart) = (Clock.Time, Clock.RealTime);
        BattleStarted = true;
        IsInSectionTransition = false;
        StartAttacking();
    }

    public void OnTick(float deltaTime)
    {
        if (!IsLive || UiManager.PostBattleShown)
            return;

        if (Player.IsAlive() && Player.Damageable.Destroyed)
            ShowDefeat();

        if (CheckCurrentSectionCompleted())
        {
            if (CurrentSectionIndex + 1 < SectionCount)
                AdvanceToNextSection().Forget();
            else
                ShowVictory();
        }

        _enemySpawner.Tick(deltaTime);

        // Otherwise the guns go on firing at the last point that was accepted.
        if (!IsPaused && UserHasValidTargetPoint())
            (ReticlePosition, RayHitPosition) = (InputManager.PointerPositionOnScreen, InputManager.RayHitPosition);
    }

    public bool UserHasValidTargetPoint() =>
        IsLive && UiManager.ScreenPointInAimArea(InputManager.PointerPositionOnScreen.XY());

    public void StartAttacking() => Player?.StartAttacking();

    public void StopAttacking() => Player?.StopAttacking();

    /// <summary>Lets go of everything; the scene change does the destroying.</summary>
    public void CleanupBattle()
    {
        (InputManager, UiManager, _missionData) = (null, null, null);
        TotalKillCount = SectionKillCount = 0;
        _enemySpawner.Cleanup();
        _preloadedEnemies.Clear();
        Enemies.Clear();
        ClearFCMQueue();
        _token.CancelToken();
        VfxManager.Instance.StopPooling();
        SceneManager.Instance.SceneCleanUp -= OnSceneCleanUp;
    }

    // The scene runs on for a frame, in which it must start no load and no pause: they would outlast it.
    private void OnSceneCleanUp()
    {
        _abandoned = true;
        UnPauseAll();
    }

    private void OnPropertyChanged(string propertyName) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
}
