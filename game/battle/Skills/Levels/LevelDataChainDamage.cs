namespace ProjectRuntime.Battle;

/// <summary>A row of <see cref="WeaponPassiveChainDamage"/>.</summary>
public sealed class LevelDataChainDamage : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }
}
