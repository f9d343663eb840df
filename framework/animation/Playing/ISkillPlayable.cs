using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>Anything that plays timelines.</summary>
public interface ISkillPlayable
{
    bool IsPaused { get; }

    bool IsPlayable { get; }

    float NormalizedTime { get; set; }

    SkillRangeInfo? SkillRangeInfo { get; }

    /// <summary>The unit's.</summary>
    Transform? Transform { get; }

    void Pause();

    /// <summary>Completes when the clip has started, not when it ends.</summary>
    Task Play(SkillDataAsset asset, int layer, float normalizedTime, bool isLooped);

    void Resume();
}
