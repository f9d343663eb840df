using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

/// <summary>A weapon of the ship. It fires by itself at the aim point; each shot leaves at its animation's marker.</summary>
public abstract partial class BaseWeaponAttack : Attack
{
    private Action<Vector3, ProjectileReceiver?>? _onProjectileHit;
    private bool _owesReloadMove;

    public event Action? OnWeaponFiredEvent;

    /// <summary>After a direct hit; a blast does not count.</summary>
    public event Action? OnWeaponHitEvent;

    /// <summary>Gives a chaining shot its next target.</summary>
    public Func<Vector3, ProjectileReceiver, ProjectileReceiver?>? OnProjectileHitTryToChangeTargetEvent { get; set; }

    /// <summary>For each receiver that a blast has damaged.</summary>
    public Action<ProjectileReceiver>? OnWeaponDamagedUnit { get; set; }

    /// <summary>The three bands end at these z; beyond the last a hit does nothing.</summary>
    public float ShortRangeDistance { get; set; } = 8;

    public float MidRangeDistance { get; set; } = 12;
    public float LongRangeDistance { get; set; } = 25;
    public float ShortRangeDamage { get; set; } = 5;
    public float MidRangeDamage { get; set; } = 5;
    public float LongRangeDamage { get; set; } = 5;

    public required Template Projectile { get; set; }

    /// <summary>Fired instead while a passive skill is active.</summary>
    public Template? SkillProjectile { get; set; }

    public WeaponEntity? Weapon { get; private set; }
    public List<WeaponPassiveSkill> WeaponPassiveSkills { get; } = [];

    private VantryAvatarUnitController? Avatar => Weapon?.Avatar.IfAlive();

    public bool IsPassiveActivated() => WeaponPassiveSkills.Exists(static skill => skill.IsAlive() && skill.IsActive);

    public Template GetProjectilePrefab() => (IsPassiveActivated() ? SkillProjectile : null) ?? Projectile;

    public override float GetDamage(Vector3 receiverPosition)
    {
        var z = receiverPosition.Z;
        var band =
            z <= ShortRangeDistance ? ShortRangeDamage
            : z <= MidRangeDistance ? MidRangeDamage
            : z <= LongRangeDistance ? LongRangeDamage
            : 0;
        return Modified(band * (1 + (Weapon?.GetDamageModifier() ?? 0)), DamageModifiers, offset: 1);
    }

    public override bool FireWeapon() => BattleManager.Current.HasAimPoint && TakeRound();

    public override void PlayWeaponAnimation()
    {
        var (type, clip) = IsPassiveActivated()
            ? (AnimationType.Skill, SkillAnimationClip)
            : (AnimationType.Attack, AttackAnimationClip);

        // The round that emptied the magazine has started the reload, whose move this one cuts off. Rounds of
        // infinite ammunition that come while that reload runs leave the magazine full and owe nothing.
        _owesReloadMove = IsReloading && NeedReload;

        // The animation never outlasts the cooldown.
        Avatar?.Play(type, clip?.Length > AttackCooldown ? clip.Length / AttackCooldown : 1);
        ResetCooldown();
    }

    public override void OnWeaponFired()
    {
        var battle = BattleManager.Current;
        if (!battle.HasAimPoint || !Discharge(battle.RayHitPosition))
            return;

        TargetPosition = battle.RayHitPosition;
        OnWeaponFiredEvent?.Invoke();
    }

    public virtual void OnProjectileHit(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        DealDamage(hitPosition, receiver);
        OnWeaponHitEvent?.Invoke();
    }

    /// <summary>Launches what one shot consists of; false if that is nothing.</summary>
    protected virtual bool Discharge(Vector3 target)
    {
        ProjectileManager.Instance.Launch(GetProjectilePrefab(), DescribeShot(target));
        return true;
    }

    protected virtual ProjectileParam DescribeShot(Vector3 target) =>
        new()
        {
            StartingLocation = Transform.Position,
            TargetLocation = target,
            OnCollisionAction = _onProjectileHit ??= OnProjectileHit,
        };

    protected override void OnStart()
    {
        Weapon = Get<WeaponEntity>();
        ResetMagazine();
        Avatar?.OnAttackEvent += OnWeaponFired;
        Avatar?.OnPlayCompleteEvent += PlayIdle;
        SceneObject.GetAllInChildren(WeaponPassiveSkills);
    }

    private void PlayIdle()
    {
        var next = _owesReloadMove && IsReloading ? AnimationType.Reload : AnimationType.Idle;
        _owesReloadMove = false;
        Avatar?.Play(next);
    }
}
