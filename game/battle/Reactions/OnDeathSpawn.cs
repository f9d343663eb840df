/*
 * Rolls once per death and spawns when the roll is at most ChanceToSpawn: at 25, a roll of 25
 * still counts. Nothing waits for the spawn to finish.
 */
namespace ProjectRuntime.Battle;

/// <summary>Leaves another enemy behind.</summary>
public sealed class OnDeathSpawn : OnDeathAction
{
    public int ToSpawnId { get; set; }

    /// <summary>Percent.</summary>
    public float ChanceToSpawn { get; set; } = 100;

    public override void Activate()
    {
        if (Dice.Shared.Range(0f, 100f) <= ChanceToSpawn)
            BattleManager
                .Current.SpawnEnemyAsync(ToSpawnId, Transform.Position, Transform.Parent, spawnAnimation: true)
                .Forget();
    }
}
