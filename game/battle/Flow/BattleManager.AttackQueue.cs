namespace ProjectRuntime.Battle;

// Ranged enemies take turns, so that their shots come one at a time and can be dodged.
public sealed partial class BattleManager
{
    private readonly List<EnemyEntity> _fcmQueue = [];
    private readonly HashSet<EnemyEntity> _fcmQueued = [];
    private bool _fcmQueueModified;

    /// <summary>The least cooldown left goes first; among equals, whoever has waited longest.</summary>
    public static int FCMSortFunc(EnemyEntity a, EnemyEntity b) =>
        a.Attack.CurrentAttackCooldown.CompareTo(b.Attack.CurrentAttackCooldown) is not 0 and var order
            ? order
            : b.Attack.TimeSinceLastAttack.CompareTo(a.Attack.TimeSinceLastAttack);

    /// <summary>Cooldowns have moved, so the next question sorts the queue again.</summary>
    public void LateUpdate(float deltaTime) => _fcmQueueModified = true;

    public void InformReadyToAttack(EnemyEntity enemy)
    {
        if (!_fcmQueued.Add(enemy))
            return;

        _fcmQueue.Add(enemy);
        _fcmQueueModified = true;
    }

    public void InformNotReadyToAttack(EnemyEntity enemy)
    {
        if (_fcmQueued.Remove(enemy))
            _fcmQueue.Remove(enemy);
    }

    private void ClearFCMQueue()
    {
        _fcmQueue.Clear();
        _fcmQueued.Clear();
    }

    public bool IsUnitAllowedToAttack(EnemyEntity enemy)
    {
        if (_fcmQueue.Count == 0)
            return false;

        // Counting the shots walks all of them, so only the head of the queue gets that far.
        SortFCMQueue();
        return _fcmQueue[0] == enemy
            && enemy.Attack.CurrentAttackCooldown <= 0
            && ProjectileManager.Instance.ActiveEnemyProjectileCount() < SectionMapData.SectionData.MaxEnemyProjectiles;
    }

    public void SortFCMQueue()
    {
        if (_fcmQueueModified)
            _fcmQueue.Sort(FCMSortFunc);
        _fcmQueueModified = false;
    }
}
