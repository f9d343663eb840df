/*
 * Fills a full-screen overlay that shows a skill going from one level to another. Init stores both
 * levels before Present activates the object, because the animation then calls UpdateLevelText,
 * which reads them.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Presents a new level of a weapon's skill.</summary>
public sealed class fx_ui_unlock_skillupgrade : UnlockOverlay
{
    private int _oldLevel;
    private int _newLevel;

    /// <summary>
    /// The level replaces {0}: with level 3, the default gives "Level 3".
    /// </summary>
    public string LevelString { get; set; } = "Level {0}";
    public required UiText LevelWhiteText { get; set; }
    public UiText? LevelBackingText { get; set; }
    public required UiImage ThumbnailSkillImage { get; set; }
    public required UiImage LabelWeaponImage { get; set; }
    public required UiText SkillDescriptionText { get; set; }

    public void Init(
        WeaponsData.WeaponDatum weaponDatum,
        WeaponsData.WeaponSkillDatum weaponSkillDatum,
        int oldSkillLevel
    )
    {
        SceneObject.SetActive(false);
        (_oldLevel, _newLevel) = (oldSkillLevel, weaponSkillDatum.Level);
        ThumbnailSkillImage.Sprite = weaponSkillDatum.IconNormal;
        LabelWeaponImage.Sprite = weaponDatum.IconLabel;
        SkillDescriptionText.Text = weaponSkillDatum.Description;
        Present();
    }

    /// <summary>Called by the animation: "old" shows the former level, anything else the new one.</summary>
    public void UpdateLevelText(string arg)
    {
        // The match is exact, so "Old" would show the new level. The backing text copies this
        // result and must therefore be set second.
        LevelWhiteText.Text = LevelString.Format(arg == "old" ? _oldLevel : _newLevel);
        LevelBackingText?.Text = LevelWhiteText.Text;
    }
}
