using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>The timeline of one part of a unit for one animation id.</summary>
public sealed class UnitPartAnimationSetting
{
    public PartPosition PartPosition { get; set; }

    public int AnimationType { get; set; }

    public SkillDataAsset? SkillDataAsset { get; set; }
}
