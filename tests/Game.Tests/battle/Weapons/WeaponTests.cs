/*
 * Tests how the guns fire and what their hits do: magazine and reload timing, the animations that
 * go with them, damage by distance, and the particular effects of rifle, shotgun, rocket launcher
 * and tesla gun. Tests mount a gun with the few values they depend on, fire it through the shared
 * stage or call its methods directly, and read gaps, animations or wounds. The stage belongs to a
 * single test and is disposed after it.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Battle;

public sealed class WeaponTests : IDisposable
{
    private static readonly Vector3 s_ahead = new(0, 0.5f, 15);

    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_weapon_waits_for_an_aim_and_then_fires_its_magazine_with_a_reload_between()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => (gun.MagazineSize, gun.ReloadDuration) = (3, 4)
        );
        _stage.Run(2);
        // No aim has been set, so two seconds pass without a round being spent.
        Assert.Equal(3, rifle.ProjectilesLeftInMagazine);

        // The gap after the third shot is the reload of 4 alone; the usual gap of 1 is not added
        // to it.
        Assert.Equal([1, 1, 4, 1], _stage.SecondsBetweenShots(rifle, 5));
    }

    [Fact]
    public void A_reload_is_shown_once_after_the_last_shots_recoil()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => (gun.MagazineSize, gun.ReloadDuration) = (1, 9)
        );
        var avatar = rifle.Weapon!.Avatar;
        _stage.FireOnce(rifle, s_ahead);

        _stage.RunUntil(() => AnimationType.Reload.Equals(avatar.Playing()));
        _stage.Run(3);

        // The reload lasts 9 seconds, so three seconds after its animation began the gun is still
        // reloading, but the avatar must have gone back to idle and not have started the move
        // again.
        Assert.Equal((true, AnimationType.Idle), (rifle.IsReloading, avatar.Playing()));
    }

    [Fact]
    public void Rounds_of_infinite_ammunition_that_come_during_a_reload_are_not_followed_by_its_move()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => (gun.MagazineSize, gun.ReloadDuration) = (1, 9)
        );
        var avatar = rifle.Weapon!.Avatar;
        _stage.FireOnce(rifle, s_ahead);
        // The only round is gone and the reload is under way, so the next shot can come only from
        // the infinite ammunition.
        rifle.ActivateInfiniteAmmo();

        _stage.FireOnce(rifle, s_ahead);
        _stage.RunUntil(() => !AnimationType.Attack.Equals(avatar.Playing()));

        // From the attack the avatar goes straight to idle: the first state after it must not be
        // the reload move, though the reload is still running.
        Assert.Equal((true, AnimationType.Idle), (rifle.IsReloading, avatar.Playing()));
    }

    [Fact]
    public void A_shot_whose_aim_is_gone_by_its_marker_launches_nothing()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(Units.Rifle);
        var (avatar, markers, shots) = (rifle.Weapon!.Avatar!, 0, 0);
        avatar.OnAttackEvent += () => markers++;
        rifle.OnWeaponFiredEvent += () => shots++;

        // The animation is started by hand with no aim set. Its marker is still reached once,
        // which shows that the shot was dropped at the marker and not that the animation failed to
        // play.
        rifle.PlayWeaponAnimation();
        Assert.Equal(AnimationType.Attack, avatar.CurrentAnimationSettings!.AnimationType);
        _stage.Run(1);

        Assert.Equal((1, 0), (markers, shots));
    }

    [Fact]
    public void Damage_goes_by_the_band_that_the_target_stands_in_and_is_rounded_once_all_bonuses_are_in()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun =>
            {
                (gun.ShortRangeDistance, gun.MidRangeDistance, gun.LongRangeDistance) = (8, 12, 25);
                (gun.ShortRangeDamage, gun.MidRangeDamage, gun.LongRangeDamage) = (8.5f, 5, 3.5f);
            }
        );
        // Each limit belongs to the nearer band: 8 is still short range, 12 middle and 25 long,
        // and beyond that nothing is dealt. Halves go to the even neighbour, so 8.5 gives 8 and
        // 3.5 gives 4.
        Assert.Equal([8, 5, 5, 4, 4, 0], new[] { 8, 8.1f, 12, 12.1f, 25, 25.1f }.Select(DealtAt));

        _stage.Player.SceneObject.Add(new PowerUpWeaponsDamageUp { DamageModifier = 0.25f, TimeLeft = 9 });
        rifle.DamageModifiers[1] = 0.5f;
        // Rounding must wait for the end. If 5 were raised by half to 7.5, rounded to 8 and then
        // raised by a quarter, the result would be 10.
        Assert.Equal(9, DealtAt(10));

        int DealtAt(float z)
        {
            // A new enemy for each call keeps earlier wounds out of the result.
            var enemy = _stage.Place(0, z);
            rifle.OnProjectileHit(Vector3.Zero, enemy.Get<ProjectileReceiver>());
            return enemy.Wounds();
        }
    }

    [Fact]
    public void A_rifle_shot_stops_at_the_first_enemy_in_its_way()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(Units.Rifle);
        var (front, behind) = (_stage.Place(0, 15), _stage.Place(0, 17.5f));

        _stage.FireOnce(rifle, s_ahead);

        Assert.Equal((10, 0), (front.Wounds(), behind.Wounds()));
        Assert.Empty(_stage.Shots.Projectiles);
    }

    [Fact]
    public void The_shotguns_pellets_scatter_round_a_true_one_and_share_the_damage()
    {
        var shotgun = _stage.Mount<ShotgunWeaponAttack>(
            Units.Shotgun,
            gun => (gun.BulletsPerShot, gun.SpreadSize, gun.SpreadDistance) = (5, new Vector2(0.5f, 0.1f), 5)
        );
        var wall = _stage.Place(0, 15, new Keel.Collision.SphereCollider { Radius = 5 });
        var volleys = new List<ProjectileParam[]>();
        // The parameters are copied at the moment of firing, because the projectiles leave the
        // list once they have hit.
        shotgun.OnWeaponFiredEvent += () => volleys.Add([.. _stage.Shots.Projectiles.Select(shot => shot.Param)]);

        _stage.FireOnce(shotgun, s_ahead);

        var pellets = Assert.Single(volleys);
        var (muzzle, middle) = (pellets[0].StartingLocation, pellets[0].TargetLocation);
        // The first pellet is the true one: its target lies on the line from muzzle to aim, at the
        // spread distance of 5.
        Near.Equal(muzzle + (s_ahead - muzzle).Normalized() * 5, middle);
        Assert.Equal(5, pellets.DistinctBy(pellet => pellet.TargetLocation).Count());
        // Dividing the offset by the spread size turns the ellipse of 0.5 by 0.1 into a unit
        // circle, so a length up to 1 means inside; the extra 0.001 allows for float error.
        Assert.All(
            pellets,
            pellet => Assert.InRange(((pellet.TargetLocation - middle).XY() / shotgun.SpreadSize).Length(), 0, 1.001f)
        );
        // The wall is wide enough to catch all five pellets, and together they deal one shot's 10.
        Assert.Equal(10, wall.Wounds());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 10)]
    public void A_rocket_damages_all_that_its_blast_reaches(float widerPercent, int damageFurtherOut)
    {
        var launcher = _stage.Mount<RocketLauncherWeaponAttack>(
            Units.RocketLauncher,
            gun => (gun.AoERadius, gun.Projectile) = (3, ArenaStage.Lob())
        );
        // This modifier is a percentage, unlike the fraction in DamageModifiers: 100 doubles the
        // radius from 3 to 6, which just reaches the third enemy. The fourth stands 10 away and
        // stays unhurt in both cases.
        launcher.AoEModifiers[1] = widerPercent;
        EnemyEntity[] enemies = [_stage.Place(-3, 15), _stage.Place(3, 15), _stage.Place(6, 15), _stage.Place(0, 25)];

        _stage.FireOnce(launcher, s_ahead);

        Assert.Equal([10, 10, damageFurtherOut, 0], enemies.Select(enemy => enemy.Wounds()));
    }

    [Fact]
    public void A_bolt_goes_on_hurting_what_it_has_hit()
    {
        var tesla = _stage.Mount<TeslaWeaponAttack>(
            Units.TeslaGun,
            gun =>
            {
                (gun.DamageOverTimeValue, gun.DamageOverTimeTickInterval, gun.DamageOverTimeDuration) = (2, 1, 2.5f);
                gun.Projectile = ArenaStage.Bolt();
            }
        );
        var enemy = _stage.Place(0, 15);

        _stage.FireOnce(tesla, s_ahead);
        _stage.Run(5);

        // The hit deals 10, and 2.5 seconds with a tick each second yield three ticks, as when
        // they fall at 0, 1 and 2 seconds. The run of 5 seconds leaves time for a surplus tick to
        // show.
        Assert.Equal(10 + 3 * 2, enemy.Wounds());
        Assert.Null(enemy.Get<StatusEffect>());
    }
}
