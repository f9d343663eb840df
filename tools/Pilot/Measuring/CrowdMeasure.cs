using System.Diagnostics;
using Keel.Collision;
using Pilot.Hosting;
using ProjectRuntime.Battle;

namespace Pilot.Measuring;

/// <summary>
/// A headless battle that is kept stocked with enemies and shots. They swim, shoot, crash, fly and hit as ever, but
/// nobody runs out of health. Replacing those that are gone counts as part of the frame. For every hundred shots, one a
/// frame is aimed at a creature, and the rest fly high to keep the count up: if all were aimed, a denser crowd would stop
/// them sooner, and ten times the shots in the air would take far more than ten times the hits. Those set out from over
/// the gun, above the chargers that rear up at the rail before it. The aimed ones are fired every frame, and not only in
/// those that make up the count, since shots expire only in frames with a physics step; otherwise the small crowd would
/// be aimed at in fewer than half its frames and the large one in most.
/// </summary>
internal static class CrowdMeasure
{
    private const int Enemies = 20;
    private const int Shots = 100;
    private const int FramesToSettle = 600;
    private const int Frames = 1200;

    /// <summary>Those counted, after the first.</summary>
    private const int Rounds = 5;

    private const float OverTheirHeads = 12;

    /// <summary>How far over the gun the high shots set out: above the head of a charger rearing at the rail.</summary>
    private const float OverTheRail = 6;

    /// <summary>Two kinds of charger and two of shooter.</summary>
    private const int Kinds = 4;

    public static void Take()
    {
        // The first round runs code that is not optimised yet, the small crowd's most of all, and is not counted. Both
        // crowds go in each round, so that a spell in which the machine is busier falls on the two alike.
        _ = (Run(1), Run(10));
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: Run(1), Large: Run(10))).ToList();
        Figures.Print("crowd_1x_hits_per_frame", rounds.Select(round => round.Small.Hits).Median());
        Figures.Print("crowd_10x_hits_per_frame", rounds.Select(round => round.Large.Hits).Median());
        foreach (var (round, (small, large)) in rounds.Index())
        {
            Figures.Print($"crowd_round_{round + 1}_1x_ms", small.Milliseconds);
            Figures.Print($"crowd_round_{round + 1}_10x_ms", large.Milliseconds);
            Figures.Print($"crowd_round_{round + 1}_10x_cost", large.Milliseconds / small.Milliseconds);
        }
        Figures.Print(
            "crowd_10x_cost",
            rounds.Select(round => round.Large.Milliseconds / round.Small.Milliseconds).Median()
        );
    }

    /// <summary>The mean frame, since not every one has a physics step.</summary>
    private static (double Milliseconds, double Hits) Run(int scale)
    {
        using var bench = new Bench(SaveFolder.Before(Progress.MissionCount, taught: true, autoAim: false));
        bench.Pilot.Goal = new(Progress.MissionCount);
        bench.Pilot.PlayUntil(() => Bench.Fight is not null);

        var battle = BattleManager.Current;
        var rifle = battle.Player!.GetInChildren<RifleWeaponAttack>()!;
        var (dice, watch, hits, crowd) = (new Dice(1), new Stopwatch(), 0.0, new List<EnemyEntity>());
        rifle.OnWeaponHitEvent += () => hits += watch.IsRunning ? 1 : 0;
        battle.Player.Damageable.Invulnerable = true;
        battle.OnSpawnEnemyEvent += enemy => enemy.Damageable.UpdateMaxHealthPoints(int.MaxValue / 2);
        for (var frame = -FramesToSettle; frame < Frames; frame++)
        {
            if (frame == 0)
                watch.Start();
            for (var count = battle.Enemies.Count + battle.SpawningEnemies; count < Enemies * scale; count++)
                battle.SpawnEnemyAsync(1 + dice.Range(0, Kinds), Somewhere(dice), null, spawnAnimation: false).Forget();
            crowd.Clear();
            crowd.AddRange(battle.Enemies);
            for (var shot = 0; shot < scale; shot++)
                Fire(rifle, AtOneOf(crowd, dice));
            while (ProjectileManager.Instance.Projectiles.Count < Shots * scale)
                Fire(rifle, Somewhere(dice) with { Y = OverTheirHeads }, rise: OverTheRail);
            bench.Rig.Step();
        }
        return (watch.Elapsed.TotalMilliseconds / Frames, hits / Frames);
    }

    /// <summary>The middle of a creature's body, or anywhere while there is none.</summary>
    private static Vector3 AtOneOf(List<EnemyEntity> enemies, Dice dice)
    {
        if (enemies.Count == 0)
            return Somewhere(dice);

        var creature = enemies[dice.Range(0, enemies.Count)];
        return creature.GetInChildren<ProjectileReceiver>()?.GetInChildren<Collider>()?.Bounds.Center
            ?? Somewhere(dice);
    }

    private static Vector3 Somewhere(Dice dice) => new(dice.Range(-17f, 17f), 0, dice.Range(15f, 28f));

    private static void Fire(BaseWeaponAttack weapon, Vector3 target, float rise = 0) =>
        ProjectileManager.Instance.Launch(
            weapon.Projectile,
            new ProjectileParam
            {
                StartingLocation = weapon.Transform.Position + Vector3.UnitY * rise,
                TargetLocation = target,
                OnCollisionAction = weapon.OnProjectileHit,
            }
        );
}
