using Keel.Rendering;
using Keel.Ui;
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Panel;

public partial class BasePanelManager
{
    private const float PlaneDistance = 30f;
    private const float FadeToBlackSeconds = 0.85f;
    private const float FadeFromBlackSeconds = 0.5f;

    private SceneObject? _dlgManagerRoot;
    private UiCanvas? _canvas;
    private UiImage? _fade;
    private UiCanvas? _tooltipCanvas;

    /// <summary>The canvas that panels are put on.</summary>
    public UiCanvas Canvas => Rooted(_canvas);

    /// <summary>Covers the screen and takes every tap while it is active.</summary>
    public UiCanvas TooltipCanvas => Rooted(_tooltipCanvas);

    /// <summary>Screen pixels to a unit of the panel canvas.</summary>
    public float Scale => Canvas.ScaleFactor;

    /// <summary>Builds the panel, fade and tooltip canvases under the application's root.</summary>
    public void SetRoot(BaseGameManager gm)
    {
        var root = SceneObject.Create<UiRect>(nameof(BasePanelManager), gm.Root);
        root.Layer = Layer.Named("UI");
        _canvas = root.FGetComp<UiCanvas>();
        if (gm.CameraManager.IsAlive())
            SetCanvasCamera(gm.CameraManager.MainUICamera?.Camera);
        else
            _canvas.Mode = UiCanvasMode.Overlay;

        _dlgManagerRoot = root;
        root.FGetComp<UIRayCaster>();
        var scaler = root.FGetComp<UiScaler>();
        scaler.Mode = UiScaleMode.Expand;
        scaler.ReferenceResolution = new Vector2(1920, 1080);

        SetUpFade(root, gm);
        SetUpTooltip(root, gm);
    }

    /// <summary>Draws panels and tooltips through a camera. When it goes with its scene, they are overlays again.</summary>
    public void SetCanvasCamera(Camera? camera)
    {
        (Canvas.Mode, Canvas.Camera) = (UiCanvasMode.Camera, camera);
        Canvas.SortingLayer = "panel";
        Canvas.PlaneDistance = PlaneDistance;

        if (_tooltipCanvas.IsAlive())
            (_tooltipCanvas.Mode, _tooltipCanvas.Camera) = (UiCanvasMode.Camera, camera);
    }

    /// <summary>Blacks the screen out. It stays black, and takes every tap, until <see cref="FadeFromBlack"/>.</summary>
    public virtual Task FadeToBlackAsync()
    {
        Rooted(_fade).SetActive(true);
        return FadeAsync(from: 0, to: 1, FadeToBlackSeconds);
    }

    public virtual async Task FadeFromBlack()
    {
        await FadeAsync(from: 1, to: 0, FadeFromBlackSeconds);
        _fade.SetActive(false);
    }

    protected virtual void SetUpFade(SceneObject rootObject, BaseGameManager gm) =>
        _fade = CreateCover(rootObject, gm, "fade", "ui_top", sortingOrder: 50).Require<UiImage>();

    protected virtual void SetUpTooltip(SceneObject rootObject, BaseGameManager gm)
    {
        _tooltipCanvas = CreateCover(rootObject, gm, "tooltip", "tooltip", sortingOrder: 10);
        _tooltipCanvas.Mode = UiCanvasMode.Overlay;
    }

    // An inactive copy of the still empty panel canvas, with an invisible image that catches taps.
    private static UiCanvas CreateCover(
        SceneObject rootObject,
        BaseGameManager gm,
        string name,
        string sortingLayer,
        int sortingOrder
    )
    {
        var cover = rootObject.Copy(gm.Root);
        cover.Name = name;

        var canvas = cover.Require<UiCanvas>();
        (canvas.SortingLayer, canvas.SortingOrder) = (sortingLayer, sortingOrder);
        var image = cover.FGetComp<UiImage>();
        (image.Color, image.TakesPointer) = (Color.Clear, true);

        cover.SetActive(false);
        return canvas;
    }

    private static T Rooted<T>(T? part)
        where T : class => part ?? throw new InvalidOperationException("The panel manager has not been given a root.");

    private Task FadeAsync(float from, float to, float seconds)
    {
        var fade = Rooted(_fade);
        fade.Color = Color.Black.WithAlpha(from);
        return Tween
            .Value(fade, from, to, seconds, alpha => fade.Color = Color.Black.WithAlpha(alpha))
            .OnRealTime()
            .Ended;
    }
}
