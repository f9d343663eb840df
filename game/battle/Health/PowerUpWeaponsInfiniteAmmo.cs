/*
 * Looks up the first weapon beneath it on each call, switching endless ammunition on or off there
 * before any removal.
 */
namespace ProjectRuntime.Battle;

/// <summary>The ship's first weapon fires without reloading.</summary>
public sealed class PowerUpWeaponsInfiniteAmmo : PowerUp
{
    public override void Activate() => GetInChildren<BaseWeaponAttack>()?.ActivateInfiniteAmmo();

    public override void Deactivate()
    {
        GetInChildren<BaseWeaponAttack>()?.DeactivateInfiniteAmmo();
        base.Deactivate();
    }
}
