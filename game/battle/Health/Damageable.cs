namespace ProjectRuntime.Battle;

/// <summary>A unit's hit points: the only place where damage and healing happen.</summary>
public sealed class Damageable : Component
{
    private int _healthAtWake;

    /// <summary>Health was taken. Comes before the death that it may have caused.</summary>
    public event Action? OnHitEvent;

    public event Action? OnDeathEvent;

    public bool Invulnerable { get; set; }
    public int MaxHealthPoints { get; set; }

    /// <summary>How far above the unit its health bar floats, in HUD units.</summary>
    public float HpBarYOffset { get; set; } = 100;

    /// <summary>What the health bar floats over, where a unit's look moves apart from it; else the unit itself.</summary>
    public SceneObject? HpBarAnchor { get; set; }

    public int CurrentHealthPoints { get; private set; }

    /// <summary>The health that is left, from 0 to 1.</summary>
    public float HealthShare => (float)CurrentHealthPoints / MaxHealthPoints;

    /// <summary>None on the captain, weapons and props.</summary>
    public EnemyEntity? EnemyEntity { get; private set; }

    /// <summary>Out of health. Its object may well still exist.</summary>
    public bool Destroyed => CurrentHealthPoints <= 0;

    /// <returns>The health that was taken.</returns>
    public int Damage(int value)
    {
        if (EnemyEntity is { IsBossBroken: true } boss)
            value = Maths.RoundToInt(boss.BossBreakBonusDamageMultiplier * value);

        var previous = CurrentHealthPoints;
        if (Invulnerable || value <= 0 || previous <= 0)
            return 0;

        CurrentHealthPoints = Math.Max(previous - value, 0);
        OnHitEvent?.Invoke();
        if (Destroyed)
            OnDeathEvent?.Invoke();
        return previous - CurrentHealthPoints;
    }

    /// <returns>The health that was restored.</returns>
    public int Heal(int value)
    {
        var restored = Math.Max(Math.Min(value, MaxHealthPoints - CurrentHealthPoints), 0);
        CurrentHealthPoints += restored;
        return restored;
    }

    /// <summary>Changes the maximum by <paramref name="value"/>; what it gains comes filled.</summary>
    public void UpdateMaxHealthPoints(int value)
    {
        MaxHealthPoints += value;
        CurrentHealthPoints = Math.Min(CurrentHealthPoints + Math.Max(value, 0), MaxHealthPoints);
    }

    public void ResetHealthPoints() => CurrentHealthPoints = MaxHealthPoints;

    /// <summary>Death without a hit.</summary>
    public void KillSelf()
    {
        if (Destroyed)
            return;

        CurrentHealthPoints = 0;
        OnDeathEvent?.Invoke();
    }

    protected override void OnWake()
    {
        EnemyEntity = Get<EnemyEntity>();
        ResetHealthPoints();
        _healthAtWake = CurrentHealthPoints;
    }

    protected override void OnStart()
    {
        // Takes up a maximum that was changed since it woke, but must not raise what was hit before its first frame.
        if (CurrentHealthPoints == _healthAtWake)
            ResetHealthPoints();
    }
}
