namespace ProjectRuntime.Battle;

public sealed class LevelDataChainDamage : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }
}
