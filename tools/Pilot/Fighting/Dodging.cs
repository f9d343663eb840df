using ProjectRuntime.Battle;

namespace Pilot.Fighting;

/// <summary>Judges the lanes by the shots that are on their way to them.</summary>
internal static class Dodging
{
    /// <summary>World units from a lane within which a shot looks as if it will hit.</summary>
    private const float Breadth = 2;

    /// <summary>Seconds before it lands from which a shot is past dodging.</summary>
    private const float TooLate = 0.45f;

    /// <summary>The nearest lane that is safer than the captain's, if there is one.</summary>
    public static Lane? SaferLane(BattleManager battle, List<Projectile> shots)
    {
        var (best, least) = (battle.PlayerLane, (float)Danger(battle, battle.PlayerLane, shots));
        foreach (var lane in battle.MissionData.AvailableLanes)
        {
            var danger = Danger(battle, lane, shots) + 0.1f * Math.Abs(lane - battle.PlayerLane);
            if (danger < least)
                (best, least) = (lane, danger);
        }
        return best == battle.PlayerLane ? null : best;
    }

    private static int Danger(BattleManager battle, Lane lane, List<Projectile> shots)
    {
        var (spot, danger) = (battle.GetLanePosition(lane), 0);
        foreach (var shot in shots)
        {
            if (shot is ProjectileHoming || MathF.Abs(shot.Param.TargetLocation.X - spot.X) > Breadth)
                continue;

            var left = (shot.Transform.Position.Z - spot.Z) / shot.CurrentSpeed;
            danger += left > (lane == battle.PlayerLane ? TooLate : 0) ? 1 : 0;
        }
        return danger;
    }
}
