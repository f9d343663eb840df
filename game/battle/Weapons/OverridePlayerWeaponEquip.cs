namespace ProjectRuntime.Battle;

/// <summary>On the captain's template, lets a designer try weapons that have not been earned.</summary>
public sealed class OverridePlayerWeaponEquip : Component
{
    public bool Override { get; set; }
    public List<int> WeaponsToEquip { get; set; } = [];
}
