namespace ProjectRuntime.Battle;

/// <summary>A level of a weapon's passive skill, as a reward.</summary>
public sealed class UnlockedWeaponSkillDatum
{
    public int WeaponId { get; set; }
    public int SkillLevel { get; set; }
}
