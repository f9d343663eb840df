namespace ProjectRuntime.Battle;

/// <summary>The root of a section: where the captain stands and where enemies appear.</summary>
public sealed class SectionMapData : Component
{
    /// <summary>One for each <see cref="Lane"/>, in that order.</summary>
    public required PlayerLanePosition[] PlayerPoints { get; set; }

    public EnemySpawnPosition[] EnemySpawnPoints { get; set; } = [];
    public required SectionData SectionData { get; set; }

    /// <summary>Chargers gather between these two distances from the ship before they go for the rail.</summary>
    public float MeleeFunnelDistMin { get; set; } = 7;

    /// <inheritdoc cref="MeleeFunnelDistMin"/>
    public float MeleeFunnelDistMax { get; set; } = 11;

    public Vector3 GetSpawnPointPosition(int spawnPointId)
    {
        foreach (var point in EnemySpawnPoints)
            if (point.SpawnID == spawnPointId)
                return point.Object.Position;

        ConsoleLog.Error($"Spawn Point {spawnPointId} not found", this);
        return Vector3.Zero;
    }

    public sealed class PlayerLanePosition
    {
        public required Transform Object { get; set; }
    }

    public sealed class EnemySpawnPosition
    {
        public int SpawnID { get; set; }
        public required Transform Object { get; set; }
    }
}
