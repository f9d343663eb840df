using TarnRuntime.AnimationSystems.AvatarController;

namespace ProjectRuntime.FeatureBased.AnimationSystem;

/// <summary>A request that a unit had a timeline for.</summary>
public sealed class AnimationSettings(EnumAnimation animationType, float animationSpeed, bool isLooped)
{
    public EnumAnimation AnimationType { get; set; } = animationType;

    public float AnimationSpeed { get; set; } = animationSpeed;

    public bool IsLooped { get; set; } = isLooped;
}
