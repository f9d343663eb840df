using Keel.Animation;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>
/// The base of a unit model that plays timelines and receives their messages. It sits beside the model's animator.
/// Stepping the timeline is left to a subclass.
/// </summary>
public class AvatarUnitController : Component, ISkillPlayable, ISkillEventHandler, IUnitController
{
    private const int MixerInputs = 4;

    public bool IsPaused => false;

    public bool IsPlayable => false;

    /// <summary>Only stored: it neither follows nor moves the timeline.</summary>
    [Transient]
    public float NormalizedTime { get; set; }

    public SkillRangeInfo SkillRangeInfo => field ??= new SkillRangeInfo();

    public List<SkillSceneTarget> SceneTargets { get; } = [];

    [Transient]
    public SkillDataAsset? SkillObject { get; set; }

    Transform? ISkillPlayable.Transform => null;

    /// <summary>None until the set-up has ended.</summary>
    protected SkillPlayable? SkillPlayable { get; private set; }

    /// <summary>The unit's own graph, which plays while no timeline does.</summary>
    protected AnimationGraph? BaseGraph { get; private set; }

    /// <exception cref="NotImplementedException">Always.</exception>
    public void Pause() => throw new NotImplementedException("An avatar cannot be paused.");

    public Task Play(SkillDataAsset asset, int layer, float normalizedTime, bool isLooped) =>
        SkillPlayable?.Play(asset, layer, normalizedTime, isLooped)
        ?? Task.FromException(new InvalidOperationException($"{Name} has not been set up to play timelines."));

    public virtual void Resume() { }

    public virtual void EvtEffect(EvtEffectInfo info) { }

    public virtual void EvtSound(EvtSound sound) { }

    public virtual void EvtAttacked(List<SkillSceneTarget> targets) { }

    public virtual void EvtDamaged() { }

    public virtual void EvtHideHost() { }

    public virtual void EvtShowHost() { }

    public virtual void EvtHideTargets(List<SceneObject> targets) { }

    protected override void OnWake() => CreatePlayable(Require<Animator>());

    protected override void OnDestroyed()
    {
        BaseGraph?.Destroy();
        SkillPlayable?.Dispose();
    }

    /// <summary>Builds the base graph and the skill playable on the same animator.</summary>
    protected SkillPlayable CreatePlayable(Animator animator)
    {
        BaseGraph = new AnimationGraph();
        BaseGraph.CreateOutput(animator).SetSource(BaseGraph.CreateMixer(MixerInputs), 1);

        SkillPlayable = new SkillPlayable(this);
        SkillPlayable.Init(new BaseSkillPlayableInit(Transform, BaseGraph, animator, SkillRangeInfo));
        return SkillPlayable;
    }
}
