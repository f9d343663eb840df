using Keel.Collision;
using ProjectRuntime.Battle;

namespace Pilot.Fighting;

/// <summary>Decides what to shoot at, by giving each thing the seconds for which it can be left alone.</summary>
internal sealed class Threats(Lookout lookout)
{
    private const float Bargain = 1.5f;
    private const float Boss = 3.5f;
    private const float Gift = 4;
    private const float Shooter = 5;
    private const float Harmless = 20;

    /// <summary>World units that count as a second, so that the nearer of two of a kind comes first.</summary>
    private const float Sea = 25;

    /// <summary>Health per second: a player's feeling for how long a creature takes to kill.</summary>
    private const float Firepower = 60;

    /// <summary>How much more urgent something must be to take the aim off a half-dead target.</summary>
    private const float Loyalty = 1.5f;

    /// <summary>The collider to aim at; none while there is nothing in view.</summary>
    public Collider? Choose(BattleManager battle, Collider? current)
    {
        var (best, soonest) = ((Collider?)null, float.MaxValue);
        foreach (var enemy in lookout.Enemies)
            Weigh(MarkOn(enemy), Leeway(battle, enemy));
        foreach (var shot in lookout.Shots)
            if (shot.GetInChildren<ProjectileReceiverDestroyableBullet>() is { } missile)
                Weigh(missile.Get<Collider>(), shot.Transform.Position.Z / shot.CurrentSpeed - Loyalty);
        return best;

        void Weigh(Collider? mark, float seconds)
        {
            seconds -= mark == current ? Loyalty : 0;
            if (mark is not null && seconds < soonest && Gunsight.CanPointAt(battle, mark))
                (best, soonest) = (mark, seconds);
        }
    }

    /// <summary>A barrel, a buoy or a chest.</summary>
    private static bool IsThing(EnemyEntity enemy) => enemy.Get<OnDeathAction>() is not (null or OnDeathSpawn);

    private static Collider? MarkOn(EnemyEntity enemy) =>
        enemy.IsBoss && enemy.GetInChildren<BossBreakPoint>() is { } weakPoint
            ? weakPoint.Get<Collider>()
            : enemy.GetInChildren<Collider>();

    private float Leeway(BattleManager battle, EnemyEntity enemy)
    {
        var z = enemy.Transform.Position.Z;
        if (enemy.IsBoss)
            return Boss;
        if (enemy.Get<EnemyAI>() is BasicEnemyRangedAI)
            return Shooter + z / Sea;

        var untilItRams = z / enemy.Movement.MovementSpeed - enemy.Damageable.CurrentHealthPoints / Firepower;
        if (!IsThing(enemy))
            return untilItRams;

        return MathF.Min(
            untilItRams,
            (lookout.SeesChanceIn(enemy) ? Worth(battle, enemy) : null) ?? Harmless + z / Sea
        );
    }

    private float? Worth(BattleManager battle, EnemyEntity thing)
    {
        if (thing is ChestEnemyEntity)
        {
            var ship = battle.Player!.Damageable;
            var wasted =
                thing.Get<OnDeathApplyRecovery>() is not null && ship.CurrentHealthPoints > 0.8f * ship.MaxHealthPoints;
            return wasted ? null : Gift;
        }

        var radius = thing.Get<OnDeathApplyDamage>()?.Radius ?? thing.Get<OnDeathApplyStun>()?.Radius ?? 0;
        var caught = 0;
        foreach (var other in lookout.Enemies)
        {
            var isNear = Vector3.Distance(other.Transform.Position, thing.Transform.Position) < radius;
            caught += isNear && !IsThing(other) ? 1 : 0;
        }
        return caught >= 2 ? Bargain : null;
    }
}
