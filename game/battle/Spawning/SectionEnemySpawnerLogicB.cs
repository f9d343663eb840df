/*
 * Orders the sets by required kills and releases at most one in each tick. _waitingSpawns counts
 * the spawns whose delay is still running. A tick that finds no set left and that count at zero
 * marks the logic complete, whether or not the enemies are dead.
 */
namespace ProjectRuntime.Battle;

/// <summary>The waves: each comes whole when the section's kills reach its count.</summary>
public sealed class SectionEnemySpawnerLogicB(SectionMapData sectionMapData)
{
    private readonly List<EnemySets> _spawnSets =
    [
        .. sectionMapData.SectionData.EnemySets.OrderBy(set => set.KillCountRequired),
    ];
    private int _setIndex;
    private int _waitingSpawns;
    private bool _spawnCompleted;

    public void Tick(float deltaTime)
    {
        if (_setIndex == _spawnSets.Count)
            _spawnCompleted = _waitingSpawns == 0;
        else if (BattleManager.Current.SectionKillCount >= _spawnSets[_setIndex].KillCountRequired)
        {
            // The index moves on as the set is taken, so no set comes twice. Two sets that both
            // need 5 kills come on successive ticks.
            foreach (var spawn in _spawnSets[_setIndex++].EnemySpawns)
                SpawnEnemyAsync(spawn.UnitId, spawn.SpawnId, spawn.CustomDelay).Forget();
        }
    }

    public async Task SpawnEnemyAsync(int unitID, int spawnId, float delay)
    {
        _waitingSpawns++;
        await SectionEnemySpawner.SpawnAfterAsync(sectionMapData, unitID, spawnId, delay);
        _waitingSpawns--;
    }

    public bool IsComplete() => _spawnCompleted;
}
