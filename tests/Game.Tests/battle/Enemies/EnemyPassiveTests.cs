/*
 * Tests the passive skills of enemies: cooldowns under stun and break, bursts, rockets, squid ink
 * and summoned minions. Each test gives a dummy one skill, lets the ArenaStage run and looks at
 * the projectiles, hits or objects that result. Apart from the cooldown test, the skills get a
 * cooldown of Never, so that what is counted comes from a single use.
 */
using Keel.Particles;
using ProjectRuntime.Battle;
using static ProjectRuntime.Battle.EnemyPassiveSkill;

namespace Game.Tests.Battle;

public sealed class EnemyPassiveTests : IDisposable
{
    /// <summary>
    /// Longer than any of these tests runs, so a skill that has been used does not come round
    /// again.
    /// </summary>
    private const float Never = 1000;

    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// One of the two seconds of initial cooldown has passed when the two-second stun or break
    /// begins. Pausing leaves 1 to wait afterwards, while a reset refills the full Cooldown of 4
    /// and not the initial 2.
    /// </summary>
    [Theory]
    [InlineData(false, CooldownResetType.Pause, 2 + 1)]
    [InlineData(false, CooldownResetType.ResetToMax, 2 + 4)]
    [InlineData(true, CooldownResetType.Pause, 2 + 1)]
    [InlineData(true, CooldownResetType.ResetToMax, 2 + 4)]
    public void A_stun_or_a_break_holds_or_refills_the_cooldown(bool byBreak, CooldownResetType rule, float seconds)
    {
        var ability = Burst(1);
        // The trigger that is not being tested gets the opposite rule, so mixing up the two
        // settings would give the wrong time.
        var other = rule == CooldownResetType.Pause ? CooldownResetType.ResetToMax : CooldownResetType.Pause;
        (ability.InitialCooldown, ability.Cooldown) = (2, 4);
        (ability.ResetTypeOnBossBroken, ability.ResetTypeOnStun) = byBreak ? (rule, other) : (other, rule);
        var boss = _stage.Place(0, 20, new EnemyEntity { IsBoss = true, BossBreakDuration = 2 }, ability);
        _stage.Run(1);

        if (byBreak)
            boss.EnterBossBrokenMode();
        else
            boss.Stun(2);

        Assert.Equal(seconds, _stage.SecondsUntil(() => _stage.Shots.Projectiles.Count > 0), 0.1f);
    }

    /// <summary>
    /// At 30 the enemy stands beyond the firing band of its EnemyAttack and never starts. The stun
    /// lasts only 0.1 seconds, but the burst is not taken up again, so one hit remains of three.
    /// </summary>
    [Theory]
    [InlineData(20, false, 3)]
    [InlineData(20, true, 1)]
    [InlineData(30, false, 0)]
    public void A_burst_comes_only_from_the_firing_band_and_a_stun_cuts_it_short(float z, bool stunned, int hits)
    {
        var enemy = _stage.Place(0, z, new EnemyAttack { Damage = 7 }, Burst(3));
        _stage.Step();
        Assert.Equal(0, _stage.Shots.ActiveEnemyProjectileCount());

        if (stunned)
            enemy.Stun(0.1f);
        _stage.Run(3);

        Assert.Equal((hits, hits * 7), (_stage.Battle.CaptainHits, _stage.ShipDamage));
    }

    [Theory]
    [InlineData(new[] { Lane.Mid })]
    [InlineData(new[] { Lane.Mid, Lane.Right })]
    public void Rockets_come_down_on_the_captains_lane_and_on_another_that_is_open(Lane[] lanes)
    {
        _stage.Battle.MissionData.AvailableLanes = [.. lanes];
        var rocket = ArenaStage.Lob(hostile: true);
        _stage.Place(0, 20, new EnemyPassiveRocketSurprise { Cooldown = Never, ProjectilePrefab = rocket });

        _stage.Step();
        // Compares in order, so the rocket for the captain's lane has to come first. With a single
        // open lane there is only one rocket.
        Assert.Equal(
            lanes.Select(_stage.Battle.GetLanePosition),
            _stage.Shots.Projectiles.Select(shot => shot.Param.TargetLocation)
        );

        _stage.Run(2);
        // The second rocket comes down on the other lane and must not count as a hit.
        Assert.Equal(1, _stage.Battle.CaptainHits);
    }

    [Fact]
    public void Ink_covers_the_camera_and_runs_dry_even_if_its_source_has_died()
    {
        var ink = ArenaStage.Build("Default", new ParticleEmitter { Loops = true, Rate = 5 });
        var squid = _stage.Place(
            0,
            20,
            new EnemyPassiveSquidInk
            {
                Cooldown = Never,
                Duration = 2,
                InkPrefab = ink,
            }
        );
        _stage.Step();
        // The ink was attached last, so it is the camera's last child.
        var cloud = _stage.Hud.BattleCamera.Transform.Children[^1].Require<ParticleEmitter>();

        squid.Damageable.KillSelf();

        // The cloud is not removed at once: its emitter stops looping and emitting, two seconds
        // after the start, although the squid is dead.
        Assert.Equal(2, _stage.SecondsUntil(() => cloud is { Loops: false, Rate: 0 }), 0.05f);
    }

    [Fact]
    public void Minions_rise_in_a_ring_and_belong_to_the_section()
    {
        var call = new EnemyPassiveSummonMinion
        {
            Cooldown = Never,
            SummonUnitID = Units.BellBuoy,
            UnitCount = 12,
        };
        (call.SummonRadiusMin, call.SummonRadiusMax) = (2, 4);
        var caller = _stage.Place(5, 20, call);

        _stage.Run(2);

        var minions = _stage.Battle.Enemies.Where(enemy => enemy != caller).Select(enemy => enemy.Transform).ToList();
        var distances = minions.Select(minion => Vector3.Distance(minion.Position, caller.Transform.Position));
        Assert.Equal(12, minions.DistinctBy(minion => minion.Position).Count());
        // With radii from 2 to 4 the minions stand at exactly 2 or 3, so the upper bound is left
        // out. Rounding absorbs float error.
        Assert.Equal([2, 3], distances.Select(distance => MathF.Round(distance, 2)).Distinct().Order());
        Assert.All(minions, minion => Assert.Same(caller.Transform.Parent, minion.Parent));
    }

    private static EnemyPassiveRangedAttack Burst(int shots) =>
        new()
        {
            Cooldown = Never,
            ProjectileCount = shots,
            ProjectilePrefab = ArenaStage.Bullet(hostile: true),
        };
}
