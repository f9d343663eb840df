namespace ProjectRuntime.Battle;

/// <summary>A row of <see cref="WeaponPassiveDamageUp"/>.</summary>
public sealed class LevelDataDamageUp : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }

    /// <summary>50 adds half as much again.</summary>
    public float DamageModifierPercentage { get; set; }
}
