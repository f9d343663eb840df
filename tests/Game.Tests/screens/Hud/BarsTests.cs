/*
 * Compares the bars of the battle screen with the game state behind them: enemy health, the
 * captain's health, the guns' skill gauges and the boss's health and break. Each test opens a
 * MissionStage, changes the state through the battle objects, steps the stage so that the
 * interface catches up, and then reads fill, colour, visibility or place. Places are compared
 * either in screen pixels or on the canvas, so the two scales have to be kept apart.
 */
using Game.Tests.Battle;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class BarsTests
{
    [Theory]
    [InlineData(23.5f, 0.6f)]
    [InlineData(80, 0.2f)]
    public void An_enemys_bar_shows_from_its_first_wound_shrinks_with_distance_and_goes_with_it(float z, float scale)
    {
        using var stage = new MissionStage();
        var enemy = stage.Battle.Enemies.First();
        var bar = stage.Await(stage.Hud.SpawnEnemyHealthBarAsync(enemy))!;
        // The pause keeps the battle from moving the enemy off the position set below, while the
        // bar must go on following it.
        stage.Battle.Pause(BattleManager.PauseType.Settings);
        Assert.False(bar.HealthBarRect.IsShown());

        enemy.Transform.Position = new Vector3(3, 0, z);
        enemy.Damageable.Damage(1);
        stage.Step();

        Assert.True(bar.HealthBarRect.IsShown());
        Assert.Equal(scale, bar.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1 - 1f / enemy.Damageable.MaxHealthPoints, bar.FillImage.fillAmount, 0.001f);
        // The offset is in canvas units, and the ratio of screen height to canvas height turns it
        // into the pixels in which OnScreen answers.
        var lift = enemy.Damageable.HpBarYOffset * Screen.Size.Y / stage.Hud.CanvasRect.Size.Y;
        Sight.AssertAt(stage.OnScreen(enemy.Transform.Position) + Vector2.UnitY * lift, bar);

        stage.Battle.UnPauseAll();
        enemy.Damageable.KillSelf();
        stage.RunUntil(() => !enemy.IsAlive());
        stage.Step(2);
        Assert.False(bar.IsAlive());
    }

    [Fact]
    public void Every_hit_flashes_the_captains_bar_and_leaves_it_as_it_was()
    {
        using var stage = new MissionStage();
        // Enemies' bars stay hidden until a first wound, so the only one shown at the start is the
        // captain's.
        var fill = World.FindAll<HealthBar>().Single(bar => bar.HealthBarRect.IsShown()).FillImage;
        var resting = fill.Color.Pack();

        // The second round catches a flash that takes a tinted colour for the resting one and so
        // drifts from hit to hit.
        for (var hit = 0; hit < 2; hit++)
        {
            stage.Player.Damageable.Damage(1);
            stage.Step();
            Assert.NotEqual(resting, fill.Color.Pack());
            Assert.True(stage.Hud.Vignette.IsShown());

            stage.Run(1);
            Assert.Equal(resting, fill.Color.Pack());
            Assert.False(stage.Hud.Vignette.IsShown());
        }
    }

    [Fact]
    public void A_guns_gauge_fills_with_its_shots_and_shines_exactly_while_its_skill_is_at_work()
    {
        using var stage = new MissionStage(prepare: save => save.WeaponLevels = new() { [1] = 1 });
        var bar = stage.Player.GetInChildren<WeaponEntity>()!.WeaponSkillProgressBar!;
        var skill = stage.Player.GetInChildren<WeaponPassiveSkill>()!;
        var shots = skill.ShotsToActivation;
        Assert.Equal(skill.SkillIcon, bar.PassiveIconImage.Sprite);

        var seen = new List<(float Fill, bool Shines)>();
        for (var shot = 1; shot <= shots; shot++)
        {
            // Shots are reported to the skill directly, so the gauge advances by exactly one step
            // without the gun having to fire.
            skill.OnWeaponFired();
            stage.Step();
            seen.Add((bar.PassiveCooldownFilledImage.fillAmount, bar.SkillReadyFxRect.IsShown()));
        }
        skill.DeActivate();
        stage.Step();
        seen.Add((bar.PassiveCooldownFilledImage.fillAmount, bar.SkillReadyFxRect.IsShown()));

        (float, bool)[] expected =
        [
            .. Enumerable.Range(1, shots - 1).Select(shot => ((float)shot / shots, false)),
            (1, true),
            (0, false),
        ];
        // With 4 shots to activation, for example, the gauge reads 0.25, 0.5 and 0.75 unlit, then
        // 1 shining, and 0 unlit after the skill is switched off.
        Assert.Equal(expected, seen);
    }

    [Theory]
    [MemberData(nameof(Sight.Windows), MemberType = typeof(Sight))]
    public void In_every_lane_the_carriages_five_bars_stay_apart_and_on_the_screen(int width, int height)
    {
        using var stage = new MissionStage(prepare: save =>
        {
            // Each of the four guns needs a saved level, because a gun without one has no skill to
            // show a gauge for.
            save.UnlockedWeapons = [1, 2, 3, 4];
            save.WeaponLevels = save.UnlockedWeapons.ToDictionary(id => id, _ => 1);
        });
        Screen.Size = new Vector2(width, height);
        stage.Step();
        var canvas = stage.Hud.CanvasRect;

        foreach (var lane in Enum.GetValues<Lane>())
        {
            stage.Hud.ChangeLane(lane);
            stage.Run(0.6f);
            UiRect[] bars =
            [
                .. World.FindAll<WeaponSkillProgressBar>().Select(bar => bar.PassiveSliderRect),
                .. World.FindAll<HealthBar>().Select(bar => bar.HealthBarRect),
            ];
            var boxes = bars.Where(Sight.IsShown).Select(bar => bar.CornersOn(canvas)).ToList();

            // Four gauges and the captain's health bar; the unwounded enemies' bars are found as
            // well but are filtered out as hidden.
            Assert.Equal(5, boxes.Count);
            foreach (var (min, max) in boxes)
            {
                // Corners are measured from the centre of the canvas, so one comparison covers all
                // four edges: a box from -950 to -900 gives 950, which must be less than half the
                // width.
                Assert.True(Vector2.LessThanAll(Vector2.Max(-min, max), canvas.Size / 2));
                // Two boxes overlap when the larger of their minimums lies below the smaller of
                // their maximums on both axes. A box always overlaps itself, so exactly one match
                // means that it touches no other.
                Assert.Single(boxes, box => Vector2.LessThanAll(Vector2.Max(min, box.Min), Vector2.Min(max, box.Max)));
            }
        }
    }

    [Fact]
    public void The_boss_has_a_fixed_bar_and_a_marker_that_gives_way_to_its_break()
    {
        using var stage = new MissionStage(4);
        var (hud, bar) = (stage.Hud, stage.Hud.BossHealthBar);
        // The captain has to outlive the sections before the boss.
        stage.Player.Damageable.Invulnerable = true;
        stage.WinUntil(() => hud.BossSectionNotification.IsShown());
        var boss = stage.Battle.Enemies.Single(enemy => enemy.IsBoss);
        var marker = hud.WeakPointFxContainer.Children.Single();
        // During the announcement the camera looks at the boss's head, and neither bar nor marker
        // may show yet.
        Assert.Same(boss.HeadJoint!.Transform, hud.BossSectionVirtualCam.LookAt);
        Assert.False(bar.BossHealthBarRect.IsShown() || marker.IsShown());

        stage.RunUntil(() => stage.Battle.IsFighting);
        stage.Battle.StopAttacking();
        var point = boss.BossBreakPointData[0].BreakPoint;
        (boss.BossBreakCount, boss.BossBreakDuration) = (2, 4);
        // A quarter of the health goes here and one of the two required break hits on the next
        // line, hence 0.75 and 0.5 below.
        boss.Damageable.Damage(boss.Damageable.MaxHealthPoints / 4);
        boss.OnBossBreakPointHit(point);
        stage.Step();
        Assert.Null(hud.BossSectionVirtualCam.LookAt);
        Assert.Equal("Brinejaw", bar.Name.Text);
        Assert.Equal(0.75f, bar.HpFilledImage.fillAmount, 0.01f);
        AssertBreakBar(bar.BreakBarColor, 0.5f);
        Sight.AssertAt(stage.OnScreen(point.Transform.Position), marker);

        boss.OnBossBreakPointHit(point);
        // The second hit starts the break. After 3 of its 4 seconds a quarter of the countdown is
        // left, and the marker and the hit effects are hidden.
        stage.Run(3);
        AssertBreakBar(bar.BreakBarCountdownColor, 0.25f);
        Assert.True(hud.BossUiBattleBreak.IsShown());
        Assert.DoesNotContain(hud.WeakPointHitFxContainer.Children.Append(marker), Sight.IsShown);

        // This brings the time since the break began to 5.3 seconds, past its 4.
        stage.Run(2.3f);
        Assert.False(hud.BossUiBattleBreak.IsShown());
        // The container is read again, so it does not matter whether the marker is the same object
        // as before.
        Assert.True(hud.WeakPointFxContainer.Children.Single().IsShown());

        void AssertBreakBar(Color color, float fill)
        {
            Assert.True(bar.BreakerCountRect.IsShown());
            Assert.Equal(color, bar.BreakerCountFilledImage.Color);
            Assert.Equal(fill, bar.BreakerCountFilledImage.fillAmount, 0.01f);
        }
    }
}
