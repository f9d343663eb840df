/*
 * Fills the same three controls from either a weapon or a weapon skill: each Init overload picks
 * the normal icon, name and description, and Show writes them together, so a later call replaces
 * what an earlier one showed.
 */
using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Battle;

namespace ProjectRuntime.Screens;

/// <summary>A plain reward item: picture, name and description.</summary>
public sealed class GoUnlockedItem : Component
{
    public required UiImage ItemImageImage { get; set; }
    public required UiText NameText { get; set; }
    public required UiText DescriptionText { get; set; }

    public void Init(WeaponsData.WeaponDatum weapon) => Show(weapon.IconNormal, weapon.Name, weapon.Description);

    public void Init(WeaponsData.WeaponSkillDatum skill) => Show(skill.IconNormal, skill.Name, skill.Description);

    private void Show(Sprite icon, string name, string description) =>
        (ItemImageImage.Sprite, NameText.Text, DescriptionText.Text) = (icon, name, description);
}
