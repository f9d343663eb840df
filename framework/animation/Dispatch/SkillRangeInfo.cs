/*
 * Describes a skill's area as a mutable object shared by reference: AvatarUnitController and its
 * playable hold the same instance.
 */
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>The area that a unit's skill covers.</summary>
public sealed class SkillRangeInfo()
{
    /// <summary>
    /// Copies property by property, so one added later must be listed here too or the copy keeps
    /// its default.
    /// </summary>
    public SkillRangeInfo(SkillRangeInfo other)
        : this()
    {
        (RangeType, Rotation, TargetPositon) = (other.RangeType, other.Rotation, other.TargetPositon);
        (TargetRange, TargetType) = (other.TargetRange, other.TargetType);
    }

    public EnumCustomEventRangeType RangeType { get; set; }

    public Vec3 Rotation { get; set; }

    public Vec3 TargetPositon { get; set; }

    public Vec3 TargetRange { get; set; }

    public EnumCustomEventTarget TargetType { get; set; }
}
