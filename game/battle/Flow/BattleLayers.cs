namespace ProjectRuntime.Battle;

/// <summary>The collision layers that the battle's code knows by name.</summary>
public static class BattleLayers
{
    public static Layer Player => Layer.Named("Player");

    /// <summary>What a touch can aim at.</summary>
    public static LayerSet Aimable => LayerSet.Of("Enemies", "EnemyProjectiles");

    /// <summary>What the captain's fire can destroy: enemies, and those of their shots that can be shot down.</summary>
    public static LayerSet Destructible => LayerSet.Of("Enemies", "EnemyDProjectiles");
}
