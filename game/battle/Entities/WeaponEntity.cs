using ProjectRuntime.FeatureBased.AnimationSystem;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Battle;

/// <summary>One of the captain's weapons.</summary>
public sealed class WeaponEntity : BaseEntity
{
    private readonly List<PowerUpWeaponsDamageUp> _powerUps = [];

    /// <summary>As in its address, and in the saved weapon levels.</summary>
    public int Id { get; set; }

    public VantryAvatarUnitController? Avatar { get; set; }

    public BaseWeaponAttack Attack => field ??= Require<BaseWeaponAttack>();

    /// <summary>Its maximum is the health that the weapon adds to the ship.</summary>
    public Damageable Damageable => field ??= Require<Damageable>();

    [Transient]
    public WeaponSkillProgressBar? WeaponSkillProgressBar { get; set; }

    /// <summary>The fraction that the ship's power-ups add to its damage.</summary>
    public float GetDamageModifier()
    {
        _powerUps.Clear();
        GetInParents<PlayerEntity>()?.SceneObject.GetAllInChildren(_powerUps);
        return _powerUps.Sum(static powerUp => powerUp.DamageModifier);
    }
}
