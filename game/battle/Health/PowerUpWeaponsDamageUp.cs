namespace ProjectRuntime.Battle;

/// <summary>While it is on the ship, every weapon hits harder.</summary>
public sealed class PowerUpWeaponsDamageUp : PowerUp
{
    /// <summary>0.25 adds 25 %.</summary>
    public float DamageModifier { get; set; }
}
