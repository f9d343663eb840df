using Keel.Rendering;

namespace Keel.Ui;

/// <summary>
/// The top of an interface tree, which it sizes to the screen. Inside another canvas it only hides its subtree while
/// switched off or, with <see cref="OverrideSorting"/>, lifts it out of the order of the tree.
/// </summary>
public sealed partial class UiCanvas : UiComponent
{
    private UiSystem? _system;

    public UiCanvasMode Mode
    {
        get;
        set => Refit(ref field, value);
    }

    public Camera? Camera
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>World units from the camera to the canvas.</summary>
    public float PlaneDistance
    {
        get;
        set => Refit(ref field, value);
    } = 30f;

    /// <summary>One of <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            LayerRank = SortingLayers.RankOf(value);
            Refit(ref field, value);
        }
    } = SortingLayers.Default;

    /// <summary>Within a sorting layer, higher is in front.</summary>
    public int SortingOrder
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>Whether a nested canvas sorts by its own layer and order. It then needs a raycaster of its own.</summary>
    public bool OverrideSorting
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>The outermost canvas around this one; itself when there is none.</summary>
    public UiCanvas Root => UiRect.RootCanvas ?? this;

    /// <summary>Screen pixels to a unit of the root canvas.</summary>
    public float ScaleFactor => Root.UiRect.Scaler?.ScaleFor(Root.PixelSize) ?? 1f;

    /// <summary>The camera after which the canvas is drawn; none for an overlay.</summary>
    public Camera? DrawnThrough =>
        Root is { Mode: UiCanvasMode.Camera } root && root.Camera.IsAlive() ? root.Camera : null;

    internal int LayerRank { get; private set; }

    /// <summary>Counts the changes in the tree of a root canvas that can alter a picture or a hit.</summary>
    internal int Revision { get; private set; }

    internal bool SortsItself => OverrideSorting || Root == this;

    private Vector2 PixelSize => Vector2.Max(DrawnThrough?.PixelSize ?? Screen.Size, Vector2.One);

    /// <summary>Whether an object is drawn and hit as a part of its parent.</summary>
    internal static bool GoesWithParent(Transform child) =>
        child.SceneObject.ActiveSelf && (child as UiRect)?.Canvas is null or { Enabled: true, OverrideSorting: false };

    internal void Revise()
    {
        Revision++;
        _system?.Pointers.MarkHoverStale();
    }

    /// <summary>Sizes a root canvas to its viewport and stands it there.</summary>
    internal void Fit()
    {
        if (Root != this)
            return;

        var (rect, pixels, scale) = (UiRect, PixelSize, ScaleFactor);
        rect.Pivot = new Vector2(0.5f);
        rect.Size = pixels / scale;
        if (DrawnThrough is not { } camera)
        {
            Stand(new Vector3(pixels / 2f, 0f), Quaternion.Identity, scale);
            return;
        }

        var eye = camera.Transform;
        Stand(
            eye.Position + eye.Forward * PlaneDistance,
            eye.Rotation,
            camera.ViewHeightAt(PlaneDistance) / rect.Size.Y
        );
    }

    protected override void OnWake() => _system = UiSystem.Current;

    protected override void OnEnabled()
    {
        UiSystem.Current.Add(this);
        Fit();
        UiRect.MarkDrawingStale();
    }

    protected override void OnDisabled()
    {
        UiSystem.Current.Remove(this);
        UiRect.MarkDrawingStale();
    }

    private void Stand(Vector3 position, Quaternion rotation, float scale)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
    }

    private void Refit<T>(ref T field, T value)
    {
        if (!Change(ref field, value) || !IsRunning)
            return;

        Fit();
        UiRect.MarkDrawingStale();
    }
}
