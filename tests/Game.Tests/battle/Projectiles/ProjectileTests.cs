/*
 * Fires shots through the arena's launcher and checks their flight, their hits and their return to
 * the pool. Launch gives every shot a callback that adds to _hits, so an empty list means that no
 * hit was reported, even where a shot has ended. ShotFinished and the identity of the returned
 * object show when a shot has gone back and been used again.
 */
using Keel.Collision;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// One frame equals one physics step, so Step(n) moves a shot n times. Tests about frame rate
    /// override this.
    /// </summary>
    private readonly ArenaStage _stage = new() { FrameTime = Clock.PhysicsStep };
    private readonly List<(Vector3 Place, ProjectileReceiver? Receiver)> _hits = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_straight_shot_gathers_speed_up_to_its_cap_and_is_reused_when_its_time_is_up()
    {
        var template = ArenaStage.Shot(
            new ProjectileBasic
            {
                StartingSpeed = 10,
                Acceleration = 2,
                MaxSpeed = 15,
                TimeToLive = 0.09f,
            }
        );
        var shot = Launch(template, new(0, 5, 0), new(0, 5, 1));

        // Speed grows by 2 before each move: 12, 14, then 16 cut to 15, then 15. The lifetime of
        // 0.09 s outlasts these four steps and ends in the fifth.
        _stage.Step(4);
        Near.Equal(new Vector3(0, 5, (12 + 14 + 15 + 15) * Clock.PhysicsStep), shot.Transform.Position);
        // The first shot is still flying, so the pool has to supply another object.
        Assert.NotSame(shot, Launch(template, new(0, 5, 0), new(0, 5, 1)));
        _stage.Step();

        Assert.True(shot.ShotFinished);
        Assert.Same(shot, Launch(template, new(0, 5, 0), new(0, 5, 1)));
        // A reused shot must start from its initial speed and a flight time of zero, not from
        // where its last flight ended.
        Assert.Equal((10, 0), (shot.CurrentSpeed, shot.ElapsedFlightTime));
    }

    [Fact]
    public void A_shot_that_covers_many_bodies_in_a_step_still_hits_the_first()
    {
        var enemy = _stage.Place(0, 15);

        // At this speed a single step carries the shot through several body lengths, so testing
        // only its end positions could miss the enemy.
        Launch(ArenaStage.Bullet(speed: 500), Vector3.Zero, enemy.Transform.Position);
        _stage.Run(0.5f);

        Assert.Same(enemy.Damageable, Assert.Single(_hits).Receiver!.Damageable);
    }

    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(0.3f, false, 1)]
    [InlineData(0.3f, true, 0)]
    public void A_homing_shot_follows_its_target_for_as_long_as_there_is_one(float turn, bool vanishes, int hits)
    {
        var (target, flight) = (_stage.Place(0, 20), new ProjectileHoming { StartingSpeed = 15, TimeToLive = 3 });
        flight.RotationHomingSpeed = turn;
        // The shot sets out towards the homing target's place at launch, along Z, and not towards
        // the target location on the X axis. Without turning, or without a target, it therefore
        // covers 15 * 2 = 30 along Z.
        var shot = Launch(ArenaStage.Shot(flight), Vector3.Zero, Vector3.UnitX, target.Get<ProjectileReceiver>());

        // Moved aside only after the launch, so a shot that flies straight on passes 8 units away.
        target.Transform.Position = new Vector3(8, 0, 20);
        if (vanishes)
            target.SceneObject.DestroyNow();
        _stage.Run(2);

        Assert.Equal(hits, _hits.Count);
        if (hits == 0)
            Near.Equal(new Vector3(0, 0, 30), shot.Transform.Position);
    }

    [Theory]
    [InlineData(144, 20)]
    [InlineData(30, 20)]
    [InlineData(10, 20)]
    [InlineData(10, 21)]
    [InlineData(10, 0)]
    public void A_lob_lands_once_at_any_frame_rate_and_also_straight_down(int framesPerSecond, float distance)
    {
        _stage.FrameTime = 1f / framesPerSecond;

        Launch(ArenaStage.Lob(), new(0, 3, 5), new(0, 9, 5 + distance));
        _stage.Run(2);

        var (place, receiver) = Assert.Single(_hits);
        // The target height of 9 has no effect: the lob comes down at the target's X and Z near
        // the ground, and with no receiver.
        Near.Equal(new Vector3(0, 0.5f, 5 + distance), place);
        Assert.Null(receiver);
    }

    [Fact]
    public void A_lob_arcs_over_what_is_near_and_bursts_once_between_two_that_it_comes_down_on()
    {
        _stage.FrameTime = 0.1f;
        _stage.Place(0, 10);
        Array.ForEach([-0.5f, 0.5f], x => _stage.Place(x, 20));

        Launch(ArenaStage.Lob(), new(0, 3, 0), new(0, 0, 20));
        _stage.Run(2);

        // Either of the two may take the burst, so only the distance they share is checked.
        Assert.Equal(20, Assert.Single(_hits).Receiver!.Transform.Position.Z);
    }

    [Fact]
    public void A_release_at_the_end_of_the_frame_spares_the_next_shot_of_the_same_object()
    {
        var template = ArenaStage.Bullet();
        var shot = Launch(template, new(0, 5, 0), new(0, 5, 1));

        // The hit and the release both concern the shot's first flight. Launching the same object
        // again in the same frame must not let what remains of that ending cut short the second
        // flight.
        shot.OnProjectileHit(_stage.Place(9, 9).Require<ProjectileReceiver>());
        _stage.Shots.Pool.ReleaseAllProjectile(destroy: false);
        Assert.Same(shot, Launch(template, new(0, 5, 0), new(0, 5, 1)));
        _stage.Step(2);

        Assert.Equal([shot], _stage.Shots.Projectiles);
    }

    [Fact]
    public void A_wall_swallows_a_shot_without_a_hit()
    {
        ArenaStage
            .Build("Walls", new SphereCollider(), new ProjectileReceiverWall())
            .Instantiate(new Vector3(0, 5, 10), Quaternion.Identity);

        var shot = Launch(ArenaStage.Bullet(), new(0, 5, 0), new(0, 5, 1));
        _stage.Run(0.3f);

        Assert.True(shot.ShotFinished);
        // The shot ends at the wall, but its callback is not called.
        Assert.Empty(_hits);
    }

    [Fact]
    public void Shooting_down_a_missile_ends_both_shots_and_hurts_nobody()
    {
        var missile = Launch(ArenaStage.Missile(), new(0, 5, 20), new(0, 5, 0));
        var bullet = Launch(ArenaStage.Bullet(), new(0, 5, 0), new(0, 5, 20));
        // The second value is the missile's distance. Once no missile is left, the same query
        // returns a null Damageable.
        Assert.Equal((missile.GetInChildren<Damageable>(), 20), _stage.Shots.NearestDestroyableProjectile());

        _stage.Run(0.4f);

        Assert.True(missile.ShotFinished && bullet.ShotFinished);
        Assert.Empty(_hits);
        Assert.Null(_stage.Shots.NearestDestroyableProjectile().Damageable);
    }

    [Fact]
    public void The_pool_hands_out_every_idle_shot_before_it_makes_one_and_forgets_those_destroyed()
    {
        var (pool, template) = (_stage.Shots.Pool, ArenaStage.Build("Default", new ProjectileShooter()));
        var before = pool.Transform.ChildCount;
        pool.CreatePool(template, 4);
        // Destroys one of the four idle shots just made, so the pool has three to hand out and
        // must make one more, which brings the count back to before + 4.
        pool.Transform.Children[^2].SceneObject.DestroyNow();
        Assert.Null(pool.GetActiveProjectileList(template));

        var taken = Enumerable.Range(0, 4).Select(_ => pool.GetProjectile(template, Vector3.Zero)!).ToList();
        Assert.Equal(before + 4, pool.Transform.ChildCount);
        Assert.Equal(taken.ToHashSet(), [.. pool.GetActiveProjectileList(template)!]);

        pool.RemovePool(template);
        // The removed shots leave the hierarchy only once a frame has passed.
        _stage.Step();
        Assert.Equal((before, 0), (pool.Transform.ChildCount, _stage.Shots.Projectiles.Count));
    }

    private Projectile Launch(Template template, Vector3 from, Vector3 to, ProjectileReceiver? homeOn = null) =>
        _stage.Shots.Launch(
            template,
            new ProjectileParam
            {
                StartingLocation = from,
                TargetLocation = to,
                HomingTarget = homeOn,
                OnCollisionAction = (place, receiver) => _hits.Add((place, receiver)),
            }
        )!;
}
