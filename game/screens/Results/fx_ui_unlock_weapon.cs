using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Presents a new weapon with its model, which a camera of the overlay draws into a texture.</summary>
public sealed class fx_ui_unlock_weapon : UnlockOverlay
{
    /// <summary>A name of this many characters gets a line for each word.</summary>
    private const int LongName = 10;

    private static readonly ShaderProperty s_lerpColor = ShaderProperty.Named("_LerpColor");

    public required Transform WeaponHolderRect { get; set; }
    public required UiText WeaponNameWhiteText { get; set; }
    public UiText? WeaponNameBackingText { get; set; }
    public required UiText WeaponTypeWhiteText { get; set; }
    public UiText? WeaponTypeBackingText { get; set; }
    public required UiText WeaponDescriptionText { get; set; }

    public async Task Init(WeaponsData.WeaponDatum weaponDatum)
    {
        SceneObject.SetActive(false);
        var name = weaponDatum.Name;
        WeaponNameWhiteText.Text = name.Length < LongName ? name : name.Replace(' ', '\n') + '\n';
        WeaponNameBackingText?.Text = WeaponNameWhiteText.Text;
        WeaponTypeWhiteText.Text = "Weapon";
        WeaponTypeBackingText?.Text = WeaponTypeWhiteText.Text;
        WeaponDescriptionText.Text = weaponDatum.Description;

        var model = await ResourceLoader.InstantiateAsync(
            BattleAddresses.WeaponOnShow(weaponDatum.Id),
            WeaponHolderRect
        );
        if (!this.IsAlive())
            return;

        model?.SetLayerRecursively(Layer.Named("ToRenderTexture"));
        Present();
    }

    /// <summary>Called by the animation: "black" makes the model a silhouette, anything else reveals it.</summary>
    public void LerpColor(string arg) =>
        WeaponHolderRect
            .GetInChildren<SkinnedMeshView>()
            ?.OwnMaterial()
            ?.Properties.Set(s_lerpColor, arg == "black" ? Color.Black : Color.White.WithAlpha(0));
}
