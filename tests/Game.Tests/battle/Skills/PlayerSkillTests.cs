/*
 * Checks the player's rocket skill from release to recharge, on an ArenaStage that each test
 * builds and disposes itself. Tune first overwrites the skill's numbers, so the expected damage,
 * time and kill counts follow from values in this class. The tests then activate the skill, move
 * the stage on and read wounds, launched projectiles or the time left.
 */
using Keel.Collision;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class PlayerSkillTests
{
    private static readonly Vector3 s_ahead = new(0, 0, 20);

    [Fact]
    public void The_rockets_rain_for_their_time_and_only_later_kills_charge_the_next()
    {
        using var stage = new ArenaStage();
        var skill = Tune(stage);
        var (target, aside) = (stage.Place(0, 20, new SphereCollider { Radius = 0.1f }), stage.Place(9, 20));
        Assert.True(skill.IsReady());

        stage.Aim(s_ahead);
        skill.ActivateSkill();
        // This kill falls while the skill is running and must not count, so two more are needed
        // below.
        Kill();
        stage.Run(5);
        // Volleys leave at 0, 1 and 2 seconds of the 2.5, which makes 24 damage; the second enemy
        // stands 9 to the side, beyond the blast radius of 3.
        Assert.Equal((3 * 2 * 4, 0), (target.Wounds(), aside.Wounds()));

        Kill();
        Assert.False(skill.IsReady());
        Kill();
        Assert.True(skill.IsReady());

        void Kill() => stage.Place(0, 40).Damageable.KillSelf();
    }

    [Fact]
    public void A_volley_waits_for_something_to_aim_at()
    {
        using var stage = new ArenaStage();

        Tune(stage).ActivateSkill();
        stage.Run(0.5f);
        Assert.Empty(stage.Shots.Projectiles);
        stage.Aim(s_ahead);
        stage.Step();

        Assert.Equal(2, stage.Shots.Projectiles.Count);
        Assert.All(stage.Shots.Projectiles, rocket => Near.Equal(s_ahead, rocket.Param.TargetLocation, within: 2));
    }

    [Fact]
    public void The_skill_keeps_its_time_while_the_ship_travels()
    {
        using var stage = new ArenaStage(
            new SectionData { InitialEnemySpawns = [new(Units.BellBuoy, 1, 0)] },
            ArenaStage.Endless()
        );
        var skill = Tune(stage);

        skill.ActivateSkill();
        stage.WinUntil(() => stage.Battle is { CurrentSectionIndex: 1, IsFighting: true });

        // None of the 2.5 seconds has run off, although the skill was activated before the move to
        // the next section.
        Assert.Equal(2.5f, skill.SkillTimeLeft, 0.1f);
    }

    /// <summary>Three volleys of two rockets, which deal 4 each; two kills charge it.</summary>
    private static PlayerSkill Tune(ArenaStage stage)
    {
        var skill = stage.Player.Require<PlayerSkill>();
        (skill.SkillDuration, skill.ReleaseInterval, skill.RequiredKillCount) = (2.5f, 1, 2);
        (skill.Projectile, skill.RocketDamage, skill.RocketAoERadius) = (ArenaStage.Lob(), 4, 3);
        skill.RocketReleasePoints = [stage.Player.Transform, stage.Player.Transform];
        return skill;
    }
}
