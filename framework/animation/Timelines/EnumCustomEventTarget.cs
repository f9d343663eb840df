namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>What a skill is aimed at.</summary>
public enum EnumCustomEventTarget
{
    Position,
    PreObjects,
}
