using Keel.Animation;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Plays a unit's timelines with clips from the scene's cache, and sends the unit each event once per play.</summary>
public sealed class SkillPlayable(IUnitController baseUnitController) : BaseSkillPlayable
{
    private readonly EventBox _eventBox = new();
    private BaseEvent[] _baseEvents = [];

    public override async Task Play(
        SkillDataAsset asset,
        int layer,
        float normalizedTime,
        float animationSpeed,
        bool isLooped,
        bool stopAnimatingOnEnd
    )
    {
        await base.Play(asset, layer, normalizedTime, animationSpeed, isLooped, stopAnimatingOnEnd);
        _eventBox.Init(asset, baseUnitController.SceneTargets);

        // A new buffer, as the old one may be in the middle of being dispatched.
        _baseEvents = new BaseEvent[_eventBox.EventCount];
    }

    protected override async Task<Clip?> LoadAnimationClip(string clipName, string clipAddress) =>
        AnimationLoader.GetPreloadedAnimation(clipName)
        ?? await AnimationLoader.LoadAnimationAsync(clipName, clipAddress);

    protected override float Evaluate(float deltaTime)
    {
        var time = base.Evaluate(deltaTime);
        var count = _eventBox.EvaluateNoAlloc(NormalizedTime, ref _baseEvents);
        EventDispatcher.DispatchEvents(
            Transform!.SceneObject,
            _baseEvents,
            count,
            _eventBox.Targets,
            AnimationSpeedGetter()
        );
        return time;
    }
}
