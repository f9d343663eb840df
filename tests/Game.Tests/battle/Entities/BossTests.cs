/*
 * Checks how a boss goes through its weak points, breaks and recovers. The constructor hangs three
 * weak points on a dummy body and places it 20 ahead; the tests then fire real shots at single
 * points and read back which are shown, the hit count and the wounds. The main test is one long
 * sequence, so each step relies on the hits before it.
 */
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

/// <summary>A boss with three weak points, which move on after two hits each and break it after five.</summary>
public sealed class BossTests : IDisposable
{
    private readonly ArenaStage _stage = new();
    private readonly EnemyEntity _boss;

    public BossTests()
    {
        var entity = new EnemyEntity
        {
            IsBoss = true,
            BossBreakCount = 5,
            BossBreakDuration = 1,
            BossBreakBonusDamageMultiplier = 2.5f,
        };
        var body = ArenaStage.Dummy(entity).Root;
        var point = _stage.Load<Template>("enemies/weak_point.prefab");
        // The points sit at x -6, 0 and 6 with the body as parent, so they move with it when it is
        // placed below.
        entity.BossBreakPointData =
        [
            .. new[] { -6, 0, 6 }.Select(x => new BossBreakPointData
            {
                BreakPoint = point
                    .Instantiate(new Vector3(x, 6, 0), Quaternion.Identity, body.Transform)
                    .Require<BossBreakPoint>(),
                BreakCount = 2,
            }),
        ];
        _boss = _stage.Place(0, 20, body);
    }

    private int[] Shown => [.. Enumerable.Range(0, 3).Where(index => Point(index).SceneObject.ActiveSelf)];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Hits_move_the_weak_point_on_until_the_boss_breaks_and_then_it_starts_over()
    {
        // Only the first point is shown at the start, so neither a shot at a hidden point nor a
        // hit reported for one may count or wound.
        ShootAt(1);
        _boss.OnBossBreakPointHit(Point(2));
        Assert.Equal((0, 0), (_boss.CurrentBossBreakCount, _boss.Wounds()));

        // Two hits use up point 0, two more point 1, and the fifth breaks the boss while point 2
        // has taken just one of its two.
        foreach (var index in new[] { 0, 0, 1, 1, 2 })
        {
            Assert.Equal([index], Shown);
            ShootAt(index);
        }

        // Each of them has also hurt, even the one that made its weak point vanish.
        Assert.Equal((true, true, 5), (_boss.IsBossBroken, _boss.IsStunned, _boss.Wounds()));
        Assert.Empty(Shown);
        // The multiplier of 2.5 makes 1 into 2.5 and 3 into 7.5. Halves go to the even number,
        // which gives 2 and 8.
        Assert.Equal((2, 8), (_boss.Damageable.Damage(1), _boss.Damageable.Damage(3)));

        Assert.Equal(1, _stage.SecondsUntil(() => !_boss.IsStunned), 0.05f);
        Assert.Equal([0], Shown);
        Assert.Equal((0, 1), (_boss.CurrentBossBreakCount, _boss.Damageable.Damage(1)));
    }

    [Fact]
    public void A_break_that_outlasts_the_boss_shows_no_weak_point()
    {
        _boss.Damageable.KillSelf();

        _boss.ExitBossBrokenMode();

        Assert.Empty(Shown);
    }

    private BossBreakPoint Point(int index) => _boss.BossBreakPointData[index].BreakPoint;

    private void ShootAt(int index)
    {
        var target = Point(index).Transform.Position;
        var shot = _stage.Shots.Launch(
            ArenaStage.Bullet(),
            new ProjectileParam
            {
                StartingLocation = target with { Z = 10 },
                TargetLocation = target,
                OnCollisionAction = (_, receiver) => receiver!.Damageable!.Damage(1),
            }
        )!;
        // The break ends the wait too, because the shot that causes it need not have finished by
        // then.
        _stage.RunUntil(() => shot.ShotFinished || _boss.IsBossBroken);
    }
}
