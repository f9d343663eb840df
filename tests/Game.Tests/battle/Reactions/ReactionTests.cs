/*
 * Checks what happens when something is hit or dies: blasts, stuns, offspring, gifts to the ship
 * and its weapons, and visible reactions. A test attaches a reaction to a placed unit, triggers it
 * through that unit's Damageable, and reads the effect on its neighbours, the ship or a weapon.
 * Timed effects are measured with SecondsUntil, which has to be called straight after the effect
 * begins for the figure to match its duration.
 */
using Keel.Rendering;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Battle;

public sealed class ReactionTests : IDisposable
{
    private readonly ArenaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_blast_hurts_all_in_reach_and_sets_off_the_next()
    {
        // The units stand 4 apart and the blasts reach 4, edge included. The first kills the
        // second, whose own blast takes 30 from the unit at 8 and misses the one at 12. No frame
        // is run, so the whole chain finishes inside KillSelf.
        var (first, second) = (_stage.Place(0, 20, Blast(100)), _stage.Place(4, 20, Blast(30)));
        EnemyEntity[] others = [_stage.Place(8, 20), _stage.Place(12, 20)];

        first.Damageable.KillSelf();

        Assert.True(second.Damageable.Destroyed);
        Assert.Equal([30, 0], others.Select(enemy => enemy.Wounds()));

        static OnDeathApplyDamage Blast(int damage) =>
            new()
            {
                Radius = 4,
                Damage = damage,
                LayerMask = BattleLayers.Aimable,
            };
    }

    [Fact]
    public void A_bell_stuns_all_in_reach_that_are_not_immune()
    {
        var bell = _stage.Place(
            0,
            20,
            new OnDeathApplyStun
            {
                Radius = 4,
                Duration = 2,
                LayerMask = BattleLayers.Aimable,
            }
        );
        EnemyEntity[] others = [_stage.Place(4, 20), _stage.Place(-4, 20, new StunImmune()), _stage.Place(8, 20)];

        bell.Damageable.KillSelf();

        Assert.Equal([true, false, false], others.Select(enemy => enemy.IsStunned));
        Assert.Equal(2, _stage.SecondsUntil(() => !others[0].IsStunned), 0.05f);
    }

    /// <summary>
    /// The chance is a percentage, and its two ends make the outcome certain.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(0, 0)]
    public void Offspring_rises_where_its_parent_died(float chance, int count)
    {
        _stage
            .Place(5, 20, new OnDeathSpawn { ToSpawnId = Units.BellBuoy, ChanceToSpawn = chance })
            .Damageable.KillSelf();

        _stage.Run(2);

        Assert.Equal(
            Enumerable.Repeat(new Vector3(5, 0, 20), count),
            _stage.Battle.Enemies.Select(enemy => enemy.Transform.Position)
        );
    }

    [Fact]
    public void Healing_is_a_share_of_the_ships_maximum_and_stops_at_it()
    {
        _stage.Ship.Damage(20);

        // The figure is a percentage, so this is 1.25 % and not 125 %. It gives back 12 of the 20
        // lost, and the second gift is far more than the remaining 8.
        Open(new OnDeathApplyRecovery { PercentMaxHpToRecover = 1.25f });
        Assert.Equal(20 - 12, _stage.ShipDamage);
        Open(new OnDeathApplyRecovery { PercentMaxHpToRecover = 50 });

        Assert.Equal(0, _stage.ShipDamage);
    }

    [Fact]
    public void A_second_damage_gift_replaces_the_first()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(Units.Rifle);

        Open(new OnDeathApplyPowerUpWeaponsDamageUp { Duration = 5, DamageModifier = 100 });
        _stage.Run(1);
        Open(new OnDeathApplyPowerUpWeaponsDamageUp { Duration = 2, DamageModifier = 50 });

