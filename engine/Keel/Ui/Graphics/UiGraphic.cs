namespace Keel.Ui;

/// <summary>Something that a canvas draws in a rectangle. An object has at most one.</summary>
public abstract class UiGraphic : UiComponent
{
    private UiMesh? _mesh;
    private Rect? _meshArea;
    private (Color From, Color To, float Seconds, float Elapsed) _fade;
    private Color _tint = Color.White;

    public Color Color
    {
        get;
        set => Remesh(ref field, value);
    } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    [Transient]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What a control multiplies the colour by, to show its state.</summary>
    public Color Tint => _tint;

    /// <summary>Whether pointers hit it, visible or not, and so miss all that lies behind.</summary>
    public bool TakesPointer
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>Whether it adds light and covers nothing, as a glow does.</summary>
    public bool Additive
    {
        get;
        set => Remesh(ref field, value);
    }

    /// <summary>Whether every <see cref="UiHole"/> that comes before it in the tree is cut out of it.</summary>
    public bool CutByHoles
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Whether it is drawn only outside the mask above it, rather than only inside.</summary>
    protected internal virtual bool InvertsMask => false;

    /// <summary>Takes the tint to a colour over seconds of real time.</summary>
    public void FadeTint(Color tint, float seconds)
    {
        _fade = (_tint, tint, seconds, 0f);
        if (StepFade(0f))
            UiSystem.Current.KeepFading(this);
    }

    /// <summary>Its quads, rebuilt if it has changed since they were last asked for.</summary>
    public UiMesh GetMesh()
    {
        _mesh ??= new UiMesh();
        if (!Change(ref _meshArea, UiRect.Rect))
            return _mesh;

        _mesh.Clear();
        BuildMesh(_mesh, UiRect.Rect);
        if (Additive)
            _mesh.MakeAdditive();
        return _mesh;
    }

    /// <summary>The size that shows it best, which layouts and fitters ask for.</summary>
    public virtual float PreferredSize(UiAxis axis) => 0f;

    /// <summary>Whether a point inside its rectangle, in its own space, counts as a hit.</summary>
    public virtual bool IsHitAt(Vector2 point) => true;

    /// <summary>Answers whether the fade goes on.</summary>
    internal bool StepFade(float seconds)
    {
        _fade.Elapsed += seconds;
        var goesOn = _fade.Elapsed < _fade.Seconds;
        Redraw(ref _tint, goesOn ? Color.Lerp(_fade.From, _fade.To, _fade.Elapsed / _fade.Seconds) : _fade.To);
        return goesOn;
    }

    protected abstract void BuildMesh(UiMesh mesh, Rect area);

    /// <summary>Stores a value that the mesh depends on, and answers whether it changed.</summary>
    protected bool Remesh<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return false;

        _meshArea = null;
        if (IsRunning)
            UiRect.MarkDrawingStale();
        return true;
    }

    /// <summary>Stores a value that both the mesh and the preferred size depend on.</summary>
    protected void Remeasure<T>(ref T field, T value)
    {
        if (Remesh(ref field, value) && IsRunning)
            UiRect.MarkLayoutStale();
    }
}
