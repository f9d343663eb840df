namespace Game.Tests.Battle;

/// <summary>The ids of the game's own enemies and weapons.</summary>
public static class Units
{
    public const int Snapper = 1,
        Razorfin = 2,
        Spitter = 3,
        Bombardier = 4,
        Ironback = 5,
        BroodJelly = 6,
        BellBuoy = 8,
        HealingChest = 9,
        Kraken = 21;

    public const int Rifle = 1,
        Shotgun = 2,
        RocketLauncher = 3,
        TeslaGun = 4;
}
