/*
 * Exercises how touches and auto-aim choose the battle's aim point, and how swipes become
 * lane-change events. Each test runs on its own ArenaStage, which xUnit creates along with the
 * class instance and releases through Dispose. A test places enemies or hovering missiles, clicks
 * on their screen position through Touch, lets the stage run, and then reads the aim point, the
 * reticle or the target.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;

namespace Game.Tests.Battle;

public sealed class AimingTests : IDisposable
{
    private readonly ArenaStage _stage = new();

    private BattleInputManager Input => _stage.Battle.InputManager!;

    private Vector3 AimPoint => _stage.Battle.RayHitPosition;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_touch_aims_at_the_sea_unless_the_battle_is_paused_or_targeting_is_off()
    {
        var spot = new Vector3(-5, 0, 15);
        Assert.False(_stage.Battle.HasAimPoint);
        Touch(spot);
        Near.Equal(spot, AimPoint, within: 0.1f);

        _stage.Battle.Pause(BattleManager.PauseType.Tutorial);
        Touch(spot with { X = 5 });
        Near.Equal(spot, AimPoint, within: 0.1f);

        _stage.Place(0, 20);
        Input.TargetingEnabled = false;
        Touch(new Vector3(0, 0, 20));
        Assert.Null(Input.TargetDamageable);
    }

    [Theory]
    [InlineData(false, 12, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 12, false)]
    public void The_aim_follows_a_touched_enemy_but_no_boss_and_not_under_the_bow(bool isBoss, float z, bool follows)
    {
        // The entity given here replaces the dummy's own, because ArenaStage.Dummy drops a basic
        // part when a part of that type is passed in.
        var enemy = _stage.Place(0, 20, new EnemyEntity { IsBoss = isBoss });
        Touch(new Vector3(0.5f, 0.5f, 20));
        var (spot, reticle) = (AimPoint, _stage.Battle.ReticlePosition);
        // The dummy's ball has radius 1, so a touch on it puts the aim at distance 1 from its
        // centre. The wide tolerance for a boss accepts up to 3.
        Assert.Equal(1, Vector3.Distance(spot, enemy.Transform.Position), isBoss ? 2 : 0.01f);

        enemy.Transform.Position = new Vector3(6, 0, z);
        _stage.Step(2);

        // An aim that follows keeps its offset on the enemy: a move from (0, 0, 20) to (6, 0, 12)
        // shifts it by (6, 0, -8).
        Assert.Equal(follows, reticle != _stage.Battle.ReticlePosition);
        if (follows)
            Near.Equal(spot + new Vector3(6, 0, z - 20), AimPoint);
    }

    [Fact]
    public void Auto_aim_takes_whatever_is_nearest_but_gives_way_to_a_touched_target()
    {
        // Measured from the origin, these lie about 24.7 and 19 away, and the missile added later
        // about 14.1, so each expected target is clearly the nearest.
        var (far, near) = (_stage.Place(-6, 24), _stage.Place(6, 18));
        SettingsManager.Instance.AutoAimActivated = true;
        _stage.Step(2);
        Near.Equal(near.Transform.Position, AimPoint);
        Assert.True(Input.ReticleController.ReticleAuto.SceneObject.ActiveSelf);

        var missile = Hover(ArenaStage.Missile(speed: 0), new Vector3(0, 2, 14));
        _stage.Step(2);
        Near.Equal(missile.Transform.Position, AimPoint);

        Touch(far.Transform.Position);
        _stage.Run(0.5f);
        Near.Equal(far.Transform.Position, AimPoint, within: 1.01f);
        Assert.True(Input.ReticleController.ReticleNormal.SceneObject.ActiveSelf);

        far.Damageable.KillSelf();
        _stage.Step(3);
        Near.Equal(missile.Transform.Position, AimPoint);
    }

    [Fact]
    public void Auto_aim_keeps_to_the_spot_that_was_chosen_on_a_boss()
    {
        // This enemy is closer than the boss, so auto-aim would jump to it if the touch did not
        // hold.
        _stage.Place(6, 12);
        var boss = _stage.Place(0, 20, new EnemyEntity { IsBoss = true });
        SettingsManager.Instance.AutoAimActivated = true;

        Touch(new Vector3(0.5f, 0.5f, 20));
        _stage.Run(0.5f);

        Assert.Equal(1, Vector3.Distance(AimPoint, boss.Transform.Position), 0.01f);
    }

    [Fact]
    public void A_touched_missile_is_not_followed_again_on_its_next_flight()
    {
        var (template, nearest) = (ArenaStage.Missile(speed: 0), _stage.Place(6, 12));
        SettingsManager.Instance.AutoAimActivated = true;
        var missile = Hover(template, new Vector3(0, 2, 14));
        Touch(missile.Transform.Position);
        Assert.Same(missile.GetInChildren<Damageable>(), Input.TargetDamageable);

        // Releasing without destroying lets the next launch reuse this very object, so a target
        // still remembered from the first flight would come alive again.
        _stage.Shots.Pool.ReleaseProjectile(missile, destroy: false);
        _stage.Step(2);
        // The second flight starts farther off than the enemy at (6, 12), so only a leftover touch
        // could draw the aim to it.
        Hover(template, new Vector3(-4, 2, 25));
        _stage.Step(2);

        Near.Equal(nearest.Transform.Position, AimPoint);
    }

    [Fact]
    public void A_swipe_is_reported_also_at_the_edge_but_not_when_barred_or_during_a_change()
    {
        var swipes = new List<bool>();
        Input.OnChangeLaneEvent += swipes.Add;
        Input.SetLaneChangeEnabled(enableLeftLaneChange: true, enableRightLaneChange: false);

        // The right swipe is barred, the first left one starts the change, and the second falls
        // into it. After 0.6 seconds the third is reported at the edge without another lane
        // change, which gives two events and one change.
        Input.OnSwipeChangeLaneRight();
        Input.OnSwipeChangeLaneLeft();
        Input.OnSwipeChangeLaneLeft();
        _stage.Run(0.6f);
        Input.OnSwipeChangeLaneLeft();

        Assert.Equal([false, false], swipes);
        Assert.Equal((Lane.Left, 1), (_stage.Battle.PlayerLane, _stage.Battle.CaptainLaneChange));
    }

    private Projectile Hover(Template missile, Vector3 place) =>
        _stage.Shots.Launch(missile, new() { StartingLocation = place })!;

    private void Touch(Vector3 point)
    {
        _stage.Click(_stage.OnScreen(point));
        _stage.Step();
    }
}
