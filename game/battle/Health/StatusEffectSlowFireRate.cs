/*
 * Enters a factor in the unit's Attack under its own InstanceId and takes out only that entry when
 * destroyed, so other slowdowns stay.
 */
namespace ProjectRuntime.Battle;

/// <summary>Slows a unit's cooldown. Several of these multiply.</summary>
public sealed class StatusEffectSlowFireRate : StatusEffect
{
    private Attack? _attack;

    /// <param name="firingRateModifer">0.3 slows by 30 %.</param>
    public void Init(float firingRateModifer, float duration)
    {
        // Clamped so that the factor cannot turn negative: 0.3 gives 0.7, and 1.5 gives 0.
        _attack?.FiringRateModifiers[InstanceId] = MathF.Max(1 - firingRateModifer, 0);
        Begin(duration);
    }

    protected override void OnWake()
    {
        _attack = GetInChildren<Attack>();
        D.Log($"Added SlowFireRate on {Name}");
    }

    protected override void OnDestroyed()
    {
        _attack?.FiringRateModifiers.Remove(InstanceId);
        D.Log($"Removed SlowFireRate on {Name}");
    }
}
