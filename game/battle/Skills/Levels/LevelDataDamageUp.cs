namespace ProjectRuntime.Battle;

public sealed class LevelDataDamageUp : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }

    /// <summary>50 adds half as much again.</summary>
    public float DamageModifierPercentage { get; set; }
}
