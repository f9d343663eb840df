/*
 * Runs enemies with their real AI in an ArenaStage and checks how they move, turn, take turns at
 * shooting and react to stuns, breaks and hits. Chargers and simple shooters are dummies put
 * together from parts by PlaceCharger and Gun, while tests that depend on animations place the
 * game's own units through PlaceUnit. Most tests run the stage until a state is reached and then
 * compare positions, damage or the order of events. Damage is set to 7 in both helpers, so the
 * ship's loss tells how many hits landed.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Battle;

public sealed class EnemyAITests : IDisposable
{
    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A charger that starts far to one side gathers somewhere on that side of the middle, at most
    /// 6 out, while one that starts at 3 keeps its X.
    /// </summary>
    [Theory]
    [InlineData(-20, -6, 0)]
    [InlineData(3, 3, 3)]
    [InlineData(20, 0, 6)]
    public void A_charger_gathers_before_the_lanes_and_then_goes_straight_for_the_rail(float x, float least, float most)
    {
        var charger = PlaceCharger(x);
        var mind = charger.Require<BasicEnemyMeleeAI>();
        Assert.InRange(_stage.SecondsUntil(() => charger.Movement.IsMoving), 0.4f, 0.65f);

        _stage.RunUntil(() => mind.CurrentState == BasicEnemyMeleeAI.AIState.MovingToPlayerShip);
        var spot = charger.Transform.Position;
        Assert.InRange(spot.X, least, most);
        // These bounds are the melee funnel distances that ArenaStage.Prepare sets on each
        // section.
        Assert.InRange(spot.Z, 7, 11);

        _stage.RunUntil(() => charger.Despawning);
        Near.Equal(spot with { Z = 0 }, charger.Transform.Position);
        Assert.Equal(7, _stage.ShipDamage);
    }

    [Fact]
    public void A_stunned_charger_stands_and_then_takes_up_its_way_again()
    {
        var charger = PlaceCharger(-20);
        _stage.Run(1);
        var (place, goal) = (charger.Transform.Position, charger.Movement.Destination);

        charger.Stun(2);
        _stage.Run(1.9f);
        Assert.Equal(place, charger.Transform.Position);
        // Brings the time since the stun to 2.2 seconds, just past its end. The unchanged
        // destination shows that the charger resumes its way and does not choose a new spot.
        _stage.Run(0.3f);

        Assert.Equal((true, goal), (charger.Movement.IsMoving, charger.Movement.Destination));
    }

    [Fact]
    public void A_shooter_swims_into_its_band_faces_its_way_then_the_ship_and_moves_on_after_a_while()
    {
        var attack = Gun();
        (attack.MinAttackPosX, attack.MaxAttackPosX, attack.MinAttackRange, attack.MaxAttackRange) = (8, 12, 14, 18);
        var shooter = _stage.Place(
            -20,
            40,
            attack,
            new Movement { MovementSpeed = 10 },
            new Rotation { RotateToFaceFiringDirection = false },
            new BasicEnemyRangedAI { StationaryDuration = 3.5f }
        );
        // The nearest corner of the band, (8, 18), is about 35.6 units away, or more than 3.5
        // seconds at speed 10, so after two seconds the shooter is still swimming.
        _stage.Run(2);
        AssertFaces(shooter.Movement.Destination);

        _stage.RunUntil(() => _stage.Shots.Projectiles.Count > 0);
        Assert.InRange(shooter.Transform.Position.X, 8, 12);
        Assert.InRange(shooter.Transform.Position.Z, 14, 18);
        AssertFaces(_stage.Player.Transform.Position);

        // The time is taken from the first shot and not from the arrival, so it comes out somewhat
        // below the 3.5 seconds of StationaryDuration.
        Assert.Equal(3, _stage.SecondsUntil(() => shooter.Movement.IsMoving), 0.6f);
        // Shots still in the air have to land first, or hits and damage would be read too early.
        _stage.RunUntil(() => _stage.Shots.Projectiles.Count == 0);
        Assert.InRange(_stage.Battle.CaptainHits, 3, 4);
        Assert.Equal(7 * _stage.Battle.CaptainHits, _stage.ShipDamage);

        void AssertFaces(Vector3 point) =>
            Near.Equal((point - shooter.Transform.Position).Normalized(), shooter.Transform.Forward);
    }

    [Fact]
    public void What_faces_the_aim_point_turns_to_it_at_its_own_pace()
    {
        var turret = _stage.Place(0, 20, new Rotation { RotationSpeed = 45, RotateToFaceCursor = true }).Transform;

        _stage.Aim(new Vector3(9, 0, 20));

        // The turret turns from straight ahead to its right, 90 degrees at 45 per second, hence
        // two seconds. A Forward.X above 0.9999 means within about one degree of the goal.
        Assert.Equal(2, _stage.SecondsUntil(() => turret.Forward.X > 0.9999f), 0.05f);
    }

    [Fact]
    public void Shooters_take_turns_and_keep_within_the_sections_limit_of_shots()
    {
        _stage.Battle.SectionMapData.SectionData.MaxEnemyProjectiles = 2;
        var turns = new List<int>();
        foreach (var x in new[] { -5, 0, 5 })
        {
            // A short cooldown and slow bullets, which need about two seconds to the ship, make
            // the limit of two shots the thing that holds the three shooters back.
            var attack = Gun();
            (attack.AttackCooldown, attack.ProjectilePrefab) = (0.1f, ArenaStage.Bullet(speed: 10, hostile: true));
            _stage.Place(x, 20, attack, new BasicEnemyRangedAI { CanMove = false }).Attack.OnEnemyAttack += () =>
            {
                turns.Add(x);
                Assert.InRange(_stage.Shots.ActiveEnemyProjectileCount(), 1, 2);
            };
        }

        _stage.RunUntil(() => turns.Count == 9);

        // The order within the first round is left open, so it is sorted before the comparison.
        Assert.Equal([-5, 0, 5], turns[..3].Order());
        // Compares the nine turns with themselves shifted by three, which holds only if each round
        // repeats the order of the first.
        Assert.Equal(turns[..6], turns[3..]);
    }

    /// <summary>
    /// Gun sets no range, so these rows pin down the defaults of EnemyAttack: 8 to 25, with both
    /// ends included.
    /// </summary>
    [Theory]
    [InlineData(7.99f, false)]
    [InlineData(8, true)]
    [InlineData(25, true)]
    [InlineData(25.01f, false)]
    public void A_shooter_fires_only_from_within_its_band(float z, bool fires)
    {
        _stage.Place(0, z, Gun(), new BasicEnemyRangedAI { CanMove = false });

        _stage.Run(2);

        Assert.Equal(fires, _stage.ShipDamage > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wind_up_that_a_stun_or_a_break_cuts_short_launches_nothing(bool byBreak)
    {
        var spitter = PlaceSpitter();
        (spitter.IsBoss, spitter.BossBreakDuration) = (byBreak, 1);
        var shots = 0;
        spitter.Attack.OnEnemyAttack += () => shots++;

        // Its own mind would stop the attack after the first shot, and so might hide a second.
        spitter.Require<EnemyAI>().DestroyNow();
        _stage.Step();
        // With its mind gone nothing else starts the attack, so the test has to do it here and
        // again after the stun.
        spitter.Attack.IsAttacking = true;
        _stage.RunUntil(() => spitter.Attack.IsMidAttacking);

        if (byBreak)
            spitter.EnterBossBrokenMode();
        else
            spitter.Stun(1);
        _stage.RunUntil(() => !spitter.IsStunned);
        Assert.Equal(0, shots);
        spitter.Attack.IsAttacking = true;
        _stage.Run(5);

        // One shot in all: the new attack fires, the interrupted one is not made up for, and the
        // cooldown of 99 rules out another within five seconds.
        Assert.Equal(1, shots);
    }

    [Fact]
    public void A_hit_spoils_no_wind_up_and_a_flinch_gives_way_to_what_the_enemy_was_doing()
    {
        var (spitter, snapper) = (PlaceSpitter(), _stage.PlaceUnit(Units.Snapper, 0, 60));
        _stage.RunUntil(() => spitter.Attack.IsMidAttacking);
        spitter.Damageable.Damage(1);
        Assert.Equal(AnimationType.Attack, spitter.Avatar.Playing());
        // Waits until the spitter's only shot has landed and the snapper is under way, so that
        // neither is in a wind-up when the hits below come.
        _stage.RunUntil(() => _stage.ShipDamage > 0 && snapper.Movement.IsMoving);

        foreach (var (enemy, after) in new[] { (spitter, AnimationType.Idle), (snapper, AnimationType.Attack) })
        {
            enemy.Damageable.Damage(1);
            Assert.Equal(AnimationType.GetHit, enemy.Avatar.Playing());
            _stage.RunUntil(() => !AnimationType.GetHit.Equals(enemy.Avatar.Playing()));
            Assert.Equal(after, enemy.Avatar.Playing());
        }
    }

    private static EnemyAttack Gun() => new() { Damage = 7, ProjectilePrefab = ArenaStage.Bullet(hostile: true) };

    private EnemyEntity PlaceCharger(float x) =>
        _stage.Place(
            x,
            25,
            new EnemyAttack { Melee = true, Damage = 7 },
            new Movement { MovementSpeed = 8 },
            new BasicEnemyMeleeAI()
        );

    /// <summary>It has a real wind-up, and shoots only once.</summary>
    private EnemyEntity PlaceSpitter()
    {
        var spitter = _stage.PlaceUnit(Units.Spitter, 0, 20);
        (spitter.Attack.MinAttackRange, spitter.Attack.MaxAttackRange, spitter.Attack.AttackCooldown) = (0, 99, 99);
        spitter.Require<BasicEnemyRangedAI>().CanMove = false;
        return spitter;
    }
}
