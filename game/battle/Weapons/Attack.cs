using Keel.Animation;

namespace ProjectRuntime.Battle;

/// <summary>
/// Anything that shoots. Each of its modifier tables is keyed by the instance id of the entry's source, so sources
/// never disturb each other.
/// </summary>
public abstract class Attack : Component
{
    /// <summary>Seconds between shots.</summary>
    public float AttackCooldown { get; set; } = 1;

    /// <summary>Only its length is used, to fit the animation into the cooldown.</summary>
    public Clip? AttackAnimationClip { get; set; }

    /// <inheritdoc cref="AttackAnimationClip"/>
    public Clip? SkillAnimationClip { get; set; }

    /// <summary>Seconds until the next shot may start.</summary>
    public float CurrentAttackCooldown { get; protected set; }

    [Transient]
    public virtual bool IsAttacking { get; set; }

    /// <summary>Where the last shot was aimed.</summary>
    public Vector3 TargetPosition { get; protected set; }

    /// <summary>Fractions: 0.5 adds 50 %.</summary>
    public Dictionary<int, float> DamageModifiers { get; } = [];

    /// <summary>Percentages: 50 adds 50 % to a blast's radius.</summary>
    public Dictionary<int, float> AoEModifiers { get; } = [];

    /// <summary>Factors on how fast the cooldown runs.</summary>
    public Dictionary<int, float> FiringRateModifiers { get; } = [];

    /// <summary>Factors on how fast a reload runs.</summary>
    public Dictionary<int, float> ReloadTimeModifiers { get; } = [];

    /// <summary>Before rounding, for a unit that stands there.</summary>
    public abstract float GetDamage(Vector3 receiverPosition);

    /// <summary>Commits to a shot, if one can be made now.</summary>
    public abstract bool FireWeapon();

    /// <summary>The shot leaves.</summary>
    public abstract void OnWeaponFired();

    public virtual void ActivateInfiniteAmmo() { }

    public virtual void DeactivateInfiniteAmmo() { }

    /// <summary>Leads from the commitment to <see cref="OnWeaponFired"/>.</summary>
    public virtual void PlayWeaponAnimation() => OnWeaponFired();

    public void ResetCooldown() => CurrentAttackCooldown = AttackCooldown;

    public void DealDamage(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        if (receiver.IfAlive()?.Damageable is not { IsDestroyed: false } damageable)
            return;

        var battle = BattleManager.Current;
        if (damageable == battle.Player?.Damageable)
            battle.CaptainHits++;
        damageable.Damage(Maths.RoundToInt(GetDamage(receiver!.Transform.Position)));
    }

    /// <summary>Multiplies <paramref name="value"/> by (offset + entry × scale) for each entry.</summary>
    protected static float Modified(float value, Dictionary<int, float> modifiers, float offset = 0, float scale = 1)
    {
        foreach (var (_, entry) in modifiers)
            value *= offset + entry * scale;
        return value;
    }

    protected override void OnFrame()
    {
        if (BattleManager.Current.IsPaused)
            return;

        CurrentAttackCooldown = MathF.Max(CurrentAttackCooldown - Modified(Clock.FrameTime, FiringRateModifiers), 0);
        if (IsAttacking && CurrentAttackCooldown <= 0 && FireWeapon())
            PlayWeaponAnimation();
    }
}
