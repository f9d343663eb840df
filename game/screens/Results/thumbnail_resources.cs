/*
 * Shows one reward as a tile, either a new weapon or a new level of a weapon's skill. Each Init
 * overload stores its data and sets pictures and labels through Fill, then gives the button the
 * matching tooltip. Filling a tile does not reveal it; that takes a separate call to Show.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.FeatureBased.Tooltip;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>The tile of one reward, which explains itself when tapped.</summary>
public sealed class thumbnail_resources : Component
{
    private WeaponsData.WeaponDatum? _weaponDatum;

    /// <summary>All that is visible of it; hidden until <see cref="Show"/>.</summary>
    public required UiRect ThumbnailRootTransform { get; set; }

    public required UiButton ThumbnailButton { get; set; }
    public required UiImage ThumbnailImage { get; set; }
    public required UiRect UpgradeLabelRect { get; set; }
    public required UiRect NewLabelRect { get; set; }

    /// <summary>On a skill's tile, the badge of its weapon.</summary>
    public required UiImage WeaponIconImage { get; set; }

    /// <summary>
    /// Throws until one of the Init overloads has run, so read it only on a filled tile.
    /// </summary>
    public WeaponsData.WeaponDatum WeaponDatum =>
        _weaponDatum ?? throw new InvalidOperationException("The tile is blank.");

    /// <summary>None for a new weapon.</summary>
    public WeaponsData.WeaponSkillDatum? WeaponSkillDatum { get; private set; }

    /// <summary>
    /// Only the skill overload sets it, so read it only when WeaponSkillDatum is not null.
    /// </summary>
    public int OldSkillLevel { get; private set; }

    public void Init(WeaponsData.WeaponDatum weaponDatum)
    {
        Fill(weaponDatum, null);
        ThumbnailButton.OnClick(ShowWeaponTooltip);
    }

    public void Init(
        WeaponsData.WeaponDatum weaponDatum,
        WeaponsData.WeaponSkillDatum weaponSkillDatum,
        int oldSkillLevel
    )
    {
        Fill(weaponDatum, weaponSkillDatum);
        OldSkillLevel = oldSkillLevel;
        ThumbnailButton.OnClick(ShowWeaponPassiveTooltip);
    }

    public void Show() => ThumbnailRootTransform.SetActive(true);

    /// <summary>
    /// Reads the weapon at the time of the tap, not when the handler was set.
    /// </summary>
    public void ShowWeaponTooltip() => ShowTooltip(WeaponDatum.Name, "Weapon", WeaponDatum.Description);

    public void ShowWeaponPassiveTooltip()
    {
        // Does nothing on a weapon's tile, where the skill is null.
        if (WeaponSkillDatum is { } skill)
            ShowTooltip(skill.Name, "Weapon Skill", skill.Description);
    }

    private void Fill(WeaponsData.WeaponDatum weapon, WeaponsData.WeaponSkillDatum? skill)
    {
        (_weaponDatum, WeaponSkillDatum) = (weapon, skill);
        // Falls back to the weapon's icon both when there is no skill and when the skill has no
        // icon; the labels below depend on the skill alone.
        ThumbnailImage.Sprite = skill?.IconNormal ?? weapon.IconNormal;
        WeaponIconImage.Sprite = weapon.IconLabel;
        WeaponIconImage.SetActive(skill is not null);
        UpgradeLabelRect.SetActive(skill is not null);
        NewLabelRect.SetActive(skill is null);
    }

    private void ShowTooltip(string name, string type, string description) =>
        ToolTipManager
            .Instance.ShowResourceToolTip(
                name,
                type,
                description,
                (UiRect)ThumbnailButton.Transform,
                E_TOOLTIP_POSITION.SrcRectBottom
            )
            .Forget();
}
