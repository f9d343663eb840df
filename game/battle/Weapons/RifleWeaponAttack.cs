namespace ProjectRuntime.Battle;

/// <summary>One shot at a time, straight at the aim point.</summary>
public sealed class RifleWeaponAttack : BaseWeaponAttack;
