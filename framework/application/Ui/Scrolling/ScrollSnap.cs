using Keel.Ui;
using TarnRuntime.Extensions;

namespace TarnRuntime.Ui;

/// <summary>Makes the scroll view on its object rest on one of a row of equal pages. It glides on game time.</summary>
public sealed partial class ScrollSnap : Component
{
    private const float ShortestGlide = 0.01f;

    private readonly List<Vector3> _positions = [];

    /// <summary>Seconds that a glide takes from one page to the next.</summary>
    [Content]
    private float _totalLerpDuration = 0.3f;

    [Content]
    private bool _isHorizontal = true;

    [Content]
    private bool _isVertical = false;

    [Content]
    private int _screens = 1;

    [Content]
    private int _startingScreen = 1;

    private UiScrollView? _scrollView;
    private Transform? _screensContainer;
    private bool _calculatePosition;
    private Vector3 _lerpTarget;
    private Vector3 _lerpStartPosition;
    private float _lerpStartTime;
    private float _lerpDuration;
    private bool _needNotify;

    public event Action? OnMoveStarted;

    public event Action? OnMoveEnded;

    public event Action<int>? OnCurrentScreenChanged;

    /// <summary>The page that it rests on or glides to, from 0.</summary>
    public int CurrentScreen { get; private set; }

    /// <summary>Whether it is gliding.</summary>
    public bool IsLerp { get; private set; }

    /// <summary>Whether drags are ignored during a glide.</summary>
    public bool LerpLock { get; set; }

    private Vector3 ContainerPosition
    {
        get => _screensContainer?.LocalPosition ?? default;
        set => _screensContainer?.LocalPosition = value;
    }

    public void SetMoveStartedDelegate(Action handler) => OnMoveStarted += handler;

    public void SetMoveEndedDelegate(Action handler) => OnMoveEnded += handler;

    public void SetScreenChangedDelegate(Action<int> handler) => OnCurrentScreenChanged += handler;

    /// <summary>The pages are measured anew in the next frame.</summary>
    public void SetScreenCount(int count) => (_screens, _calculatePosition) = (count, false);

    public void SetScreen(int newScreen, bool lerp)
    {
        if (newScreen == CurrentScreen)
            return;

        if (lerp)
        {
            StartLerp(newScreen, notify: true);
            OnMoveStarted?.Invoke();
        }
        else
        {
            // A glide that went on would carry the content off the page again.
            IsLerp = false;
            JumpTo(newScreen);
        }

        CurrentScreen = newScreen;
    }

    /// <summary>Glides by so many pages, as far as there are any, and answers whether the page changed.</summary>
    public bool ScrollByCode(int scroll)
    {
        _positions.Sort(static (a, b) => b.X.CompareTo(a.X));
        var target = int.Clamp(CurrentScreen + scroll, 0, _screens - 1);
        if (target == CurrentScreen)
            return false;

        StartLerp(target, notify: true);
        CurrentScreen = target;
        return true;
    }

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        if (!_calculatePosition)
        {
            RecordPages();
            _calculatePosition = true;
            OnCurrentScreenChanged?.Invoke(_startingScreen);
        }

        if (IsLerp)
            Glide();
    }

    protected override void OnDestroyed() => (OnMoveStarted, OnMoveEnded, OnCurrentScreenChanged) = (null, null, null);

    private void Init()
    {
        _scrollView = this.FGetComp<UiScrollView>();
        _screensContainer = _scrollView.Content;
        (_scrollView.Inertia, _scrollView.Horizontal, _scrollView.Vertical) = (false, _isHorizontal, _isVertical);

        // The wheel would leave the content between two pages.
        _scrollView.WheelStep = 0f;
        IsLerp = _calculatePosition = false;
        RecordPages();
        CurrentScreen = _startingScreen;

        var trigger = _scrollView.FGetComp<UiTrigger>();
        trigger.Clear();
        trigger.Add(UiPointerEvent.Drag, _ => OnDrag());
        trigger.Add(UiPointerEvent.DragBegin, _ => DragStart());
        trigger.Add(UiPointerEvent.DragEnd, _ => DragEnd());
    }

    private void RecordPages()
    {
        _positions.Clear();
        for (var page = 0; page < _screens; page++)
        {
            JumpTo(page);
            _positions.Add(ContainerPosition);
        }

        JumpTo(_startingScreen);
    }

    private void JumpTo(int page) => _scrollView?.HorizontalPosition = _screens > 1 ? page / (_screens - 1f) : 0f;

    private void StartLerp(int page, bool notify)
    {
        if (_positions.Count < 2)
            return;

        IsLerp = true;
        (_lerpTarget, _lerpStartPosition, _lerpStartTime) = (_positions[page], ContainerPosition, Clock.Time);
        var pages = Vector3.Distance(_lerpStartPosition, _lerpTarget) / Vector3.Distance(_positions[0], _positions[1]);
        _lerpDuration = _totalLerpDuration * pages is > 0f and < float.PositiveInfinity and var seconds
            ? seconds
            : ShortestGlide;
        _needNotify |= notify;
    }

    private void Glide()
    {
        var progress = (Clock.Time - _lerpStartTime) / _lerpDuration;
        ContainerPosition = Vector3.Lerp(_lerpStartPosition, _lerpTarget, Maths.Clamp01(progress));
        if (progress < 1f)
            return;

        if (_needNotify)
            OnCurrentScreenChanged?.Invoke(CurrentScreen);
        ContainerPosition = _lerpTarget;
        IsLerp = _needNotify = false;
        OnMoveEnded?.Invoke();
    }
}
