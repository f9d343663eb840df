using ProjectRuntime.FeatureBased.AnimationSystem;
using TarnRuntime.AnimationSystems.AvatarController;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>The captain on his gun carriage.</summary>
public sealed class PlayerEntity : BaseEntity
{
    private readonly List<WeaponEntity> _weapons = [];
    private EnumAnimation _preHitAnimation = AnimationType.Idle;

    /// <summary>Restarted at each lane change.</summary>
    public required Transform RollFx { get; set; }

    /// <summary>The mounts, in the order in which they are filled.</summary>
    public List<Transform> WeaponPositions { get; set; } = [];

    public required VantryAvatarUnitController Avatar { get; set; }

    public Damageable Damageable => field ??= Require<Damageable>();
    public List<OnHitAction> OnHitActions { get; } = [];
    public List<OnDeathAction> OnDeathActions { get; } = [];
    public bool IsAttacking { get; private set; }

    /// <summary>Mounts a weapon, whose health is added to the ship's.</summary>
    public void AddWeapon(WeaponEntity entity, Transform weaponTransform)
    {
        _weapons.Add(entity);
        entity.Attack.IsAttacking = IsAttacking;
        Damageable.UpdateMaxHealthPoints(entity.Damageable.MaxHealthPoints);
        if (_weapons.Count > WeaponPositions.Count)
            return;

        weaponTransform.SetParent(WeaponPositions[_weapons.Count - 1]);
        weaponTransform.LocalPosition = Vector3.Zero;
    }

    public void StartAttacking() => SetAttacking(true);

    public void StopAttacking() => SetAttacking(false);

    public void ShowLaneChangeFx()
    {
        RollFx.SetActive(false);
        RollFx.SetActive(true);
    }

    /// <summary>Once he has fallen he stays down, whatever dash, skill or flinch then comes to its end.</summary>
    internal void Play(EnumAnimation type, bool isLooped)
    {
        if (!Damageable.Destroyed)
            Avatar.PlayAsync(type, 1, isLooped).Forget();
    }

    protected override void OnWake()
    {
        RollFx.SetActive(false);
        SceneObject.GetAllInChildren(OnHitActions);
        SceneObject.GetAllInChildren(OnDeathActions);
        Damageable.OnHitEvent += OnHit;
        Damageable.OnDeathEvent += OnDeath;
    }

    private void SetAttacking(bool attacking)
    {
        IsAttacking = attacking;
        foreach (var weapon in _weapons)
            weapon.Attack.IsAttacking = attacking;
    }

    private void OnHit()
    {
        // He goes back to it as a loop, so a dash between lanes that was cut short is not worth keeping.
        if (Avatar.CurrentAnimationSettings is { } current && !current.AnimationType.Equals(AnimationType.GetHit))
            _preHitAnimation = current.IsLooped ? current.AnimationType : AnimationType.Idle;

        Avatar.Play(AnimationType.GetHit);
        Avatar.OnPlayCompleteEvent -= OnGetHitFinished;
        Avatar.OnPlayCompleteEvent += OnGetHitFinished;
        OnHitActions.ForEach(static action => action.Activate());
    }

    private void OnGetHitFinished()
    {
        Avatar.OnPlayCompleteEvent -= OnGetHitFinished;
        Play(_preHitAnimation, isLooped: true);
    }

    private void OnDeath() => OnDeathActions.ForEach(static action => action.Activate());
}
