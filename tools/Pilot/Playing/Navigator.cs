/*
 * Picks one click or swipe for the screen that is up, and leaves the Hand to carry it out over the
 * coming frames. Autopilot calls Move once the screen has been read for a while and the hand is
 * free. Nothing is remembered between calls, so a longer way, such as through the map into a
 * mission, comes from looking again each time.
 */
using Keel.Ui;
using Pilot.Hands;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;
using Publisher.Offline;

namespace Pilot.Playing;

/// <summary>Makes the next move towards a goal. It goes by the screen alone, so it can take over anywhere.</summary>
internal sealed class Navigator(Hand hand, Dice dice)
{
    private static BattleManager Battle => BattleManager.Current;

    public void Move(Sight sight, Goal goal)
    {
        switch (sight, PanelManager.Instance.Current)
        {
            case (Sight.Title, _):
                Press(World.Find<PnlTitle>()?.StartButton);
                break;
            case (Sight.Map, _):
                UseMap(PanelManager.Instance.Panels.OfType<PnlMissionSelect>().First(), goal);
                break;
            case (Sight.Survey, _):
                Answer(World.Find<SurveyForm>()!, goal);
                break;
            // Autopilot comes here during a fight only if the goal is to leave it; the menu that
            // opens then offers the exit.
            case (Sight.Fight, _):
                Press(Battle.UiManager?.ButtonPause);
                break;
            case (Sight.Menu, PnlBattleMenu menu):
                Press(goal.Leaves ? menu.ButtonExitButton : menu.ButtonContinueButton);
                break;
            case (Sight.Defeat, PnlPostBattle results):
                Press(
                    goal.Mission == Battle.MissionData.MissionId ? results.DefeatRetryButton : results.DefeatExitButton
                );
                break;
            case (Sight.Trials, PnlPostBattle results):
                Press(results.TrialsNextButton);
                break;
            case (Sight.Unlock, PnlPostBattle results):
                Press(results.GetInChildren<UnlockOverlay>()?.TapButton);
                break;
            case (Sight.Victory, PnlPostBattle results):
                LeaveVictory(results, goal);
                break;
            case (Sight.Tooltip, _):
                hand.Tap(Screen.Size / 2);
                break;
        }
    }

    /// <summary>
    /// A control that is missing, covered or off the screen is left alone, and Autopilot tries
    /// again on a later frame.
    /// </summary>
    private void Press(UiControl? control)
    {
        if (control is not null && Eyes.CanPress(control))
            hand.Tap(Eyes.MiddleOf(control));
    }

    private void UseMap(PnlMissionSelect map, Goal goal)
    {
        if (goal.Survey)
            Press(map.ButtonSurveyButton);
        // A busy hand has just tapped the survey button. Without a mission in the goal no node
        // matches, and the Pilot stays on the map.
        if (hand.IsBusy || map.MissionNodes.Find(node => node.MissionId == goal.Mission) is not { } wanted)
            return;

        // On a screen 1000 pixels wide, a node at 950 is 450 off the middle, beyond the 400
        // allowed, so the map is dragged 300 to the left and looked at again on a later move.
        var offMiddle = Eyes.MiddleOf(wanted.Button).X - Screen.Width / 2f;
        if (wanted == map.SelectedNode)
            Press(map.ButtonBattleButton);
        else if (MathF.Abs(offMiddle) < 0.4f * Screen.Width)
            Press(wanted.Button);
        else
            hand.Swipe(
                Screen.Size * new Vector2(0.5f, 0.6f),
                new(-MathF.Sign(offMiddle) * 0.3f * Screen.Width, 0),
                0.6f
            );
    }

    /// <summary>
    /// One click for each call: an answer of 0 is still open and gets a random choice, and the form
    /// is submitted once none is open.
    /// </summary>
    private void Answer(SurveyForm form, Goal goal)
    {
        if (!goal.Survey)
            Press(form.DismissButton);
        else if (form.Questions.FirstOrDefault(question => question.Answer == 0) is { } open)
            Press(open.Choices[dice.Range(0, open.Choices.Count)]);
        else
            Press(form.SubmitButton);
    }

    private void LeaveVictory(PnlPostBattle results, Goal goal)
    {
        // The view comes twice: before the trials and the rewards, and after them.
        var rewards = results.GetAllInChildren<thumbnail_resources>();
        if (
            results.Animator.CurrentState().Name == "postbattle_victory"
            || !rewards.TrueForAll(tile => Eyes.IsShown(tile.ThumbnailRootTransform))
        )
            return;

        var mission = Battle.MissionData;
        // PlayMission returns as soon as the results come up, so the goal may already be the next
        // mission: after mission 3, a goal of 4 goes straight on, while a goal of 3 goes home.
        // Where there is no way home, next is pressed regardless.
        var onwards = mission.IsLastMission ? goal.Survey : goal.Mission == mission.MissionId + 1;
        var (next, home) = (results.VictoryNextButton, results.VictoryExitButton);
        Press((onwards && Eyes.IsShown(next)) || !Eyes.IsShown(home) ? next : home);
    }
}
