namespace ProjectRuntime.Battle;

/// <summary>An ability that an enemy uses whenever its own cooldown runs out, beside its attack and outside the queue.</summary>
public abstract class EnemyPassiveSkill : Component
{
    private float _currentCooldown;

    public enum CooldownResetType
    {
        Pause,
        ResetToMax,
    }

    /// <summary>Seconds between uses.</summary>
    public float Cooldown { get; set; }

    /// <summary>Seconds before the first use.</summary>
    public float InitialCooldown { get; set; }

    public CooldownResetType ResetTypeOnBossBroken { get; set; } = CooldownResetType.ResetToMax;
    public CooldownResetType ResetTypeOnStun { get; set; } = CooldownResetType.Pause;

    protected EnemyEntity Enemy => field ??= Require<EnemyEntity>();

    public virtual void Activate() { }

    protected override void OnWake() => _currentCooldown = InitialCooldown;

    protected override void OnFrame()
    {
        if (BattleManager.Instance is not { IsFighting: true } || Enemy.Damageable.Destroyed)
            return;

        if (!Enemy.IsStunned)
            UpdateAndCheckCooldown();
        else if ((Enemy.IsBossBroken ? ResetTypeOnBossBroken : ResetTypeOnStun) == CooldownResetType.ResetToMax)
            _currentCooldown = Cooldown;
    }

    protected virtual void UpdateAndCheckCooldown()
    {
        if ((_currentCooldown -= Clock.FrameTime) > 0)
            return;

        _currentCooldown = Cooldown;
        Activate();
    }
}
