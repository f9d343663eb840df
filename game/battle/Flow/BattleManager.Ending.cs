using System.Diagnostics.CodeAnalysis;
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.Scenes;

namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    /// <summary>How a battle ended, as the analytics count it.</summary>
    public const int ResultVictory = 1,
        ResultDefeat = 2,
        ResultLeft = 3;

    private bool _abandoned;

    public void EndBattle(int missionResult)
    {
        BattleEnded = true;
        _timeEnd = Clock.Time;
        AnalyticsManager.Instance.TrackMissionComplete(
            MissionData.MissionId,
            CurrentSectionIndex + 1,
            BattleStarted ? (int)GameTimeElapsed : 0,
            missionResult,
            CaptainHits,
            CaptainLaneChange
        );
    }

    public void ShowVictory()
    {
        if (!IsLive || BattleEnded)
            return;

        EndBattle(ResultVictory);
        AnalyticsManager.Instance.TrackMissionWin(MissionData.MissionId);
        StopAttacking();

        // A chest leaves the set as it dies. Nothing joins it, since an ended battle spawns no more.
        foreach (var enemy in Enemies.ToArray())
            enemy.Damageable.KillSelf();

        ProjectileManager.Instance.Pool.ReleaseAllProjectile(destroy: false);
        UiManager.ShowPostBattleAsync(victory: true).Forget();
    }

    public void ShowDefeat()
    {
        if (!IsLive || BattleEnded)
            return;

        EndBattle(ResultDefeat);
        AnalyticsManager.Instance.TrackMissionLose(MissionData.MissionId);
        StopAttacking();
        UiManager.ShowPostBattleAsync(victory: false).Forget();
    }

    /// <summary>
    /// Checks what a load has brought. Without it the battle cannot be played, so the player is taken back to the map.
    /// </summary>
    [MemberNotNullWhen(true, nameof(UiManager), nameof(InputManager), nameof(EnvironmentManager))]
    internal bool CanGoOnWith([NotNullWhen(true)] KeelObject? loaded, string address)
    {
        if (!IsLive)
            return false;
        if (loaded is not null)
            return true;

        _abandoned = true;
        Pause(PauseType.LevelLoading);
        D.LogError($"The battle cannot go on: its content \"{address}\" is missing or damaged.");
        GoHomeAsync().Forget();
        return false;

        // The load of this very scene may not have returned yet.
        static async Task GoHomeAsync()
        {
            await Wait.NextFrame();
            await ScHome.OpenAsync();
        }
    }
}
