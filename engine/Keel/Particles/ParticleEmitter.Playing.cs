namespace Keel.Particles;

public sealed partial class ParticleEmitter : IStepped
{
    private static readonly Slot<StepList> s_busy = new(() => new StepList(FramePhase.Particles));

    private double _now;
    private double _lastDeath;
    private bool _inRound;
    private bool _fresh;
    private bool _wasShown;

    /// <summary>From <see cref="Play"/> until the last particle has gone, unless paused.</summary>
    public bool IsPlaying => !IsStopped && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>It has no particles and will make none.</summary>
    public bool IsStopped => !_inRound && _now >= _lastDeath && !(RingBuffer && _count > 0);

    bool IStepped.IsListed { get; set; }

    private bool IsInScene => !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Goes on from a pause, or else starts emitting unless it is doing so.</summary>
    public void Play(bool withChildren = true) => Tell(withChildren, static emitter => emitter.PlayAlone());

    public void Pause(bool withChildren = true) =>
        Tell(withChildren, static emitter => emitter.IsPaused = !emitter.IsStopped);

    /// <summary>Ends the emission. Particles that are out live to their end.</summary>
    public void Stop(bool withChildren = true) =>
        Tell(withChildren, static emitter => emitter._inRound = emitter.IsPaused = false);

    /// <summary>Whether it has particles or may still make some.</summary>
    public bool IsBusy(bool withChildren = true) => withChildren ? AnyBusy(Transform) : !IsStopped;

    bool IStepped.Step(float gameTime, float realTime)
    {
        if (!IsInScene)
        {
            Reset();
            return false;
        }

        var seconds = IsPaused ? 0 : (RealTime ? realTime : gameTime) * SimulationSpeed;
        if (_inRound && !IsPaused)
            Emit(seconds);
        _now += seconds;
        if (!IsStopped || (DestroysWhenDone && AnyBusy(Transform)))
            return true;

        if (DestroysWhenDone)
            SceneObject.Destroy();
        return false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable && !_wasShown)
            PlayAlone();
        _wasShown = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!IsInScene)
            Reset();
    }

    private void Reset()
    {
        _inRound = _wasShown = IsPaused = false;
        _count = 0;
        _lastDeath = _now;
    }

    private static bool AnyBusy(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleEmitter { IsStopped: false })
                return true;
        for (var i = 0; i < transform.ChildCount; i++)
            if (AnyBusy(transform.Children[i]))
                return true;
        return false;
    }

    private void Tell(bool withChildren, Action<ParticleEmitter> order)
    {
        if (withChildren)
            GetAllInChildren<ParticleEmitter>().ForEach(order);
        else
            order(this);
    }

    private void PlayAlone()
    {
        if (!IsInScene)
            return;

        // Nothing is born before the frame's step: whoever started the effect may still be about to place it.
        if (!IsPaused && !_inRound)
            _inRound = _fresh = true;
        IsPaused = false;
        s_busy.Value.Add(this);
    }
}
