/*
 * Keeps the components of a rectangle at hand and reports its changes. Register fills the fields,
 * and the properties filter them at each read, so a component that is switched off drops out
 * without being registered anew. The overrides at the end send changes to MarkDrawingStale, which
 * revises the root canvas, and MarkLayoutStale, which queues a rectangle for LayoutQueue to
 * settle.
 */
namespace Keel.Ui;

// The components that drawing, hit tests and layout look for, kept here so that a walk of the tree searches nothing.
public sealed partial class UiRect
{
    private UiCanvas? _canvas;
    private UiScaler? _scaler;
    private UiRaycaster? _raycaster;
    private UiGroup? _group;
    private UiGraphic? _graphic;
    private UiMask? _mask;
    private UiHole? _hole;
    private UiLayout? _layout;
    private UiLayoutHint? _hint;
    private UiFitter? _fitter;
    private UiControl? _control;

    /// <summary>The outermost canvas on this object or above it.</summary>
    public UiCanvas? RootCanvas
    {
        get
        {
            UiCanvas? root = null;
            // The walk does not stop at the first canvas: each one found higher up replaces it,
            // and nodes without one leave it as it is.
            for (Transform? node = this; node is not null; node = node.Parent)
                root = (node as UiRect)?.Canvas ?? root;
            return root;
        }
    }

    /// <summary>
    /// Unlike the others, a canvas counts even while it is disabled, so RootCanvas still finds it.
    /// </summary>
    internal UiCanvas? Canvas => _canvas.IfAlive();
    internal UiScaler? Scaler => IfOn(_scaler);
    internal UiRaycaster? Raycaster => IfOn(_raycaster);
    internal UiGroup? Group => IfOn(_group);
    internal UiGraphic? Graphic => IfOn(_graphic);
    internal UiMask? Mask => IfOn(_mask);
    internal UiHole? Hole => IfOn(_hole);
    internal UiLayout? Layout => IfOn(_layout);
    internal UiLayoutHint? Hint => IfOn(_hint);
    internal UiFitter? Fitter => IfOn(_fitter);
    internal UiControl? Control => IfOn(_control);

    /// <summary>
    /// Each cast that fails keeps the old value, so one call changes only the fields whose type
    /// fits. A second component of a kind takes the place of the first.
    /// </summary>
    internal void Register(UiComponent component)
    {
        _canvas = component as UiCanvas ?? _canvas;
        _scaler = component as UiScaler ?? _scaler;
        _raycaster = component as UiRaycaster ?? _raycaster;
        _group = component as UiGroup ?? _group;
        _graphic = component as UiGraphic ?? _graphic;
        _mask = component as UiMask ?? _mask;
        _hole = component as UiHole ?? _hole;
        _layout = component as UiLayout ?? _layout;
        _hint = component as UiLayoutHint ?? _hint;
        _fitter = component as UiFitter ?? _fitter;
        _control = component as UiControl ?? _control;
    }

    internal void MarkDrawingStale() => RootCanvas?.Revise();

    /// <summary>Queues the outermost layout that depends on this rectangle.</summary>
    internal void MarkLayoutStale()
    {
        var top = this;
        // Climbs only through direct parents with an enabled layout. For a column in a row in a
        // plain panel, the row is queued; a layout above the panel is not reached.
        while (top.Parent is UiRect { Layout: not null } parent)
            top = parent;

        if (top.SceneObject.ActiveInHierarchy && (top.Layout is not null || top.Fitter is not null))
            UiSystem.Current.Layouts.Add(top);
    }

    internal void MarkAllStale()
    {
        MarkDrawingStale();
        MarkLayoutStale();
    }

    protected override void OnEnabled() => MarkAllStale();

    protected override void OnDisabled() => MarkAllStale();

    private protected override void OnChildrenChanged() => MarkAllStale();

    /// <summary>
    /// Being moved only revises the drawing. Layouts move their children themselves, and no size
    /// depends on a position.
    /// </summary>
    private protected override void OnPlaced()
    {
        // A root canvas is drawn in its own space, so following its camera changes nothing in the picture.
        if (SceneObject.ActiveInHierarchy && RootCanvas is { } root && root != _canvas)
            root.Revise();
    }

    private static T? IfOn<T>(T? component)
        where T : Component => component is { Enabled: true, IsDestroyed: false } ? component : null;
}
