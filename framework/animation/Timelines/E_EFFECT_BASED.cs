namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>What an effect of a timeline is placed by.</summary>
public enum E_EFFECT_BASED
{
    EFFECT_CENTER,
    SELF_BONE,
    SELF_POSITION,
    TARGET_BONE,
    TARGET_POSITION,
    RELEASE_PROJECTILE,
}
