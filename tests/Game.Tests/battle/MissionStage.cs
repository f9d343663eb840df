using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;

namespace Game.Tests.Battle;

/// <summary>A mission of the real game, with no tutorial to interrupt it, run up to the start of its fight.</summary>
public class MissionStage : GameStage
{
    /// <param name="prepare">Changes the save before the mission loads.</param>
    public MissionStage(int missionId = 1, Action<SettingsManager>? prepare = null)
        : base(() => SkipLessons(prepare))
    {
        Await(ScBattle.OpenAsync(missionId));

        Battle = BattleManager.Current;
        Hud = Battle.UiManager!;
        RunUntil(() => Battle.BattleStarted);
        Step();
    }

    public BattleManager Battle { get; }
    public BattleUiManager Hud { get; }
    public PlayerEntity Player => Battle.Player!;

    /// <summary>The pixel at which a point of the world is seen.</summary>
    public Vector2 OnScreen(Vector3 world) => Hud.BattleCamera.WorldToScreen(world).XY();

    private static void SkipLessons(Action<SettingsManager>? then)
    {
        SettingsManager.Instance.CompletedTutorials = [1, 2, 3, 4, 5, 6, 7];
        then?.Invoke(SettingsManager.Instance);
    }
}
