/*
 * Takes over a unit's animator while a timeline plays and hands it back afterwards. Init builds
 * the graph and mixer and remembers the unit's own graph; Play loads a clip, stops the competing
 * graphs and connects a new player; Render then advances that player until the end. Both
 * completion and Stop go through ResumeBaseGraph. A subclass supplies the clips and can extend
 * Play and Evaluate.
 */
using System.Diagnostics.CodeAnalysis;
using Keel.Animation;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Plays one timeline's clip at a time on a graph of its own, which its owner steps with <see cref="Render"/>.</summary>
public abstract partial class BaseSkillPlayable : ISkillPlayable, IDisposable
{
    private const int MixerInputs = 3;

    private Animator? _animator;
    private AnimationGraph? _baseGraph;
    private ClipPlayer? _currClipPlayable;
    private AnimationGraph? _graph;
    private LayerMixer? _mixer;
    private bool _isLooped;
    private SkillPlayableCameraController? _cameraController;
    private bool _stopAnimatingAtEnd;
    /// <summary>
    /// Restarts still to come. With 2 left and a clip of 2 seconds, a step to 2.1 wraps to 0.1 and
    /// leaves 1.
    /// </summary>
    private int _loopCount;
    private SkillRangeInfo? _skillRangeInfo;

    /// <summary>Raised when a clip that was played once has run past its end.</summary>
    public Action? OnCompleteAction { get; set; }

    public Clip? Clip { get; private set; }

    /// <summary>Seconds.</summary>
    public float ClipLength { get; private set; }

    /// <summary>
    /// Stays true while the clip is paused; only the clip's end or Stop clears it.
    /// </summary>
    public bool IsSkillPlaying { get; private set; }

    public float AnimationSpeed { get; set; } = 1;

    /// <summary>A further factor on the speed, which the events are not told of.</summary>
    public float SpeedModifier { get; set; } = 1;

    public Func<float> AnimationSpeedGetter { get; set; } = static () => 1;

    public bool ResumeBaseGraphOnComplete { get; set; } = true;

    public virtual SkillRangeInfo? SkillRangeInfo => _skillRangeInfo;

    public Transform? Transform { get; private set; }

    [MemberNotNullWhen(true, nameof(_currClipPlayable))]
    public bool IsPlayable => _currClipPlayable is { IsValid: true };

    public bool IsPaused => IsPlayable && _currClipPlayable.IsPaused;

    /// <summary>Setting it also pauses the clip.</summary>
    public float NormalizedTime
    {
        get => IsPlayable ? _currClipPlayable.NormalizedTime : 0;
        set
        {
            if (!IsPlayable)
                return;

            // Not clamped: 0.5 of a clip of 3 seconds gives 1.5 seconds.
            _currClipPlayable.Time = ClipLength * value;
            _currClipPlayable.Pause();
        }
    }

    /// <summary>
    /// Tests only _graph but vouches for four fields, which holds because Init sets them together
    /// and nothing sets them back to null.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_graph), nameof(_mixer), nameof(_baseGraph), nameof(_animator))]
    private bool HasGraph => _graph is { IsValid: true };

    /// <summary>Once, before any play.</summary>
    public virtual void Init(BaseSkillPlayableInit x)
    {
        _graph?.Destroy();
        _graph = new AnimationGraph();
        _mixer = _graph.CreateMixer(MixerInputs);
        _graph.CreateOutput(x.Animator).SetSource(_mixer, 1);

        (Transform, _baseGraph, _animator, _skillRangeInfo) = x;
        // Reads the property at each call, so a later change of speed takes effect at once. A
        // getter of the owner's must be assigned after Init, which replaces it.
        AnimationSpeedGetter = () => AnimationSpeed;
    }

    /// <summary>
    /// Both shorter overloads end in the longest one, so a subclass that overrides that one sees
    /// every play.
    /// </summary>
    public virtual Task Play(SkillDataAsset asset, int layer, float normalizedTime, bool isLooped) =>
        Play(asset, layer, normalizedTime, animationSpeed: 1, isLooped, stopAnimatingOnEnd: false);

    /// <summary>Starts the clip over <paramref name="loopCount"/> times, then holds its end.</summary>
    public virtual async Task Play(SkillDataAsset asset, int layer, float normalizedTime, int loopCount)
    {
        await Play(asset, layer, normalizedTime, animationSpeed: 1, isLooped: false, stopAnimatingOnEnd: true);
        // Set after the inner Play, which resets the count to 0.
        _loopCount = loopCount;
    }

    /// <summary>Completes when the clip has started. The one before plays on while it loads; the layer plays no part.</summary>
    public virtual async Task Play(
        SkillDataAsset asset,
        int layer,
        float normalizedTime,
        float animationSpeed,
        bool isLooped,
        bool stopAnimatingOnEnd
    )
    {
        if (!HasGraph)
            return;

        _baseGraph.RealTime = _graph.RealTime = asset.unscaledTime;
        (_loopCount, AnimationSpeed, _stopAnimatingAtEnd) = (0, animationSpeed, stopAnimatingOnEnd);

        var clip = await LoadAnimationClip(asset.ClipName, asset.ClipAddress);
        // Checked again because the playable may have been disposed of while the clip was loading.
        if (!HasGraph)
            return;
        if (!string.IsNullOrEmpty(asset.CameraController) && _cameraController.IfAlive()?.PrefabName != asset.ClipName)
            _cameraController = SkillPlayableCameraController.LoadCameraController(asset.CameraController, Transform);

        // These two graphs drive the same animator, so they must give way; ResumeBaseGraph is what
        // starts them again.
        _baseGraph.Stop();
        _animator.Graph.Stop();
        _mixer.Disconnect(0);
        _currClipPlayable?.Destroy();

        _isLooped = isLooped;
        Clip = clip ?? throw new InvalidOperationException($"The timeline {asset.Name} has no clip.");
        ClipLength = clip.Length;
        // Render compares this reference before and after a step to notice that an event handler
        // has started another play.
        _currClipPlayable = _graph.CreatePlayer(clip);
        _mixer.Connect(0, _currClipPlayable, 1);
        _graph.Play();
        // The start is a share of the length: 0.25 of a clip of 4 seconds starts at 1 second.
        _currClipPlayable.Time = ClipLength * normalizedTime;
        IsSkillPlaying = true;
    }

    /// <summary>Ends the play without reporting a completion.</summary>
    public virtual void Stop()
    {
        ResumeBaseGraph();
        IsSkillPlaying = false;
    }

    public virtual void Pause() => _currClipPlayable?.Pause();

    /// <summary>
    /// Also needed after NormalizedTime has been set, since Render does not step a paused clip.
    /// Does nothing before the first play.
    /// </summary>
    public void Resume() => _currClipPlayable?.Play();

    public virtual void Dispose()
    {
        _graph?.Destroy();
        // Without a clip, IsSkillPlaybackComplete answers true.
        Clip = null;
        // The graph is already destroyed when the subclass's hook runs, so the hook must not rely
        // on it.
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }

    /// <summary>
    /// Play awaits this while the former clip may still be running; a null result makes it throw.
    /// </summary>
    protected abstract Task<Clip?> LoadAnimationClip(string clipName, string clipAddress);

    protected virtual void ResumeBaseGraph()
    {
        // The own graph stops in either case; the flag only decides whether the unit's graphs
        // start again. The null checks let Stop be called before Init.
        _graph?.Stop();
        if (!ResumeBaseGraphOnComplete)
            return;

        _baseGraph?.Play();
        _animator?.Graph.Play();
    }
}
