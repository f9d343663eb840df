using Keel.Animation;
using TarnRuntime.AnimationSystems.SkillSystem;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>What a skill playable needs to know of its unit.</summary>
/// <param name="BaseGraph">The owner's own graph, which is stopped while a timeline plays.</param>
public readonly record struct BaseSkillPlayableInit(
    Transform Transform,
    AnimationGraph BaseGraph,
    Animator Animator,
    SkillRangeInfo SkillRangeInfo
);
