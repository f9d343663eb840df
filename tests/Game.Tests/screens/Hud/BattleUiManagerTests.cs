/*
 * Covers the parts of the battle screen that live beside the bars: the wave counter, the timer,
 * the camera shake and the warning for homing missiles. Each test drives a MissionStage to the
 * wanted moment, by playing through sections, pausing, or calling the screen and the projectile
 * manager directly, and then checks texts, visibility and positions.
 */
using Game.Tests.Battle;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class BattleUiManagerTests
{
    [Fact]
    public void The_ship_of_the_wave_counter_sails_from_stop_to_stop()
    {
        using var stage = new MissionStage(3);
        var hud = stage.Hud;

        // Index 2 is the third section, and the check has to fall within its announcement, when
        // reticle and health bars are hidden.
        stage.WinUntil(() => stage.Battle.CurrentSectionIndex == 2 && hud.SectionNotification.IsShown());
        Assert.Equal("Section 3", hud.SectionNotificationText.Text);
        Assert.False(hud.ReticleImage.ActiveInHierarchy);
        Assert.DoesNotContain(World.FindAll<HealthBar>(), bar => bar.HealthBarRect.IsShown());
        stage.RunUntil(() => stage.Battle.IsFighting);

        var (stops, marks) = (World.FindAll<WaveNodeBase>().ToList(), World.FindAll<WaveNodeCurrent>().ToList());
        Assert.Equal("3/4", hud.CurrentWaveText.Text + hud.TotalWavesText.Text);
        // Four stops need three connectors, so the last has none. On the travelled route three
        // stops are marked but only the two stretches between them.
        Assert.Equal([true, true, true, false], stops.Select(stop => stop.NodeConnectorRect.IsShown()));
        Assert.Equal([true, true, true, false], marks.Select(mark => mark.NodeCurrentRect.IsShown()));
        Assert.Equal([true, true, false, false], marks.Select(mark => mark.NodeConnectorCurrentRect.IsShown()));
        foreach (var (stop, mark) in stops.Zip(marks))
            Sight.AssertAt(UiStage.CenterOf(stop), mark);
        Assert.Equal(UiStage.CenterOf(marks[2].NodeCurrentRect).X, UiStage.CenterOf(hud.CurrentWaveIcon).X, 1f);
    }

    [Fact]
    public void The_timer_shows_whole_seconds_of_fighting()
    {
        using var stage = new MissionStage();

        stage.Run(1.9f);
        stage.Battle.Pause(BattleManager.PauseType.Settings);
        stage.Run(2);
        // Part seconds are cut off, so 1.9 reads as 1, and the two paused seconds add nothing.
        Assert.Equal("1 secs", stage.Hud.TimerText.Text);

        stage.Battle.UnPauseAll();
        stage.Run(0.2f);
        stage.Battle.ShowDefeat();
        stage.Run(1.5f);
        // The fighting time is now 2.1 seconds; had the clock run on after the defeat, the 1.5
        // seconds would have brought it past 3.
        Assert.Equal("2 secs", stage.Hud.TimerText.Text);
    }

    [Fact]
    public void Overlapping_shakes_follow_the_strongest_and_put_the_camera_back()
    {
        using var stage = new MissionStage();
        stage.Player.Damageable.Invulnerable = true;
        var camera = stage.Hud.BattleCamera.Transform;
        var rest = camera.Position;

        // Neither shake is awaited, so the strong short one starts while the weak long one is
        // running.
        stage.Hud.ShakeCamera(1, 1.5f).Forget();
        stage.Hud.ShakeCamera(10, 0.5f).Forget();

        // The order of these calls matters, since each moves the stage on. The first 40 frames
        // outlast the strong shake, the next 40 fall in what remains of the weak one, and 15 more
        // go past its end.
        Assert.InRange(Reach(frames: 40), 0.3f, 1);
        Assert.InRange(Reach(frames: 40), 0.03f, 0.1f);
        stage.Step(15);
        Assert.Equal(rest, camera.Position);

        float Reach(int frames) =>
            Enumerable
                .Range(0, frames)
                .Max(_ =>
                {
                    stage.Step();
                    return Vector3.Distance(rest, camera.Position);
                });
    }

    [Fact]
    public void The_lock_on_stays_on_the_captain_until_the_last_missile_is_gone()
    {
        using var stage = new MissionStage();
        var (shots, template) = (ProjectileManager.Instance, stage.Load<Template>("projectiles/homing_missile.prefab"));
        var aim = new ProjectileParam
        {
            StartingLocation = new Vector3(10, 3, 30),
            HomingTarget = stage.Player.Require<ProjectileReceiver>(),
        };
        var (first, second) = (shots.Launch(template, aim), shots.Launch(template, aim));

        // The two missiles leave in different ways, the first destroyed and the second handed back
        // to the pool; both must be taken off the count.
        shots.Pool.ReleaseProjectile(first, destroy: true);
        stage.Hud.ChangeLane(Lane.Left);
        stage.Run(0.6f);
        Assert.True(stage.Hud.HomingLockOnFx.IsShown());
        Sight.AssertAt(stage.OnScreen(stage.Player.Transform.Position), stage.Hud.HomingLockOnFx);

        shots.Pool.ReleaseProjectile(second, destroy: false);
        stage.Step();
        Assert.False(stage.Hud.HomingLockOnFx.IsShown());
    }
}
