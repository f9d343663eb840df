using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

/// <summary>For a unit that does not play its death by itself, such as the captain.</summary>
public sealed class OnDeathPlayDeathAnimation : OnDeathAction
{
    private VantryAvatarUnitController? _animController;

    public override void Activate() => _animController?.Play(AnimationType.Death);

    protected override void OnWake() => _animController = GetInChildren<VantryAvatarUnitController>();
}
