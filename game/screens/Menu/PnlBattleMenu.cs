/*
 * Wires the pause menu's buttons and page toggles on waking, and fills the trial rows once from
 * the current mission. There are two ways out: continuing releases the Settings pause and closes
 * the panel, while exiting ends the battle and opens the home scene. The _leaving flag keeps the
 * first from cutting into the second.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>The pause menu: a page for the objective, one for the trials, and the ways back and out.</summary>
public sealed class PnlBattleMenu : BasePanel
{
    /// <summary>
    /// Set once the exit has begun and not cleared again.
    /// </summary>
    private bool _leaving;

    public required UiRect PopUpMenuRectTransform { get; set; }
    public required UiRect PopUpTrialRectTransform { get; set; }
    public required UiImage Star1 { get; set; }
    public required UiText Trial1Text { get; set; }
    public required UiImage Star2 { get; set; }
    public required UiText Trial2Text { get; set; }
    public required UiImage Star3 { get; set; }
    public required UiText Trial3Text { get; set; }
    public required UiToggleGroup ToggleGroup { get; set; }
    public required UiToggle ObjectiveToggle { get; set; }
    public required UiToggle TrialToggle { get; set; }
    public required UiButton ButtonExitButton { get; set; }
    public required UiButton ButtonContinueButton { get; set; }

    protected override void OnWake()
    {
        ButtonContinueButton.OnClick(CloseBattleMenu);
        ButtonExitButton.OnClickAsync(ExitBattleAsync);
        PopulateTrials();
        ObjectiveToggle.ValueChanged.Add(ShowObjective);
        TrialToggle.ValueChanged.Add(ShowTrials);
    }

    private void PopulateTrials()
    {
        // Without a live battle there is no mission to read, and the rows stay as they are.
        if (BattleManager.Instance is not { IsLive: true, MissionData: var mission })
            return;

        // Must hold a text for each of the three rows, in the order by which cleared trials are
        // indexed.
        var texts = mission.DescribeTrials();
        (UiImage Star, UiText Text)[] rows = [(Star1, Trial1Text), (Star2, Trial2Text), (Star3, Trial3Text)];
        foreach (var (index, row) in rows.Index())
        {
            row.Star.SetActive(SettingsManager.Instance.IsTrialCleared(mission.MissionId, index));
            row.Text.Text = texts[index];
        }
    }

    private void ShowObjective(bool isOn)
    {
        PopUpMenuRectTransform.SetActive(isOn);
        PopUpTrialRectTransform.SetActive(!isOn);
    }

    /// <summary>
    /// Changing page can fire both toggles' handlers. Objective off and trials on both come to
    /// ShowObjective(false), so their order does not matter.
    /// </summary>
    private void ShowTrials(bool isOn) => ShowObjective(!isOn);

    private void CloseBattleMenu()
    {
        // A second press must not release the pause again, nor may the battle resume while the
        // home scene opens.
        if (Closing || _leaving)
            return;

        BattleManager.Current.UnPause(BattleManager.PauseType.Settings);
        Close();
    }

    private async Task ExitBattleAsync()
    {
        // The frame in which the menu was opened may still have decided the battle; its results come first.
        var battle = BattleManager.Current;
        if (Closing || battle.BattleEnded || !battle.IsLive)
        {
            CloseBattleMenu();
            return;
        }

        // Set before the battle is ended, so that from here on CloseBattleMenu returns at once.
        _leaving = true;
        battle.EndBattle(BattleManager.ResultLeft);
        await ScHome.OpenAsync();
    }
}
