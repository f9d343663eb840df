using TarnRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Battle;

/// <summary>Who appears in a section, and when.</summary>
public sealed class SectionData : DataAsset
{
    /// <summary>Ranged enemies hold their fire while this many of their shots are in the air.</summary>
    public int MaxEnemyProjectiles { get; set; } = 10;

    /// <summary>Seconds between two entries of <see cref="EnemySpawns"/>.</summary>
    public float SpawnInterval { get; set; }

    /// <summary><see cref="EnemySpawns"/> goes on only while fewer enemies than this are about.</summary>
    public float SpawnWhenLessThanEnemies { get; set; }

    /// <summary>There from the start, without a spawn effect or a delay.</summary>
    public EnemySpawnData[] InitialEnemySpawns { get; set; } = [];

    /// <summary>One after the other.</summary>
    public EnemySpawnData[] EnemySpawns { get; set; } = [];

    /// <summary>Waves that kills release.</summary>
    public EnemySets[] EnemySets { get; set; } = [];

    public IEnumerable<EnemySpawnData> AllSpawns =>
        InitialEnemySpawns.Concat(EnemySpawns).Concat(EnemySets.SelectMany(set => set.EnemySpawns));

    /// <summary>Blocks. The next scene load releases the asset.</summary>
    public static SectionData? GetSectionData(int sectionId) =>
        ResourceLoader.Load<SectionData>(BattleAddresses.SectionData(sectionId), unloadDuringSceneChange: true);
}
