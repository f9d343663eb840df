/*
 * Exercises the passive skills that a weapon charges by shooting: extra damage, faster firing,
 * faster reloading, slowing and chain damage. A test usually mounts a weapon together with a
 * passive whose level data it writes itself, lets the shared stage fire it, and compares the
 * shots, the gaps between them or the enemies' wounds and status effects with numbers worked out
 * from that data. The stage is a field, so each test gets a new one, and Dispose ends it.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Battle;

public sealed class WeaponPassiveTests : IDisposable
{
    private static readonly Vector3 s_ahead = new(0, 0.5f, 15);

    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_skill_charges_with_shots_then_has_its_own_shot_move_and_bonus_until_it_is_spent()
    {
        // Level 2 stands first on purpose: the weapon must find its entry by the Level value and
        // not by position. Had it taken the first entry, one shot would fill the gauge instead of
        // a quarter of it.
        LevelDataDamageUp[] levels =
        [
            new() { Level = 2, ShotsToActivation = 1 },
            new()
            {
                Level = 1,
                ShotsToActivation = 4,
                ShotsUsable = 2,
                DamageModifierPercentage = 50,
            },
        ];
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => gun.SkillProjectile = ArenaStage.Bolt(),
            new WeaponPassiveDamageUp { LevelData = [.. levels] }
        );
        var shots = new List<(float Fill, float Damage, bool SkillShot, bool SkillMove)>();
        // Everything is read at the moment of firing, when the gauge already counts the shot and
        // its projectile is the last in the list.
        rifle.OnWeaponFiredEvent += () =>
            shots.Add(
                (
                    rifle.Require<WeaponPassiveSkill>().GetFillAmount(),
                    rifle.GetDamage(s_ahead),
                    _stage.Shots.Projectiles[^1] is ProjectileTesla,
                    AnimationType.Skill.Equals(rifle.Weapon!.Avatar.Playing())
                )
            );

        _stage.Aim(s_ahead);
        _stage.RunUntil(() => shots.Count == 7);

        // Shot 4 completes the charge, so gauge and damage (10 plus 50 percent) change with it,
        // but its projectile is still the plain one. Shots 5 and 6 are the two usable skill shots.
        // By the event of shot 6 the gauge and the bonus are already reset, though that shot still
        // has the skill's projectile and move.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1, 1, 0, 0.25f], shots.Select(shot => shot.Fill));
        Assert.Equal([10, 10, 10, 15, 15, 10, 10], shots.Select(shot => shot.Damage));
        Assert.Equal([false, false, false, false, true, true, false], shots.Select(shot => shot.SkillShot));
        Assert.All(shots, shot => Assert.Equal(shot.SkillShot, shot.SkillMove));
    }

    [Fact]
    public void A_weapon_without_a_saved_level_has_no_skill()
    {
        _stage.Await(_stage.Battle.AddWeaponAsync(Units.Rifle));

        // The template does carry a passive, so its absence on the mounted weapon comes from the
        // missing saved level and not from the asset.
        Assert.NotNull(_stage.Load<Template>(BattleAddresses.Weapon(Units.Rifle)).Root.Get<WeaponPassiveSkill>());
        Assert.Null(_stage.Player.GetInChildren<WeaponPassiveSkill>());
    }

    [Fact]
    public void Faster_firing_lasts_for_its_seconds()
    {
        var level = new LevelDataSpeedUp
        {
            Level = 1,
            ShotsToActivation = 3,
            SpeedUpPercentage = 200,
            Duration = 3,
        };
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => gun.AttackCooldown = 2,
            new WeaponPassiveSpeedUp { LevelData = [level] }
        );

        // The third shot activates the skill, and 200 percent speed halves the cooldown of 2.
        // Three gaps of 1 use up the 3 seconds, after which the gap is 2 again.
        Assert.Equal([2, 2, 1, 1, 1, 2], _stage.SecondsBetweenShots(rifle, 7));
    }

    [Fact]
    public void Faster_reloading_shortens_a_reload()
    {
        var level = new LevelDataReloadSpeedUp
        {
            Level = 1,
            ShotsToActivation = 2,
            SpeedUpPercentage = 200,
            Duration = 99,
        };
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => (gun.MagazineSize, gun.ReloadDuration) = (1, 6),
            new WeaponPassiveReloadSpeedUp { LevelData = [level] }
        );

        // With one round in the magazine each gap is a reload. The second shot activates the
        // skill, so the first gap keeps its 6 seconds and the later ones take half.
        Assert.Equal([6, 3, 3], _stage.SecondsBetweenShots(rifle, 4));
    }

    [Fact]
    public void A_slowing_blast_slows_the_swimming_and_the_firing_of_all_it_catches_for_a_while()
    {
        var level = new LevelDataSlow
        {
            Level = 1,
            ShotsToActivation = 2,
            ShotsUsable = 1,
            SpeedModifierPercentage = 25,
            DebuffDuration = 3,
        };
        var launcher = _stage.Mount<RocketLauncherWeaponAttack>(
            Units.RocketLauncher,
            gun => (gun.AoERadius, gun.Projectile) = (3, ArenaStage.Lob()),
            new WeaponPassiveSlow { LevelData = [level] }
        );
        var enemy = _stage.Place(3, 15);

        _stage.FireOnce(launcher, s_ahead);
        Assert.Null(enemy.Get<StatusEffect>());
        // The shot that completes the charge already slows what it hits.
        _stage.FireOnce(launcher, s_ahead);

        // A slowdown of 25 percent leaves a factor of 0.75. Spreading the firing modifiers into
        // the list also proves that there is exactly one.
        Assert.Equal(
            [0.75f, 0.75f],
            [enemy.Movement.MovementSpeedModifier, .. enemy.Attack.FiringRateModifiers.Values]
        );
        Assert.Equal(3, _stage.SecondsUntil(() => enemy.Get<StatusEffect>() is null), 0.05f);
    }

    [Fact]
    public void A_charged_chain_waits_for_a_hit_which_hurts_its_target_and_leaps_once_to_the_nearest_that_lives()
    {
        var level = new LevelDataChainDamage
        {
            Level = 1,
            ShotsToActivation = 1,
            ShotsUsable = 5,
        };
        var tesla = _stage.Mount<TeslaWeaponAttack>(
            Units.TeslaGun,
            gun => (gun.Projectile, gun.DamageOverTimeValue) = (ArenaStage.Bolt(), 0),
            new WeaponPassiveChainDamage { LevelData = [level] }
        );
        // One shot is enough to charge, yet this one meets no enemy and leaves the passive
        // inactive; the next one hits and activates it. Damage over time is set to 0, so wounds
        // come from hits and leaps alone.
        _stage.FireOnce(tesla, s_ahead);
        Assert.False(tesla.IsPassiveActivated());

        var alone = _stage.Place(0, 15);
        _stage.FireOnce(tesla, s_ahead);
        Assert.Equal((true, 10), (tesla.IsPassiveActivated(), alone.Wounds()));

        EnemyEntity[] enemies = [alone, _stage.Place(9, 15), _stage.Place(-6, 12)];
        _stage.FireOnce(tesla, s_ahead);
        // The struck enemy takes its second 10. The leap goes to the one at (-6, 12), about 6.7
        // away, and passes over the one 9 away.
        Assert.Equal([20, 0, 10], enemies.Select(enemy => enemy.Wounds()));
    }
}
