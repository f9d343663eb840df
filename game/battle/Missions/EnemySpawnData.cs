namespace ProjectRuntime.Battle;

/// <summary>One enemy at one spawn point.</summary>
public sealed class EnemySpawnData
{
    public int UnitId { get; set; }
    public int SpawnId { get; set; }

    /// <summary>Seconds to wait before the spawn starts.</summary>
    public float CustomDelay { get; set; }
}
