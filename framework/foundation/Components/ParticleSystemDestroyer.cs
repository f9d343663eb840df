using System.Collections;
using Keel.Particles;

namespace TarnRuntime.Util;

/// <summary>Lets a particle effect run for some seconds, then lets its particles die out and destroys it.</summary>
public sealed class ParticleSystemDestroyer : Component
{
    /// <summary>Seconds of game time.</summary>
    public const float MinDuration = 8f;

    /// <inheritdoc cref="MinDuration"/>
    public const float MaxDuration = 10f;

    private bool _earlyStop;
    private float _maxLifetime;

    /// <summary>Ends the emission in the next frame.</summary>
    public void Stop() => _earlyStop = true;

    protected override void OnStart() => StartRoutine(BurnOut());

    private IEnumerator BurnOut()
    {
        var emitters = GetAllInChildren<ParticleEmitter>();
        foreach (var emitter in emitters)
            _maxLifetime = MathF.Max(_maxLifetime, emitter.Life.Y);

        var stopTime = Clock.Time + Dice.Shared.Range(MinDuration, MaxDuration);
        while (Clock.Time < stopTime && !_earlyStop)
            yield return null;

        foreach (var emitter in emitters)
            emitter.Emits = false;
        SceneObject.Broadcast("Extinguish", requireReceiver: false);

        yield return RoutineWait.Seconds(_maxLifetime);
        SceneObject.Destroy();
    }
}
