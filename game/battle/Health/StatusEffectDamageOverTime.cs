/*
 * Hurts the first Damageable beneath it at intervals, through one timer for the ticks and the
 * inherited one for the end. Init must run before anything counts down.
 */
namespace ProjectRuntime.Battle;

/// <summary>Damage at intervals. Each new application adds a stack and restarts the time, but keeps the rhythm.</summary>
public sealed class StatusEffectDamageOverTime : StatusEffect
{
    private Damageable? _damageable;

    /// <summary>Per tick, all stacks together.</summary>
    public int DamageValue { get; private set; }

    public float TickInterval { get; private set; }
    public float TimeLeftBeforeTick { get; private set; }
    public int StackCount { get; private set; }
    public Template? OnTickFxPrefab { get; private set; }

    public void Init(int damageValue, float tickInterval, float duration, int maxStack, Template? onTickFxPrefab)
    {
        (OnTickFxPrefab, TickInterval) = (onTickFxPrefab, tickInterval);
        // StackCount goes on rising past maxStack, but damage does not: with 5 damage and maxStack
        // 3, a fourth call leaves 15.
        if (++StackCount <= maxStack)
            DamageValue += damageValue;
        Begin(duration);
    }

    protected override void OnWake() => _damageable = GetInChildren<Damageable>();

    protected override void OnFrame()
    {
        // The timer starts at zero, so the first tick falls on the first counted frame.
        if (IsCountingDown && (TimeLeftBeforeTick -= Clock.FrameTime) <= 0 && _damageable.IsAlive())
        {
            D.Log($"DOT {DamageValue}");
            _damageable.Damage(DamageValue);
            // Adding keeps the overshoot: at -0.02 with an interval of 1, the next wait is 0.98.
            TimeLeftBeforeTick += TickInterval;
            BattleFx.Spawn(OnTickFxPrefab, _damageable.Transform.Position);
        }
        base.OnFrame();
    }
}
