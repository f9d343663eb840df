namespace Keel.Ui;

/// <summary>Moves a content rectangle within its parent by drags and the wheel. It runs on real time.</summary>
public sealed class UiScrollView : UiComponent, IPressTarget, IDragTarget, IWheelTarget
{
    private const float RestingSpeed = 1f;
    private const float RestingOverrun = 0.1f;

    /// <summary>How quickly, per second, an overrun springs back.</summary>
    private const float SpringRate = 14f;

    /// <summary>How quickly, per second, the measured speed follows the finger's.</summary>
    private const float SpeedTracking = 20f;

    private UiPointer? _dragger;
    private Vector2 _grabOffset;
    private Vector2 _lastPosition;

    /// <summary>What scrolls. Its parent is the window on it, and usually has a mask.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back, rather than stopping there.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the content coasts on when let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float Glide { get; set; } = 0.05f;

    /// <summary>Units per notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>0 with the content's left end in view, 1 with its right end.</summary>
    [Transient]
    public float HorizontalPosition
    {
        get => Travel() is { Range.X: > 0f } travel ? travel.Travelled.X / travel.Range.X : 0f;
        set
        {
            UiSystem.Current.Layouts.Settle();
            var (travelled, range) = Travel();
            Content?.AnchoredPosition += new Vector2(travelled.X - range.X * value, 0f);
            Velocity = Vector2.Zero;
        }
    }

    private UiRect? Viewport => Content?.Parent as UiRect;

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public void OnPointerDown(UiPointer pointer) => Velocity = Vector2.Zero;

    public void OnPointerUp(UiPointer pointer) { }

    public void OnDragBegin(UiPointer pointer)
    {
        if (Content is null || Viewport?.TryScreenToLocal(pointer.PressPosition, out var grab) != true)
            return;

        _dragger = pointer;
        _lastPosition = Content.AnchoredPosition;
        _grabOffset = _lastPosition - grab;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(UiPointer pointer)
    {
        if (pointer != _dragger || Content is null || Viewport is not { } viewport)
            return;
        if (!viewport.TryScreenToLocal(pointer.Position, out var point))
            return;

        Content.AnchoredPosition += (point + _grabOffset - Content.AnchoredPosition) * FreeAxes;

        // The further it is pulled, the less it follows: never by more than a third of the window.
        var overrun = Overrun();
        var limit = Vector2.Max(viewport.Size / 3f, Vector2.One);
        var followed = Elastic ? overrun * limit / (2f * limit + Vector2.Abs(overrun)) : Vector2.Zero;
        Content.AnchoredPosition += followed - overrun;
    }

    public void OnDragEnd(UiPointer pointer)
    {
        if (pointer == _dragger)
            _dragger = null;
    }

    public void OnWheel(UiPointer pointer)
    {
        if (Content is null)
            return;

        // Most mice have only the one wheel, so it also drives a view that scrolls sideways.
        var notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0f);
        Content.AnchoredPosition -= notches * FreeAxes * WheelStep;
        Content.AnchoredPosition -= Overrun();
        Velocity = Vector2.Zero;
    }

    protected override void OnDisabled() => (_dragger, Velocity) = (null, Vector2.Zero);

    protected override void OnLateFrame()
    {
        var seconds = Clock.RealFrameTime;
        if (Content is null || seconds <= 0f)
            return;

        if (_dragger is null)
        {
            Coast(Content, seconds);
            return;
        }

        var speed = (Content.AnchoredPosition - _lastPosition) / seconds;
        Velocity = Vector2.Lerp(Velocity, speed, 1f - MathF.Exp(-SpeedTracking * seconds));
        _lastPosition = Content.AnchoredPosition;
    }

    private void Coast(UiRect content, float seconds)
    {
        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(Glide, seconds) : Vector2.Zero;
        if (Velocity != Vector2.Zero)
            content.AnchoredPosition += Velocity * seconds;

        var overrun = Overrun();
        if (overrun == Vector2.Zero)
            return;

        var kept = Elastic && overrun.Length() > RestingOverrun ? MathF.Exp(-SpringRate * seconds) : 0f;
        content.AnchoredPosition -= overrun * (1f - kept);
        Velocity *= new Vector2(overrun.X == 0f ? 1f : kept * kept, overrun.Y == 0f ? 1f : kept * kept);
    }

    /// <summary>How far the content is scrolled from its left and bottom ends, and how far it can be.</summary>
    private (Vector2 Travelled, Vector2 Range) Travel()
    {
        if (Content is null || Viewport is not { } viewport)
            return default;

        // Content smaller than the window rests where its pivot says, as if it were the window's size.
        var size = Vector2.Max(Content.Size * Content.LocalScale.XY(), viewport.Size);
        var lowCorner = Content.LocalPosition.XY() - size * Content.Pivot;
        return (viewport.Rect.Min - lowCorner, size - viewport.Size);
    }

    private Vector2 Overrun()
    {
        var (travelled, range) = Travel();
        return (Vector2.Clamp(travelled, Vector2.Zero, range) - travelled) * FreeAxes;
    }
}
