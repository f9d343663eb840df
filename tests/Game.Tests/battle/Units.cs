using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

/// <summary>The ids of the game's own enemies and weapons.</summary>
public static class Units
{
    public const int Snapper = 1,
        Razorfin = 2,
        Spitter = 3,
        Bombardier = 4,
        BellBuoy = 8,
        HealingChest = 9,
        Brinejaw = 20,
        Kraken = 21;

    public const int Rifle = 1,
        Shotgun = 2,
        RocketLauncher = 3,
        TeslaGun = 4;

    /// <summary>The health that it has lost.</summary>
    public static int Wounds(this EnemyEntity enemy) =>
        enemy.Damageable.MaxHealthPoints - enemy.Damageable.CurrentHealthPoints;
}
