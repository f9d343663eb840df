/*
 * Checks the ways in which an enemy, chest or prop can leave the battle and what each of them
 * counts for. A crash into the ship, a kill and a broken prop differ in three results: the
 * section's kill count, the kill event, which the constructor tallies in a field, and the harm
 * done to others nearby. Tests that expect a body to sink share one helper, which follows it until
 * it is gone.
 */
using Keel.Collision;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Battle;

public sealed class EnemyEntityTests : IDisposable
{
    private readonly ArenaStage _stage = new();
    private int _killsTold;

    public EnemyEntityTests() => _stage.Battle.OnKillEnemyEvent += _ => _killsTold++;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Damage is rounded with halves going to the even number, so 2.5 deals 2 and 3.5 deals 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Reaching_the_ship_hurts_it_once_and_is_no_kill_of_the_captains(float damage, int dealt)
    {
        // It stands 3 away, well inside the blast radius of 9, so any wound on it would show that
        // the crash had set off the death blast.
        var bystander = _stage.Place(0, 3);
        _stage.Place(0, 0, new EnemyAttack { Damage = damage }, Blast());

        _stage.Run(1);

        Assert.Equal((dealt, 1, 0), (_stage.ShipDamage, _stage.Battle.SectionKillCount, _killsTold));
        Assert.Equal(0, bystander.Wounds());
    }

    [Fact]
    public void One_that_has_crashed_sinks_undisturbed_whatever_still_hurts_it()
    {
        var bystander = _stage.Place(0, 3);
        // The blast is added to the unit before one is placed, so that the placed snapper carries
        // it.
        _stage.Unit(Units.Snapper).Add(Blast());
        var snapper = _stage.PlaceUnit(Units.Snapper, 0, 0);
        _stage.RunUntil(() => snapper.Despawning);

        // Despawning has begun, so neither a wound nor a kill may now raise the kill event or set
        // off the blast.
        snapper.Damageable.Damage(1);
        snapper.Damageable.KillSelf();

        AssertSinks(snapper);
        Assert.Equal((0, 0), (_killsTold, bystander.Wounds()));
    }

    [Fact]
    public void One_that_is_killed_while_it_flinches_gets_out_of_the_way_and_sinks()
    {
        var snapper = _stage.PlaceUnit(Units.Snapper, 0, 20);
        snapper.Damageable.Damage(1);
        snapper.Stun(5);

        snapper.Damageable.Damage(int.MaxValue);
        _stage.Step();
        // A stun that arrives after death must not replace the death animation, which the helper
        // checks below.
        snapper.Stun(5);

        Assert.Empty(Physics.FindInSphere(snapper.Transform.Position, 5, BattleLayers.Aimable));
        AssertSinks(snapper);
        Assert.Equal((1, 1), (_stage.Battle.SectionKillCount, _killsTold));
    }

    [Fact]
    public void A_stun_replaces_what_is_left_of_an_earlier_one()
    {
        var enemy = _stage.Place(0, 20);

        enemy.Stun(5);
        _stage.Run(1);
        enemy.Stun(2);

        // The time left is 2, not the 4 that remained of the first stun nor the 6 of both
        // together.
        Assert.Equal(2, _stage.SecondsUntil(() => !enemy.IsStunned), 0.05f);
    }

    [Fact]
    public void A_chest_counts_for_the_section_but_charges_no_skill_and_sinks()
    {
        var chest = _stage.Place(0, 20, _stage.Unit(Units.HealingChest));
        _stage.Ship.Damage(500);
        _stage.Run(3);

        chest.Damageable.Damage(int.MaxValue);

        Assert.Equal((1, 0), (_stage.Battle.SectionKillCount, _killsTold));
        // The ship had lost 500, so anything up to 499 shows that the opened chest gave some
        // health back.
        Assert.InRange(_stage.ShipDamage, 0, 499);
        Assert.InRange(_stage.SecondsUntil(() => !chest.IsAlive()), 0.2f, 10);
    }

    [Fact]
    public void A_prop_breaks_and_goes_with_its_splinters_without_counting_as_a_kill()
    {
        var splinters = ArenaStage.Build("Default", new ProjectileShooter());
        var crate = ArenaStage
            .Build("Enemies", new Damageable { MaxHealthPoints = 1 }, new PropEntity { HitFx = splinters })
            .Instantiate();

        crate.Require<Damageable>().Damage(1);
        var effect = World.Find<ProjectileShooter>();
        Assert.NotNull(effect);

        // The crate lasts one second after it breaks, and the splinters must be gone by the same
        // moment.
        Assert.Equal(1, _stage.SecondsUntil(() => !crate.IsAlive()), 0.05f);
        Assert.Equal((false, 0), (effect.IsAlive(), _stage.Battle.SectionKillCount));
    }

    private static OnDeathApplyDamage Blast() =>
        new()
        {
            Radius = 9,
            Damage = 9,
            LayerMask = BattleLayers.Aimable,
        };

    private void AssertSinks(EnemyEntity enemy)
    {
        // The assertion sits inside the condition, so the death animation is checked at each poll
        // until the enemy is gone, not just once.
        _stage.RunUntil(() =>
        {
            Assert.Equal(AnimationType.Death, enemy.Avatar.Playing());
            return !enemy.IsAlive();
        });
    }
}
