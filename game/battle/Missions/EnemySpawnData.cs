namespace ProjectRuntime.Battle;

/// <summary>One enemy at one spawn point. Content writes it as <c>[unit, point, delay]</c>.</summary>
/// <param name="CustomDelay">Seconds to wait before the spawn starts.</param>
public readonly record struct EnemySpawnData(int UnitId, int SpawnId, float CustomDelay);
