/*
 * Drives the pause menu through a MissionStage, which stands up a battle whose buttons can be
 * clicked and whose time is stepped by hand. The tests go through Open, which presses pause and
 * returns the one menu that results, or press pause themselves when no menu is expected. They
 * check that the battle stands still behind the menu, that leaving reports the end once, and that
 * a refused or failed opening leaves no pause behind.
 */
using Game.Tests.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class BattleMenuTests
{
    [Fact]
    public void The_menu_holds_the_battle_shows_the_trials_and_lets_it_go_on()
    {
        using var stage = new MissionStage(prepare: save => save.SetTrialStatus(1, [true, false, true]));

        var menu = Open(stage);
        var elapsed = stage.Battle.GameTimeElapsed;
        Assert.Equal((true, false), Pages());
        stage.Click(menu.TrialToggle);
        // The second click lands on a tab that is already chosen and must leave it chosen, not
        // switch back to the objectives.
        stage.Click(menu.TrialToggle);
        Assert.Equal((false, true), Pages());
        Assert.Equal((true, false, true), (menu.Star1.IsShown(), menu.Star2.IsShown(), menu.Star3.IsShown()));
        Assert.Equal($"Clear Mission within {stage.Battle.MissionData.Trial2Arg} seconds", menu.Trial2Text.Text);
        stage.Click(menu.ObjectiveToggle);
        Assert.Equal((true, false), Pages());

        // Nothing behind the menu can be reached.
        stage.Click(stage.Hud.ButtonLeftLane);
        stage.Click(stage.Hud.ButtonPause);
        // Elapsed time equal to the value read just after opening proves the pause held, and a
        // lane change of 0 proves the click on the lane button did not get through.
        Assert.Equal((elapsed, 0), (stage.Battle.GameTimeElapsed, stage.Battle.CaptainLaneChange));

        stage.Click(menu.ButtonContinueButton);
        stage.Run(0.5f);
        Assert.False(menu.IsAlive() || stage.Battle.IsPaused);
        Assert.Equal(Vector3.Zero, stage.Battle.ReticlePosition);
        // Open insists on a single menu, so this also shows that the first one is gone and not
        // reused.
        Assert.NotSame(menu, Open(stage));

        (bool, bool) Pages() => (menu.PopUpMenuRectTransform.IsShown(), menu.PopUpTrialRectTransform.IsShown());
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_hit_ends_the_battle_once_and_goes_to_the_map()
    {
        using var stage = new MissionStage();
        // The hit comes straight before the pause, so its effects are still running when the
        // battle is left. The time scale of 1 checked below shows that they leave nothing behind.
        stage.Player.Damageable.Damage(1);

        var menu = Open(stage);
        stage.Click(menu.ButtonExitButton);
        stage.Run(2);

        Assert.IsType<ScHome>(SceneManager.Instance.CurrentScene);
        Assert.Equal(1, Clock.TimeScale);
        // Leaving is reported exactly once as the mission's end, yet the mission does not enter
        // the completed list.
        Assert.Single(stage.Sdk.Calls, call => call.Contains("mission_complete"));
        Assert.Empty(SettingsManager.Instance.CompletedMissions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_battle_has_ended_the_menu_does_not_open(bool victory)
    {
        using var stage = new MissionStage();
        if (!victory)
            stage.Player.Damageable.KillSelf();
        // In the defeat case the ship is already dead, so this only waits for the battle to
        // notice.
        stage.WinUntil(() => stage.Battle.BattleEnded);

        stage.Click(stage.Hud.ButtonPause);
        stage.Run(1);

        Assert.Null(World.Find<PnlBattleMenu>());
        Assert.False(stage.Battle.IsPaused);
    }

    [Fact]
    public void A_menu_that_cannot_be_loaded_does_not_hold_the_battle()
    {
        using var stage = new MissionStage();
        stage.Mislay(nameof(PnlBattleMenu));

        stage.Click(stage.Hud.ButtonPause);
        stage.Run(0.5f);

        Assert.NotEmpty(stage.TakeErrors());
        Assert.False(stage.Battle.IsPaused);
    }

    /// <summary>
    /// Half a second gives the menu time to load and open. The battle must be paused by then, and a
    /// second menu would fail the single check.
    /// </summary>
    private static PnlBattleMenu Open(MissionStage stage)
    {
        stage.Click(stage.Hud.ButtonPause);
        stage.Run(0.5f);
        Assert.True(stage.Battle.IsPaused);
        return Assert.Single(World.FindAll<PnlBattleMenu>());
    }
}
