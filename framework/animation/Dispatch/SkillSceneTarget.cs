namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>An object that a skill is aimed at.</summary>
public sealed class SkillSceneTarget(SceneObject sceneTarget)
{
    public SceneObject SceneTarget { get; } = sceneTarget;

    /// <summary>The address of the effect that shows on the target when it is hit.</summary>
    public string? GetHitVfx { get; set; }

    public bool IsProjectileBased { get; set; }
}
