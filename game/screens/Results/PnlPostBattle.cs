/*
 * Shows how a battle ended and records which way the player chose to leave. Init picks the defeat
 * or the victory half, and on victory one of three cases: rewards for a first clear, the end of
 * the campaign, or a plain repeated clear. Say fills the two lines of text and Offer wires the two
 * victory buttons. The button handlers pass through CloseWith, which stores Outcome and closes the
 * panel, so Outcome is meaningful only once a choice has been made.
 */
using Keel.Animation;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>The results of a battle, and the choice of where to go next.</summary>
public sealed partial class PnlPostBattle : BasePanel
{
    private MissionData? _mission;

    public enum PanelOutcome
    {
        None,
        GoToScHome,
        RetryMission,
        GoToNextMission,
        GoToScHomeAndShowSurvey,
    }

    /// <summary>
    /// Stays None until CloseWith stores a choice; None is the enum's zero value and so the
    /// default.
    /// </summary>
    public PanelOutcome Outcome { get; private set; }

    public required Animator Animator { get; set; }
    public required UiRect DefeatParentRect { get; set; }
    public required UiButton DefeatExitButton { get; set; }
    public required UiButton DefeatRetryButton { get; set; }
    public required UiRect VictoryParentRect { get; set; }
    public required UiRect VictoryContainerRewardsRect { get; set; }
    public required UiRect VictoryContainerNoRewardsRect { get; set; }
    public required UiText VictoryLine1Text { get; set; }
    public required UiText VictoryLine2Text { get; set; }
    public required UiButton VictoryExitButton { get; set; }
    public required UiText VictoryExitButtonText { get; set; }
    public UiText? VictoryExitButtonShadowText { get; set; }
    public required UiButton VictoryNextButton { get; set; }
    public required UiText VictoryNextButtonText { get; set; }
    public UiText? VictoryNextButtonShadowText { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, so later reads give the same mission even if
    /// BattleManager.Current has changed.
    /// </summary>
    private MissionData Mission => _mission ??= BattleManager.Current.MissionData;

    public void Init(bool victory, bool isLastMission, bool isFirstClear)
    {
        // Cleared ahead of the early return below, so that the list is empty after a defeat as
        // well.
        _rewardThumbnails.Clear();
        DefeatParentRect.SetActive(!victory);
        VictoryParentRect.SetActive(victory);
        if (!victory)
        {
            DefeatExitButton.OnClick(OutcomeGoToScHome);
            DefeatRetryButton.OnClick(OutcomeRetryMission);
            Animator.Play("postbattle_defeat");
            return;
        }

        // The map has a lesson to give before the player may skip it.
        if (!SettingsManager.Instance.CompletedTutorials.Contains(TutorialPart2.Id))
            VictoryNextButton.SetActive(false);

        // The last mission counts as unrewarded even on its first clear: true && !true gives
        // false, and control goes on to ShowCampaignEnd.
        var hasRewards = isFirstClear && !isLastMission;
        VictoryContainerRewardsRect.SetActive(hasRewards);
        VictoryContainerNoRewardsRect.SetActive(!hasRewards);
        if (hasRewards)
        {
            Offer("Home", "Next", OutcomeGoToNextMission);
            CreateRewardThumbnails();
        }
        else if (isLastMission)
            ShowCampaignEnd(isFirstClear);
        else
        {
            Say($"You've completed {Mission.MissionName}!", "Shall we continue toward the next stage, Captain?");
            Offer("No", "Yes", OutcomeGoToNextMission);
        }

        ShowTrials(isFirstClear, isLastMission).Forget();
    }

    public void OutcomeGoToScHome() => CloseWith(PanelOutcome.GoToScHome);

    public void OutcomeRetryMission() => CloseWith(PanelOutcome.RetryMission);

    public void OutcomeGoToNextMission() => CloseWith(PanelOutcome.GoToNextMission);

    public void OutcomeGoToScHomeAndShowSurvey() => CloseWith(PanelOutcome.GoToScHomeAndShowSurvey);

    /// <summary>
    /// Only a first clear with the survey still open offers the survey; the other cases end with a
    /// single button home. A repeated clear without the survey, for example, reads "You've
    /// completed all missions!".
    /// </summary>
    private void ShowCampaignEnd(bool isFirstClear)
    {
        var surveyCompleted = SettingsManager.Instance.SurveyCompleted;
        if (isFirstClear && !surveyCompleted)
        {
            Say("You've completed All Missions!", "Would you like to participate in the Survey?");
            Offer("No", "Yes", OutcomeGoToScHomeAndShowSurvey);
            return;
        }

        Say(
            surveyCompleted ? "You've completed all missions and the survey!" : "You've completed all missions!",
            "Let us return back to Mission Selection screen!"
        );
        Offer(null, "Home", OutcomeGoToScHome);
    }

    private void Say(string line1, string line2) => (VictoryLine1Text.Text, VictoryLine2Text.Text) = (line1, line2);

    /// <summary>The left button always leads home; without a label it is hidden.</summary>
    private void Offer(string? exitLabel, string nextLabel, Action next)
    {
        VictoryNextButtonText.Text = nextLabel;
        VictoryNextButtonShadowText?.Text = nextLabel;
        // Init may have hidden this button already. Its label and handler are set all the same,
        // since the case without an exit label turns it on again.
        VictoryNextButton.OnClick(next);

        // The only way out must be there, whatever the map's lesson says.
        if (exitLabel is null)
        {
            VictoryExitButton.SetActive(false);
            VictoryNextButton.SetActive(true);
            return;
        }

        VictoryExitButtonText.Text = exitLabel;
        VictoryExitButtonShadowText?.Text = exitLabel;
        VictoryExitButton.OnClick(OutcomeGoToScHome);
    }

    /// <summary>
    /// The first choice wins: once the panel is closing, a second tap leaves Outcome alone. Outcome
    /// is set before Close, so that code reacting to the closing already finds it.
    /// </summary>
    private void CloseWith(PanelOutcome outcome)
    {
        if (Closing)
            return;

        Outcome = outcome;
        Close();
    }
}
