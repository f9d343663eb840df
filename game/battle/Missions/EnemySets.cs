namespace ProjectRuntime.Battle;

/// <summary>A wave that comes once the section has seen enough kills.</summary>
public sealed class EnemySets
{
    public int KillCountRequired { get; set; }
    public EnemySpawnData[] EnemySpawns { get; set; } = [];
}
