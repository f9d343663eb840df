namespace ProjectRuntime.Battle;

/// <summary>Slows a unit down. Of several, the latest sets the pace and the first to end lifts it.</summary>
public sealed class StatusEffectSlowMovement : StatusEffect
{
    private Movement? _movement;

    /// <param name="movementModifier">0.3 slows by 30 %.</param>
    public void Init(float movementModifier, float duration)
    {
        _movement?.MovementSpeedModifier = 1 - movementModifier;
        Begin(duration);
    }

    protected override void OnWake()
    {
        _movement = GetInChildren<Movement>();
        D.Log($"Added SlowMovement on {Name}");
    }

    protected override void OnDestroyed()
    {
        _movement?.MovementSpeedModifier = 1;
        D.Log($"Removed SlowMovement on {Name}");
    }
}