        // The base damage is 10. Replacing gives 10 + 50 % = 15, where adding the gifts would give
        // 25 and multiplying them 30. The second gift's 2 s count as well, not the 4 s the first
        // had left.
        Assert.Equal(15, rifle.GetDamage(Vector3.Zero));
        Assert.Equal(2, _stage.SecondsUntil(() => rifle.GetDamage(Vector3.Zero) == 10), 0.05f);
    }

    [Fact]
    public void Endless_ammunition_ends_the_first_weapons_wait_for_its_reload_and_spares_its_magazine()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(
            Units.Rifle,
            gun => (gun.MagazineSize, gun.ReloadDuration) = (1, 99)
        );
        var shotgun = _stage.Mount<ShotgunWeaponAttack>(Units.Shotgun);
        var shots = 0;
        rifle.OnWeaponFiredEvent += () => shots++;
        _stage.Aim(new Vector3(0, 0, 20));
        _stage.Run(3);

        Open(new OnDeathApplyPowerUpWeaponsInfiniteAmmo { Duration = 2.5f });
        Assert.False(shotgun.IsInfiniteAmmo);
        _stage.Run(9);

        // One shot empties the magazine and starts a reload of 99 s. The gift breaks that off for
        // three free shots, and the round it spared is fired afterwards. The next reload outlasts
        // the test.
        Assert.Equal(1 + 3 + 1, shots);
    }

    [Fact]
    public void A_gift_that_comes_in_the_frame_in_which_the_last_runs_out_has_its_own_time()
    {
        var rifle = _stage.Mount<RifleWeaponAttack>(Units.Rifle);
        // A gift of no duration runs out in the next frame, the same one in which the damage over
        // time kills the chest and opens the second gift.
        Open(new OnDeathApplyPowerUpWeaponsInfiniteAmmo { Duration = 0 });
        var chest = _stage.Place(0, 20, new OnDeathApplyPowerUpWeaponsInfiniteAmmo { Duration = 2 });

        chest.SceneObject.Add<StatusEffectDamageOverTime>().Init(100, 1, 1, 1, null);
        _stage.Step();

        Assert.Equal(2, _stage.SecondsUntil(() => !rifle.IsInfiniteAmmo), 0.05f);
    }

    [Fact]
    public void A_hit_turns_a_unit_white_for_a_moment()
    {
        var enemy = _stage.Place(0, 20, new MeshView(), new OnHitFlashWhite { Duration = 0.3f });
        var block = new PropertyBlock();

        enemy.Damageable.Damage(1);

        Assert.Equal(Vector4.One, Tint());
        // The tint is read back from the renderer's properties: all ones while white, all zeros
        // once the flash has ended.
        Assert.Equal(0.3f, _stage.SecondsUntil(() => Tint() == Vector4.Zero), 0.03f);

        Vector4 Tint()
        {
            enemy.Require<MeshView>().GetProperties(block);
            return block.GetVector(ShaderProperty.Named("_LerpColor"));
        }
    }

    [Fact]
    public void The_captain_reels_under_a_hit_with_screen_and_camera_and_stays_down_after_the_last()
    {
        var (avatar, camera) = (_stage.Player.Avatar, _stage.Hud.BattleCamera.Transform);
        var rest = camera.Position;
        avatar.PlayAsync(AnimationType.Skill, 1, isLooped: true).Forget();

        _stage.Ship.Damage(1);
        _stage.Ship.Damage(1);
        _stage.Step(3);
        Assert.Equal((AnimationType.GetHit, true), (avatar.Playing(), _stage.Hud.Vignette.SceneObject.ActiveSelf));
        Assert.NotEqual(rest, camera.Position);
        // Long enough for the reeling to end, after which the looped skill animation resumes by
        // itself and the vignette is hidden.
        _stage.Run(3);
        Assert.Equal((AnimationType.Skill, false), (avatar.Playing(), _stage.Hud.Vignette.SceneObject.ActiveSelf));

        // The lane change and the one-second skill are both under way when the ship dies. Running
        // on for 1.9 s lets the skill's time pass, and its end must not replace the death
        // animation.
        _stage.Battle.ChangeLaneAsync(Lane.Left).Forget();
        _stage.Player.Require<PlayerSkill>().SkillDuration = 1;
        _stage.Player.Require<PlayerSkill>().ActivateSkill();
        _stage.Ship.Damage(int.MaxValue);
        _stage.Run(1.9f);
        Assert.Equal(AnimationType.Death, avatar.Playing());
    }

    /// <summary>
    /// Gifts are released by death, so a carrier is placed and killed at once.
    /// </summary>
    private void Open(OnDeathAction gift) => _stage.Place(0, 40, gift).Damageable.KillSelf();
}
