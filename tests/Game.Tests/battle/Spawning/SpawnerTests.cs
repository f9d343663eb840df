/*
 * Follows enemies from section data to their arrival: the steady stream, the waves released by
 * kill counts, and spawns that begin while the map is still moving. Each test describes its
 * sections with Buoy, and the timing tests use Watch to log the spawn point and clock time of
 * arrivals. Expected times are sums of interval, delay and SpawnEffect, counted from a start taken
 * just before the awaited spawns can begin.
 */
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class SpawnerTests
{
    /// <summary>
    /// Seconds from the beginning of a spawn to the event that reports the enemy; the timing checks
    /// subtract or add it.
    /// </summary>
    private const float SpawnEffect = 1.18f;

    [Fact]
    public void The_stream_keeps_its_interval_its_delays_and_its_limit()
    {
        using var stage = new ArenaStage(
            new SectionData { SpawnInterval = 1, EnemySpawns = [Buoy(1), Buoy(2, delay: 2), Buoy(3)] }
        );
        var arrivals = Watch(stage);
        stage.Run(2);
        Assert.Equal((0, false), (stage.Battle.SpawningEnemies, stage.Battle.BattleEnded));

        var start = Clock.Time;
        // Until this limit is raised the stream has started nothing, and the battle has not ended
        // either, as enemies are still to come.
        stage.Battle.SectionMapData.SectionData.SpawnWhenLessThanEnemies = 2;
        stage.Run(9);
        stage.Battle.Enemies.First().Damageable.KillSelf();
        stage.WinUntil(() => stage.Battle.BattleEnded);

        Assert.Equal([1, 2, 3], arrivals.Select(arrival => arrival.Point));
        // The second buoy comes after the interval of 1 plus its own delay of 2. Two are then
        // alive, which is not less than the limit, so the third waits for the kill at 9 seconds.
        Assert.Equal([0, 3, 9], arrivals.Select(arrival => MathF.Round(arrival.Time - start - SpawnEffect)));
    }

    [Fact]
    public void Waves_come_by_kill_count_and_the_section_waits_for_the_last_straggler()
    {
        using var stage = new ArenaStage(
            new SectionData
            {
                InitialEnemySpawns = [Buoy(2, delay: 99)],
                EnemySets =
                [
                    new() { KillCountRequired = 3, EnemySpawns = [Buoy(2, delay: 5)] },
                    new() { KillCountRequired = 1, EnemySpawns = [Buoy(1), Buoy(3)] },
                ],
            }
        );
        var arrivals = Watch(stage);
        stage.Run(2);
        // The initial enemy is there after 2 seconds, so its delay of 99 has no effect.
        Assert.Single(stage.Battle.Enemies);

        var start = Clock.Time;
        stage.WinUntil(() => stage.Battle.BattleEnded);

        // The sets are listed against their order of release. The initial enemy's death is kill 1
        // and brings points 1 and 3; their deaths make 3 kills and bring point 2, whose delay of 5
        // the section must sit out before it ends.
        Assert.Equal([1, 3, 2], arrivals.Select(arrival => arrival.Point));
        Assert.Equal(start + SpawnEffect + 5 + SpawnEffect, arrivals[^1].Time, 0.15f);
    }

    [Fact]
    public void An_enemy_whose_spawn_begins_while_its_section_slides_appears_at_its_effect()
    {
        using var stage = new ArenaStage(
            new SectionData { InitialEnemySpawns = [Buoy(1)] },
            new SectionData { EnemySets = [new() { EnemySpawns = [Buoy(3, delay: 0.3f)] }] }
        );
        // The shooter component only serves as a mark by which World.Find can pick out the effect
        // below.
        stage.Unit(Units.BellBuoy).Require<EnemyEntity>().SpawnFx = ArenaStage.Build(
            "Default",
            new ProjectileShooter()
        );

        stage.WinUntil(() => stage.Battle.SpawningEnemies > 0);
        stage.RunUntil(() => stage.Battle.Enemies.Count > 0);
        var (buoy, effect) = (stage.Battle.Enemies.Single(), World.Find<ProjectileShooter>()!);
        Assert.True(stage.Battle.EnvironmentManager!.IsMoving);
        // While the map moves, the spawn point's final place would be wrong for the buoy, so it is
        // compared with the effect; the spawn point itself is checked once fighting starts.
        Near.Equal(effect.Transform.Position, buoy.Transform.Position);

        stage.RunUntil(() => stage.Battle.IsFighting);
        Near.Equal(ArenaStage.SpawnPoint(3), buoy.Transform.Position);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_unknown_spawn_point_is_reported_and_stands_for_the_origin()
    {
        using var stage = new ArenaStage();

        Assert.Equal(Vector3.Zero, stage.Battle.SectionMapData.GetSpawnPointPosition(9));
        Assert.Contains("Spawn Point 9 not found", Assert.Single(stage.TakeErrors()));
    }

    private static EnemySpawnData Buoy(int point, float delay = 0) => new(Units.BellBuoy, point, delay);

    private static List<(int Point, float Time)> Watch(ArenaStage stage)
    {
        var arrivals = new List<(int, float)>();
        // Single throws unless the position equals exactly one of points 1 to 3, so logging an
        // arrival also checks its place.
        stage.Battle.OnSpawnEnemyEvent += enemy =>
            arrivals.Add(
                (Enumerable.Range(1, 3).Single(id => ArenaStage.SpawnPoint(id) == enemy.Transform.Position), Clock.Time)
            );
        return arrivals;
    }
}
