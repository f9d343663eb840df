/*
 * Runs two spawn logics side by side for one section: a paced stream and waves set off by kills.
 * Init must come first; before it, after Cleanup or once the map is gone, Tick does nothing and
 * IsComplete is false. Both logics start their enemies through SpawnAfterAsync.
 */
namespace ProjectRuntime.Battle;

/// <summary>Brings on a section's enemies beyond those that it starts with.</summary>
public sealed class SectionEnemySpawner
{
    private SectionMapData? _sectionMapData;
    private SectionEnemySpawnerLogicA? _logicA;
    private SectionEnemySpawnerLogicB? _logicB;

    public void Init(SectionMapData sectionMapData)
    {
        _sectionMapData = sectionMapData;
        _logicA = new SectionEnemySpawnerLogicA(sectionMapData);
        _logicB = new SectionEnemySpawnerLogicB(sectionMapData);
    }

    public void Tick(float deltaTime)
    {
        if (!_sectionMapData.IsAlive())
            return;

        _logicB?.Tick(deltaTime);
        _logicA?.Tick(deltaTime);
    }

    public bool IsComplete() =>
        _sectionMapData.IsAlive() && _logicA?.IsComplete() == true && _logicB?.IsComplete() == true;

    public void Cleanup() => (_sectionMapData, _logicA, _logicB) = (null, null, null);

    /// <summary>Waits out the delay and starts the spawn, if the section is still there.</summary>
    internal static async Task SpawnAfterAsync(SectionMapData map, int unitId, int spawnId, float delay)
    {
        if (delay > 0)
            await Wait.Seconds(delay);
        // The section can vanish during the delay, so the check comes after the wait. The spawn is
        // not awaited, so this task may end before the enemy is there.
        if (map.IsAlive())
            BattleManager
                .Current.SpawnEnemyAsync(
                    unitId,
                    map.GetSpawnPointPosition(spawnId),
                    map.Transform,
                    spawnAnimation: true
                )
                .Forget();
    }
}
