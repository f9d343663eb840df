using Keel.Input;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;

namespace ProjectRuntime.Battle;

/// <summary>The root of the battle scene. Its argument is the mission's id.</summary>
public sealed class ScBattle : ProjectRuntime.FeatureBased.Scenes.BaseScene<int>
{
    private const float SelfStartDelay = 1;

    private bool _battleStarted;

    /// <summary>The mission that starts when the scene is opened on its own.</summary>
    public int MissionId { get; set; } = 1;

    public List<TutorialController> TutorialControllers { get; set; } = [];

    /// <summary>Leaves the present scene for that mission's battle.</summary>
    public static Task OpenAsync(int missionId) => SceneManager.Instance.LoadSceneAsync<ScBattle, int>(missionId);

    public override void Init(int args)
    {
        base.Init(args);
        BattleManager.ResetInstance();
        var battle = BattleManager.Current;
        battle.StartBattle(args);
        _battleStarted = true;
        if (!battle.IsLive)
            return;

        PanelManager.Instance.SetCanvasCamera(battle.UiManager.UiCamera);
        foreach (var tutorial in TutorialControllers.Where(tutorial => tutorial.MissionId == args))
            tutorial.Activate();
    }

    protected override void OnStart() => SelfStartAsync().Forget();

    protected override void OnFrame()
    {
        if (_battleStarted)
            BattleManager.Current.OnTick(Clock.FrameTime);

        if (Keyboard.WasReleased(Key.K) && BattleManager.Instance is { } battle)
        {
            // A death may add an enemy to the set; that one is spared.
            foreach (var enemy in battle.Enemies.ToArray())
                enemy.Damageable.Damage(enemy.Damageable.MaxHealthPoints);
        }
    }

    protected override void OnLateFrame()
    {
        if (_battleStarted)
            BattleManager.Current.LateUpdate(Clock.FrameTime);
    }

    protected override void OnDestroyed() => BattleManager.Instance?.CleanupBattle();

    private async Task SelfStartAsync()
    {
        if (_battleStarted)
            return;

        await Wait.Seconds(SelfStartDelay);
        if (this.IsAlive() && !_battleStarted)
            Init(MissionId);
    }
}
