namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>The shape of the area that a skill covers.</summary>
public enum EnumCustomEventRangeType
{
    Circle,
    Rectangle,
}
