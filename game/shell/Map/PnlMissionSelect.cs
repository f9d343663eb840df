/*
 * Lets the player choose a mission on the map and start its battle. On waking, the panel wires its
 * buttons and nodes and brings the ship to the newest open mission. A click on another node sails
 * the ship there, and only on arrival do SelectedNode and the trial rows change. The survey button
 * follows SettingsManager's change events until the panel is destroyed.
 */
using System.ComponentModel;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.FeatureBased.Survey;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The sea chart on which the player picks the next mission.</summary>
public sealed partial class PnlMissionSelect : BasePanel
{
    /// <summary>In map order, from the left.</summary>
    public required List<GoMissionNode> MissionNodes { get; set; }

    public required UiButton ButtonBackButton { get; set; }
    public required UiButton ButtonBattleButton { get; set; }
    public required UiButton ButtonSurveyButton { get; set; }
    public required UiText MissionName { get; set; }
    public required GoTrialContainer list_trial_1GoTrialContainer { get; set; }
    public required GoTrialContainer list_trial_2GoTrialContainer { get; set; }
    public required GoTrialContainer list_trial_3GoTrialContainer { get; set; }

    /// <summary>The node whose mission the battle button starts; set as the panel wakes.</summary>
    public GoMissionNode SelectedNode { get; private set; } = null!;

    /// <summary>Shows the selected mission's name, and its trials with the stars earned.</summary>
    public void DisplayTrials()
    {
        var mission = SelectedNode.MissionData;
        MissionName.Text = mission.MissionName;
        var texts = mission.DescribeTrials();
        GoTrialContainer[] rows =
        [
            list_trial_1GoTrialContainer,
            list_trial_2GoTrialContainer,
            list_trial_3GoTrialContainer,
        ];
        foreach (var (trial, row) in rows.Index())
        {
            // Trials count from 0 here, so the three rows ask for 0, 1 and 2, and texts must hold
            // at least three entries.
            row.Star.SetActive(SettingsManager.Instance.IsTrialCleared(mission.MissionId, trial));
            row.TrialText.Text = texts[trial];
        }
    }

    protected override void OnWake()
    {
        ButtonBackButton.OnClick(OnClickBack);
        ButtonSurveyButton.OnClick(OnClickSurvey);
        ContentRectTransform.RebuildLayout();
        // Runs up to its first wait before returning, so SelectedNode is set by the time the
        // handlers below are attached. With mission 2 the last one completed, it picks node 3, or
        // the highest node if the map has no 3.
        MoveAvatarToInitialPosition().Forget();
        ButtonBattleButton.OnClickAsync(StartBattleAsync);
        foreach (var node in MissionNodes)
            node.OnClickEventHandler += OnClickMissionNode;
        RefreshSurveyButton();
        SettingsManager.Instance.PropertyChanged += OnPropertyChange;
    }

    /// <summary>
    /// The settings outlive the panel; a handler left behind would keep the panel in memory and
    /// refresh a button that is gone.
    /// </summary>
    protected override void OnDestroyed() => SettingsManager.Instance.PropertyChanged -= OnPropertyChange;

    private static void OnClickBack() => throw new NotImplementedException("Nothing lies behind the map yet.");

    private static void OnClickSurvey() => SurveyManager.Instance.ShowSurvey(PublisherIds.SurveyCollector);

    private void OnClickMissionNode(GoMissionNode node)
    {
        // Clicks during a voyage are dropped, not queued, so that two moves don't pull the ship at
        // once.
        if (!_shipTransitioning && node != SelectedNode)
            MoveAvatarToSelectedPosition(node).Forget();
    }

    private void OnPropertyChange(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SettingsManager.SurveyCompleted))
            RefreshSurveyButton();
    }

    private void RefreshSurveyButton() => ButtonSurveyButton.SetActive(!SettingsManager.Instance.SurveyCompleted);

    /// <summary>
    /// Reads the selection at the moment of the click; the button is disabled while the ship sails,
    /// when SelectedNode still names the node it left.
    /// </summary>
    private Task StartBattleAsync() => ScBattle.OpenAsync(SelectedNode.MissionId);
}
