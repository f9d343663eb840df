using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>The argument of the message "EvtEffect".</summary>
public readonly record struct EvtEffectInfo(
    List<SkillSceneTarget> Targets,
    List<EffectData> Effects,
    float PlaybackSpeed
);
