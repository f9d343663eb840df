using System.Collections;
using Keel.Particles;
using ProjectRuntime.Core;
using TarnRuntime.Manager.Sound;

namespace ProjectRuntime.Battle;

/// <summary>A pooled effect. It emits for a while and then goes back, taking any particles that are still out with it.</summary>
public partial class ManagedEffect : Component, IEffectPoolItem
{
    private readonly List<ParticleEmitter> _particleSystems = [];
    private bool _earlyStop;
    private bool _hasBegun;
    private (Quaternion Rotation, Vector3 Scale) _asMade;

    [Content]
    private float _playbackSpeed = 1;

    /// <summary>The most seconds of game time for which it emits.</summary>
    public float MaxDuration { get; set; } = 8;

    /// <summary>The least seconds of game time for which it emits.</summary>
    public float MinDuration { get; set; } = 6;

    /// <summary>Played once each time that it starts.</summary>
    public AudioPlaybackInfo? OnStartPlaySFX { get; set; }

    /// <summary>Stops and returns itself when its time is up.</summary>
    public bool AutoDisable { get; set; }

    [Transient]
    public VfxManager? Manager { get; set; }

    /// <summary>Called once when it returns, and then cleared.</summary>
    public Action<ManagedEffect>? OnReturnToPool { get; set; }

    public string ObjectName => Name;

    /// <summary>Sets the speed of its particles, now and for later starts.</summary>
    public void SetPlaybackSpeed(float speed)
    {
        _playbackSpeed = speed;
        foreach (var emitter in CollectEmitters())
            emitter.SimulationSpeed = speed;
    }

    /// <summary>Has its time be up at the next frame.</summary>
    public void Stop() => _earlyStop = true;

    public void ReturnToPool()
    {
        StopRoutines();
        var callback = OnReturnToPool;
        OnReturnToPool = null;
        callback?.Invoke(this);

        SceneObject.SetActive(false);
        var manager = Manager ?? VfxManager.Instance;
        if (!manager.IsInPool(this))
            manager.ReturnObjectToPool(this);
    }

    /// <summary>Takes an idle effect out into the scene again.</summary>
    internal void Restart()
    {
        // Whatever it last hung on has left its own turn and scale on it.
        Transform.SetParent(null);
        (Transform.LocalRotation, Transform.LocalScale) = _asMade;

        SceneObject.SetActive(true);
        _hasBegun = true;
        StartRoutine(EmitForAWhile());
    }

    protected override void OnWake()
    {
        _asMade = (Transform.LocalRotation, Transform.LocalScale);
        VfxManager.Instance.OnPoolingStopEvent += Stop;
    }

    protected sealed override void OnStart()
    {
        // It may have been returned and reused before it ever had a frame.
        if (!_hasBegun)
            BeginFirstPlay();
    }

    protected override void OnDestroyed() => VfxManager.Instance.OnPoolingStopEvent -= Stop;

    protected virtual void BeginFirstPlay() => StartRoutine(EmitForAWhile());

    protected void StartEmitting()
    {
        _earlyStop = false;
        foreach (var emitter in CollectEmitters())
            (emitter.SimulationSpeed, emitter.Emits) = (_playbackSpeed, true);

        MeasureFlight();
        if (OnStartPlaySFX.IsAlive())
            SoundManager
                .Instance.PlayAudioPlaybackInfoAsync(
                    OnStartPlaySFX,
                    isLooping: false,
                    Transform.Position,
                    ignoreTimeScale: false
                )
                .Forget();
    }

    protected List<ParticleEmitter> CollectEmitters()
    {
        _particleSystems.Clear();
        SceneObject.GetAllInChildren(_particleSystems);
        return _particleSystems;
    }

    private IEnumerator EmitForAWhile()
    {
        StartEmitting();
        var time = RoutineWait.Seconds(Dice.Shared.Range(MinDuration, MaxDuration));
        while (time.KeepWaiting && !_earlyStop)
            yield return null;
        if (!AutoDisable)
            yield break;

        foreach (var emitter in _particleSystems)
            emitter.Emits = false;
        SceneObject.Broadcast("Extinguish", requireReceiver: false);
        yield return null;
        ReturnToPool();
    }
}
