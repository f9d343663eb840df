/*
 * Works through the section's spawn list in order. Tick lets a timer run past the interval, then
 * starts the next entry if there are few enough enemies. While that entry's delay runs,
 * _isSpawning blocks another start; the timer and the index move on only afterwards.
 */
namespace ProjectRuntime.Battle;

/// <summary>The stream: one enemy at a time, paced by an interval and by how many are about.</summary>
public sealed class SectionEnemySpawnerLogicA(SectionMapData sectionMapData)
{
    private float _timeSinceLastSpawn;
    private int _spawnIndex;
    private bool _isSpawning;

    private SectionData Data => sectionMapData.SectionData;

    private bool HasMore => _spawnIndex < Data.EnemySpawns.Length;

    public void Tick(float deltaTime)
    {
        _timeSinceLastSpawn += deltaTime;
        if (_isSpawning || !HasMore || _timeSinceLastSpawn <= Data.SpawnInterval)
            return;

        // Enemies still on their way count as well: with a limit of 3, two living and one spawning
        // hold the stream back.
        if (CountLiving() + BattleManager.Current.SpawningEnemies < Data.SpawnWhenLessThanEnemies)
            SpawnNextEnemy().Forget();
    }

    public bool IsComplete() => !_isSpawning && !HasMore && CountLiving() == 0;

    public async Task SpawnNextEnemy()
    {
        _isSpawning = true;
        var spawn = Data.EnemySpawns[_spawnIndex];
        await SectionEnemySpawner.SpawnAfterAsync(sectionMapData, spawn.UnitId, spawn.SpawnId, spawn.CustomDelay);
        _isSpawning = false;
        _timeSinceLastSpawn = 0;
        _spawnIndex++;
    }

    private static int CountLiving()
    {
        var count = 0;
        // This list is the whole battle's, so enemies from the waves also slow the stream and
        // delay its completion.
        foreach (var enemy in BattleManager.Current.Enemies)
            count += enemy.Damageable.Destroyed ? 0 : 1;
        return count;
    }
}
