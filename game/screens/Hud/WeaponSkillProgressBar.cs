using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;
using TarnRuntime.Ui;

namespace ProjectRuntime.Screens;

/// <summary>The charge of a weapon's passive skill, under that weapon. Placed late in the frame, as a health bar is.</summary>
public sealed class WeaponSkillProgressBar : Component
{
    /// <summary>From the weapon, in HUD units.</summary>
    [Content]
    private Vector3 _offset = new(0, -100, 0);

    private BaseWeaponAttack? _baseWeaponAttack;
    private WeaponPassiveSkill? _weaponPassive;

    public required UiRect PassiveSliderRect { get; set; }
    public required SlicedFilledImage PassiveCooldownFilledImage { get; set; }
    public required UiImage PassiveIconImage { get; set; }

    /// <summary>Shown while the skill is active.</summary>
    public required UiRect SkillReadyFxRect { get; set; }

    public void Init(BaseWeaponAttack attack)
    {
        _baseWeaponAttack = attack;
        _weaponPassive = attack.GetInChildren<WeaponPassiveSkill>();
        if (_weaponPassive is not null)
            PassiveIconImage.Sprite = _weaponPassive.SkillIcon;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        var battle = BattleManager.Current;
        PassiveSliderRect.SetActive(!battle.IsInSectionTransition && _weaponPassive.IsAlive());
        if (_baseWeaponAttack.IsAlive() && battle.IsLive)
            Transform.LocalPosition =
                battle.UiManager.WorldPositionToUi(_baseWeaponAttack.Transform.Position) + _offset;
        if (!_weaponPassive.IsAlive())
            return;

        PassiveCooldownFilledImage.fillAmount = _weaponPassive.GetFillAmount();
        SkillReadyFxRect.SetActive(_weaponPassive.IsActive);
    }
}
