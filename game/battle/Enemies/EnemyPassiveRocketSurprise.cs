namespace ProjectRuntime.Battle;

/// <summary>Two rockets: one at the captain's lane and one at another.</summary>
public sealed class EnemyPassiveRocketSurprise : EnemyPassiveShooter
{
    public override void Activate()
    {
        var battle = BattleManager.Current;
        ShootAt(battle.GetLanePosition(battle.PlayerLane));

        var others = battle.MissionData.AvailableLanes.FindAll(lane => lane != battle.PlayerLane);
        if (others.Count > 0)
            ShootAt(battle.GetLanePosition(others[Dice.Shared.Range(0, others.Count)]));
    }
}
