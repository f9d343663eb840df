/*
 * Plays the player's input against a full MissionStage: clicks that aim or steer, swipes, the
 * auto-aim switch and the skill button. Input goes in through Click and Drag at screen positions
 * or controls, and the result is read from the battle, the settings and the interface. Mission
 * numbers matter, because the switch and the skill are still locked in the default mission.
 */
using Game.Tests.Battle;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;

namespace Game.Tests.Screens;

public sealed class ControlsTests
{
    [Theory]
    [MemberData(nameof(Sight.Windows), MemberType = typeof(Sight))]
    public void In_any_window_the_sea_and_the_sky_aim_and_the_deck_steers(int width, int height)
    {
        using var stage = new MissionStage();
        Screen.Size = new Vector2(width, height);
        stage.Step();

        Vector2[] aims =
        [
            stage.OnScreen(new Vector3(4, 1, 1.5f)),
            stage.OnScreen(new Vector3(-12, 0, 12)),
            UiStage.CenterOf(stage.Hud.CurrentWaveIcon),
        ];
        // The third point lies on a part of the interface, the wave icon, and must still aim like
        // the sky behind it.
        foreach (var point in aims)
        {
            stage.Click(point);
            stage.Step(2);
            Assert.True(stage.Battle.HasAimPoint);
            Sight.AssertAt(point, stage.Hud.ReticleImage.Transform);
        }

        // Mid comes last because the ship starts there, so each click has to cause a real change
        // of lane.
        foreach (var lane in (Lane[])[Lane.Left, Lane.Right, Lane.Mid])
        {
            stage.Click(stage.OnScreen(stage.Battle.GetLanePosition(lane) with { Y = 1, Z = -0.3f }));
            stage.Step();
            Assert.Equal(lane, stage.Battle.PlayerLane);
        }

        // The clicks on the deck have steered without moving the aim.
        Sight.AssertAt(aims[^1], stage.Hud.ReticleImage.Transform);
        Assert.False(stage.Hud.ScreenPointInAimArea(UiStage.CenterOf(stage.Hud.ButtonPause)));
    }

    [Theory]
    [InlineData(60, 59, Lane.Right)]
    [InlineData(-51, 0, Lane.Left)]
    [InlineData(-50, 0, Lane.Mid)]
    [InlineData(60, 60, Lane.Mid)]
    public void A_swipe_counts_when_it_is_long_and_level_and_never_presses_the_button_under_it(int x, int y, Lane lane)
    {
        // A swipe must be longer than 50 and go further sideways than up or down: 60 by 59 counts,
        // 60 by 60 does not, nor does exactly 50.
        using var stage = new MissionStage();

        // The drag begins on the left lane button, so a press would show as a move to the left.
        // Rounding the start to whole pixels keeps a distance of 50 or 51 exact.
        stage.Drag(Vector2.Round(UiStage.CenterOf(stage.Hud.ButtonLeftLane)), new Vector2(x, y));

        Assert.Equal(lane, stage.Battle.PlayerLane);
        Assert.Equal(Vector3.Zero, stage.Battle.ReticlePosition);
    }

    [Fact]
    public void Locked_controls_explain_themselves_for_three_seconds_even_in_a_pause()
    {
        using var stage = new MissionStage();
        var (panel, skill) = (stage.Hud.PnlBattle, stage.Hud.PlayerSkillButton);
        stage.Battle.Pause(BattleManager.PauseType.Tutorial);

        stage.Click(panel.ToggleAutoAimToggle);
        stage.Click(skill.Button);
        stage.Run(2.8f);

        Assert.True(panel.ToolTipRectTransform.IsShown() && skill.LockedToolTip.ActiveInHierarchy);
        Assert.False(SettingsManager.Instance.AutoAimActivated);
        stage.Run(0.3f);
        Assert.False(panel.ToolTipRectTransform.IsShown() || skill.LockedToolTip.ActiveInHierarchy);
    }

    [Fact]
    public void Mission_five_unlocks_the_switch_which_saves_before_it_tells()
    {
        using var stage = new MissionStage(5);
        var (panel, told) = (stage.Hud.PnlBattle, new List<bool>());
        // The handler reads the setting while the event is being raised, so it sees the new value
        // only if that was stored first.
        panel.OnToggleAutoAimEvent += () => told.Add(SettingsManager.Instance.AutoAimActivated);

        stage.Click(panel.ToggleAutoAimToggle);
        Assert.True(stage.Battle.InputManager!.ReticleController.ReticleAuto.IsShown());
        stage.Click(panel.ToggleAutoAimToggle);

        Assert.Equal([true, false], told);
    }

    [Fact]
    public void The_skill_button_waits_for_an_aim_then_counts_seconds_and_then_kills()
    {
        using var stage = new MissionStage(6);
        var (button, skill, uses) = (stage.Hud.PlayerSkillButton, stage.Player.Require<PlayerSkill>(), 0);
        var (shade, count) = (button.MaskSlider!, button.Texts[0]);
        button.OnPlayerActivateSkillEvent += () => uses++;
        (skill.SkillDuration, skill.RequiredKillCount, skill.RocketDamage) = (4, 10, 0);
        stage.Player.Damageable.Invulnerable = true;
        stage.Battle.StopAttacking();

        stage.Click(button);
        // Charged but without an aim, the button stays fully shaded and shows no number.
        Assert.Equal((0, 1, false), (uses, shade.FillAmount, count.IsShown()));

        stage.Click(Screen.Size / 2);
        stage.Step();
        button.Disabled = true;
        stage.Click(button);
        // With an aim the shade is gone, yet a disabled button must still refuse the click.
        Assert.Equal((0, 0, true), (uses, shade.FillAmount, button.Button.LooksDisabled));

        button.Disabled = false;
        stage.Click(button);
        stage.Run(1);
        stage.Click(button);
        // The click during the skill is ignored. One of 4 seconds has passed, which leaves 3 on
        // the count and a quarter of the shade.
        Assert.Equal((1, "3"), (uses, count.Text));
        Assert.Equal(0.25f, shade.FillAmount, 0.02f);

        stage.RunUntil(() => !skill.IsSkillActive);
        while (skill.CurrentKillCount < 3)
            stage.Battle.EnemyKilled(stage.Battle.Enemies.First());
        stage.Step();
        // After the skill the number means missing kills: 10 less 3 is 7, and the shade covers the
        // same 0.7.
        Assert.Equal(("7", 0.7f, false), (count.Text, shade.FillAmount, button.Button.Interactable));
    }
}
