/*
 * Takes the player from the end of a battle through the results panel to the next scene.
 * ShowPostBattleAsync waits, records a first clear, pauses the battle, records the trials and
 * shows the panel, whose outcome picks the scene. The order matters: what was true before this
 * battle is read from the settings before the new result is written to them.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Screens;

// From the end of the battle to the next scene.
public sealed partial class BattleUiManager
{
    /// <summary>Seconds in which the player sees the last creature sink, or the captain fall.</summary>
    private const float ResultsDelay = 2;

    private const int HighestMissionId = 7;

    private bool _applicationQuitting;

    /// <summary>Set as the battle ends, some time before the panel is up.</summary>
    public bool PostBattleShown { get; private set; }

    public async Task ShowPostBattleAsync(bool victory)
    {
        if (PostBattleShown)
            return;

        // Set before the wait, so a second call within those two seconds is turned away as well.
        PostBattleShown = true;
        await Wait.Seconds(ResultsDelay);
        if (!this.IsAlive())
            return;

        var (battle, settings) = (BattleManager.Current, SettingsManager.Instance);
        var mission = battle.MissionData;
        // Both this and the weapon levels are read before RecordFirstClear, because the panel and
        // the trials need the state from before the win.
        var isFirstClear = !settings.CompletedMissions.Contains(mission.MissionId);
        var levelsBefore = settings.WeaponLevels;
        if (victory && isFirstClear)
            RecordFirstClear(mission);

        battle.Pause(BattleManager.PauseType.GameEnded);
        RecordTrials(battle, victory, isFirstClear);

        var outcome = PnlPostBattle.PanelOutcome.None;
        // Cancellation passes through and ends the method without a scene change; other errors are
        // logged and lead home.
        try
        {
            var results = await PanelManager.Instance.ShowAsync<PnlPostBattle>(panel =>
            {
                // The outcome is kept as the panel orders its closing. If that never happens it
                // stays None, and no scene is opened.
                panel.EvtCloseOrdered += _ => outcome = panel.Outcome;
                panel.WeaponLevelsBefore = levelsBefore;
                panel.Init(victory, mission.IsLastMission, isFirstClear);
            });
            await results.WaitWhilePanelIsAlive();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Without the panel there would be no way out of the pause.
            D.LogException(error);
            outcome = PnlPostBattle.PanelOutcome.GoToScHome;
        }

        if (!_applicationQuitting && this.IsAlive())
            await LoadNextSceneAsync(outcome, mission.MissionId);
    }

    /// <summary>
    /// The last mission is recorded with empty unlock lists, whatever its data holds.
    /// </summary>
    private static void RecordFirstClear(MissionData mission) =>
        SettingsManager.Instance.RecordFirstClear(
            mission.MissionId,
            mission.IsLastMission ? [] : mission.UnlockedWeaponIds,
            mission.IsLastMission
                ? []
                : mission.UnlockedWeaponSkills.Select(skill => (skill.WeaponId, skill.SkillLevel))
        );

    private static void RecordTrials(BattleManager battle, bool victory, bool isFirstVictory)
    {
        var (mission, settings) = (battle.MissionData, SettingsManager.Instance);
        // Both trials need a victory, and hitting the limit exactly still counts.
        var inTime = victory && battle.GameTimeElapsed <= mission.Trial2Arg;
        // The argument is a percentage: 50 asks for a health share of at least 0.5. Without a
        // player the comparison with null is false.
        var inHealth = victory && battle.Player?.Damageable.HealthShare >= mission.Trial3Arg / 100f;

        if (inTime)
        {
            // The last argument is the mission after the highest completed one, capped at the
            // highest id: 3 gives 4, and 7 gives Min(7, 6) + 1 = 7. Max would throw on an empty
            // list, but a win has been recorded by this point.
            AnalyticsManager.Instance.TrackTrial2Cleared(
                mission.MissionId,
                isFirstClear: !settings.IsTrialCleared(mission.MissionId, 1),
                isFirstVictory,
                Math.Min(settings.CompletedMissions.Max(), HighestMissionId - 1) + 1
            );
        }

        if (inHealth)
            AnalyticsManager.Instance.TrackTrial3Cleared(mission.MissionId);
        // Comes after the tracking, which asks whether the trial was cleared earlier. A defeat is
        // written too, as three times false.
        settings.SetTrialStatus(mission.MissionId, [victory, inTime, inHealth]);
    }

    /// <summary>
    /// The next mission is simply the id plus one, so mission ids must be consecutive.
    /// </summary>
    private static Task LoadNextSceneAsync(PnlPostBattle.PanelOutcome outcome, int missionId) =>
        outcome switch
        {
            PnlPostBattle.PanelOutcome.GoToScHome => ScHome.OpenAsync(),
            PnlPostBattle.PanelOutcome.GoToScHomeAndShowSurvey => ScHome.OpenAsync(ScHome.AfterLoad.Survey),
            PnlPostBattle.PanelOutcome.RetryMission => ScBattle.OpenAsync(missionId),
            PnlPostBattle.PanelOutcome.GoToNextMission => ScBattle.OpenAsync(missionId + 1),
            _ => Task.CompletedTask,
        };
}
