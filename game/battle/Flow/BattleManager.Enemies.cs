using ProjectRuntime.FeatureBased.AnimationSystem;
using TarnRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    /// <summary>Seconds for which the spawn effect plays before its enemy appears, and after.</summary>
    private const float SpawnFxLead = 1.18f,
        SpawnFxTail = 0.5f;

    private readonly Dictionary<int, Template> _preloadedEnemies = [];

    public event Action<EnemyEntity>? OnSpawnEnemyEvent;
    public event Action<EnemyEntity>? OnKillEnemyEvent;

    /// <summary>From their waking until their removal, which for most comes a frame after their death.</summary>
    public HashSet<EnemyEntity> Enemies { get; } = [];

    /// <summary>Spawns that have begun and whose enemy does not exist yet.</summary>
    public int SpawningEnemies { get; private set; }

    public int TotalKillCount { get; private set; }
    public int SectionKillCount { get; private set; }

    public void AddEnemy(EnemyEntity enemy) => Enemies.Add(enemy);

    /// <summary>Counts as a kill however the enemy went. The end of a boss wins the battle.</summary>
    public void RemoveEnemy(EnemyEntity enemy)
    {
        TotalKillCount++;
        SectionKillCount++;
        Enemies.Remove(enemy);
        InformNotReadyToAttack(enemy);
        if (enemy.IsBoss)
            ShowVictory();
    }

    public void EnemyKilled(EnemyEntity enemy) => OnKillEnemyEvent?.Invoke(enemy);

    public async Task SpawnEnemyAsync(int unitId, Vector3 position, Transform? parent, bool spawnAnimation)
    {
        if (!IsLive || BattleEnded)
            return;

        // The parent is a section, which may be sliding: the spot is held in its space.
        SpawningEnemies++;
        var spot = parent?.PointToLocal(position) ?? position;
        var template = _preloadedEnemies.GetValueOrDefault(unitId) ?? await LoadEnemyAsync(unitId);
        if (template is null || !IsLive || BattleEnded)
            return;

        SceneObject? effect = null;
        if (spawnAnimation && template.Root.Get<EnemyEntity>()?.SpawnFx is { } spawnFx)
        {
            effect = Place(spawnFx);
            await Wait.Seconds(SpawnFxLead);
            if (!IsLive || BattleEnded)
                return;
        }

        var enemy = Place(template).Require<EnemyEntity>();
        SpawningEnemies--;
        OnSpawnEnemyEvent?.Invoke(enemy);
        if (effect is null)
            return;

        await Wait.Seconds(SpawnFxTail);
        effect.IfAlive()?.Destroy();

        SceneObject Place(Template thing)
        {
            var where = (parent?.PointToWorld(spot) ?? spot) with { Y = template.Root.Transform.Position.Y };
            return thing.Instantiate(where, Quaternion.Identity, parent.IfAlive());
        }
    }

    public async Task PreloadEnemiesInSection()
    {
        foreach (var spawn in SectionMapData.SectionData.AllSpawns)
        {
            await PreloadEnemy(spawn.UnitId);
            if (!IsLive)
                return;
        }
    }

    public async Task PreloadEnemy(int unitId)
    {
        if (_preloadedEnemies.ContainsKey(unitId))
            return;

        var template = await LoadEnemyAsync(unitId);
        if (template?.Root.GetInChildren<VantryAvatarUnitController>() is { } avatar)
            await avatar.PreloadAnimationsAsync();
    }

    private async Task<Template?> LoadEnemyAsync(int unitId)
    {
        var address = BattleAddresses.Enemy(unitId);
        var template = await ResourceLoader.LoadAsync<Template>(address, unloadDuringSceneChange: true);
        return CanGoOnWith(template, address) ? _preloadedEnemies[unitId] = template : null;
    }
}
