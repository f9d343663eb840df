using Keel.Animation;
using ProjectRuntime.Battle;
using ProjectRuntime.Core;
using TarnRuntime.AnimationSystems;
using TarnRuntime.AnimationSystems.AvatarController;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace ProjectRuntime.FeatureBased.AnimationSystem;

/// <summary>Animates the model of a battle unit, with the sounds and effects of its timelines. It starts out idling.</summary>
public sealed partial class VantryAvatarUnitController : AvatarUnitController
{
    private readonly Dictionary<int, SkillDataAsset> _skillDataAssets = [];
    private Task _setUp = Task.CompletedTask;

    /// <summary>The playing timeline has reached its attack marker.</summary>
    public event Action? OnAttackEvent;

    /// <summary>A timeline that was played once has ended; not one that was replaced.</summary>
    public event Action? OnPlayCompleteEvent;

    public required UnitAnimationSettings UnitAnimationSettings { get; set; }

    /// <summary>The last request that found a timeline.</summary>
    public AnimationSettings? CurrentAnimationSettings { get; private set; }

    /// <summary>Completes when the clip has started. A request that the unit has no timeline for changes nothing.</summary>
    public async Task PlayAsync(EnumAnimation animationType, float animationSpeed, bool isLooped)
    {
        // A summoned unit may be told to attack or die while its clips still load, and would wait for ever if that got lost.
        if (!_setUp.IsCompleted)
            await _setUp;
        if (SkillPlayable is null || !_skillDataAssets.TryGetValue(animationType.Id, out var timeline))
            return;

        CurrentAnimationSettings = new AnimationSettings(animationType, animationSpeed, isLooped);
        await SkillPlayable.Play(
            timeline,
            layer: 0,
            normalizedTime: 0,
            animationSpeed,
            isLooped,
            stopAnimatingOnEnd: false
        );
    }

    /// <summary>Fills the scene's cache, so that units like this one are ready in the frame in which they wake.</summary>
    public Task PreloadAnimationsAsync() => LoadTimelinesAsync();

    public override void EvtAttacked(List<SkillSceneTarget> targets) => OnAttackEvent?.Invoke();

    public override void EvtSound(EvtSound sound) =>
        SoundManager.Instance.PlayAudioAsync(sound.Address, isLooping: false).Forget();

    protected override void OnWake() => (_setUp = SetUpAsync()).Forget();

    protected override void OnFrame() => SkillPlayable?.Render(Clock.FrameTimeOn(BaseGraph is { RealTime: true }));

    private async Task SetUpAsync()
    {
        var animator = Require<Animator>();
        animator.Chart = await UnitAnimationSettings.GetRuntimeAnimatorController();
        if (IsDestroyed)
            return;

        foreach (var (id, timeline) in await LoadTimelinesAsync())
            _skillDataAssets[id] = timeline;
        if (IsDestroyed)
            return;

        CreatePlayable(animator).OnCompleteAction += () => OnPlayCompleteEvent?.Invoke();
        _setUp = Task.CompletedTask;
        PlayAsync(AnimationType.Idle, 1, isLooped: true).Forget();
    }

    private async Task<List<(int Id, SkillDataAsset Timeline)>> LoadTimelinesAsync()
    {
        // A template outlives the scene, and must not go on to fill the cache of the next.
        var scene = World.ActiveScene;
        var timelines = await UnitAnimationSettings.GetAllSkillDataAssets();
        foreach (var row in UnitAnimationSettings.SkillDataAssets)
            if (row.Address != "" && !timelines.Exists(found => found.AnimType == row.AnimType))
                ReportLack(row.Address);

        var playable = new List<(int, SkillDataAsset)>();
        foreach (var (id, timeline) in timelines.TakeWhile(_ => IsWanted()))
        {
            if (await AnimationLoader.LoadAnimationAsync(timeline.ClipName, timeline.ClipAddress) is null)
                ReportLack(timeline.ClipAddress);
            else
                playable.Add((id, timeline));
        }
        return playable;

        bool IsWanted() => !IsDestroyed && scene.IsLoaded;

        // Shots leave at a timeline's marker, so without its moves a gun is silent and a creature harmless.
        void ReportLack(string address)
        {
            if (IsWanted())
                BattleManager.Instance?.CanGoOnWith(null, address);
        }
    }
}
