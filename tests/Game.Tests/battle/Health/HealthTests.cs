/*
 * Pins down the arithmetic and timing of health, damage over time and slowing effects. Tests on a
 * bare Damageable compare returned amounts and events directly, while those on status effects let
 * an arena run and compare totals worked out second by second.
 */
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class HealthTests
{
    [Fact]
    public void Health_stays_within_its_bounds_and_a_hit_is_told_before_the_one_death()
    {
        using var stage = new Stage();
        var (health, told) = (stage.Add(new Damageable { MaxHealthPoints = 100 }), new List<string>());
        health.OnHitEvent += () => told.Add("hit");
        health.OnDeathEvent += () => told.Add("death");

        // The calls return what was really applied, and negative amounts apply nothing: 100 - 30 +
        // 10 leaves 80.
        Assert.Equal((0, 30, 0, 10), (health.Damage(-5), health.Damage(30), health.Heal(-5), health.Heal(10)));
        health.UpdateMaxHealthPoints(50);
        Assert.Equal((130, 150), (health.CurrentHealthPoints, health.MaxHealthPoints));
        // The maximum falls from 150 to 100 and cuts current health from 130 to 100, which is why
        // the blow of 107 below returns 100.
        health.UpdateMaxHealthPoints(-50);
        health.Invulnerable = true;
        Assert.Equal((0, 0), (health.Heal(1), health.Damage(1)));
        health.Invulnerable = false;
        Assert.Equal((100, 0), (health.Damage(107), health.Damage(1)));
        health.KillSelf();

        Assert.Equal(["hit", "hit", "death"], told);
    }

    /// <summary>
    /// Health is 10 when the damage lands, before the new maximum of 40 is taken up. Only untouched
    /// health is then refilled: 4 damage leaves 6, not 36.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(4, 6)]
    [InlineData(10, 0)]
    public void The_first_frame_takes_up_a_new_maximum_but_undoes_no_damage(int damage, int left)
    {
        using var stage = new Stage();
        var health = stage.Add(new Damageable { MaxHealthPoints = 10 });

        health.MaxHealthPoints = 40;
        health.Damage(damage);
        stage.Step();

        Assert.Equal(left, health.CurrentHealthPoints);
    }

    [Fact]
    public void Damage_over_time_stacks_up_to_its_limit_keeps_its_rhythm_and_lasts_from_the_last_stack()
    {
        using var stage = new ArenaStage();
        var enemy = stage.Place(0, 20);
        var effect = enemy.SceneObject.Add<StatusEffectDamageOverTime>();
        var wounds = new List<int>();
        enemy.Damageable.OnHitEvent += () => wounds.Add(enemy.Wounds());

        Stack();
        stage.Run(0.5f);
        for (var i = 0; i < 3; i++)
            Stack();
        stage.Run(5);

        // One stack deals 4, then the capped three deal 12 twice. The last stacking at 0.5 s moves
        // the end to 2.3 s, which leaves room for the third hit.
        Assert.Equal([4, 16, 28], wounds);
        Assert.False(effect.IsAlive());

        void Stack() => effect.Init(damageValue: 4, tickInterval: 1, duration: 1.8f, maxStack: 3, null);
    }

    [Fact]
    public void Slows_multiply_on_the_fire_rate_while_the_latest_sets_the_pace_and_the_first_to_end_lifts_it()
    {
        using var stage = new ArenaStage();
        var enemy = stage.Place(0, 20, new EnemyAttack { AttackCooldown = 10 }, new Movement { MovementSpeed = 2 });
        enemy.Attack.ResetCooldown();
        enemy.Movement.MoveToPosition(new Vector3(100, 0, 20));
        // In the first second the pace is 0.8, set by the later slow, and the fire rate is 0.5 *
        // 0.8 = 0.4. When the first slow ends the pace returns to 1, but the fire rate only to 0.8
        // until the second ends.
        foreach (var (share, seconds) in new[] { (0.5f, 1), (0.2f, 2) })
        {
            enemy.SceneObject.Add<StatusEffectSlowMovement>().Init(share, seconds);
            enemy.SceneObject.Add<StatusEffectSlowFireRate>().Init(share, seconds);
        }

        stage.Run(3);

        Assert.Equal(2 * (0.8f + 1 + 1), enemy.Transform.Position.X, 0.05f);
        Assert.Equal(10 - (0.4f + 0.8f + 1), enemy.Attack.CurrentAttackCooldown, 0.05f);
    }
}
