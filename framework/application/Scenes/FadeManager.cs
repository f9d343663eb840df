/*
 * Builds the screen fade from a built-in asset under the game root, then passes fade requests on
 * to it; until SetRoot has found one, both requests answer null.
 */
using Keel.Ui;
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Scene;

/// <summary>A fade of the whole screen, above all panels.</summary>
public sealed class FadeManager : IFadeable
{
    private const float Seconds = 0.5f;

    private ScreenFade? _fade;

    public void SetRoot(BaseGameManager gm)
    {
        var root = UiRect.Create("FadeManager").SceneObject;
        root.SetParent(gm.Root);
        root.Layer = Layer.Named("UI");

        var canvas = root.FGetComp<UiCanvas>();
        canvas.Mode = UiCanvasMode.Camera;
        // Read once, so a UI camera made after this call does not reach the canvas.
        canvas.Camera = gm.CameraManager?.MainUICamera?.Camera;
        canvas.SortingLayer = "fade";
        _fade = (AssetStore.Current.LoadBuiltIn("FadeCanvas")?.Instantiate(root.Transform)).FGetComp<ScreenFade>();
    }

    public Routine? FadeIn() => _fade?.FadeIn(Seconds);

    public Routine? FadeOut() => _fade?.FadeOut(Seconds);
}
