/*
 * Does the interface's work in two engine phases, which the constructor registers for. RouteInput
 * hands the frame's events to the pointer router and the focused text field, then updates the
 * hover; Step advances the fades, fits the canvases and settles the layout queue last. Hit tests
 * walk the order that SortCanvases builds.
 */
using Keel.Input;

namespace Keel.Ui;

/// <summary>The interface's share of the frame: it routes input, steps tints, fits canvases and settles layout.</summary>
internal sealed class UiSystem
{
    private static readonly Slot<UiSystem> s_current = new(() => new UiSystem());

    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiCanvas> _sorted = [];
    private readonly List<UiGraphic> _fading = [];
    private readonly List<UiGraphic> _hits = [];
    private readonly UiPointer _probe = new();
    private readonly InputState _input = InputState.Current;

    private UiSystem()
    {
        Pointers = new PointerRouter(this);
        Engine.Current.On(FramePhase.Pointers, RouteInput);
        Engine.Current.On(FramePhase.Layout, Step);
    }

    public static UiSystem Current => s_current.Value;

    public PointerRouter Pointers { get; }

    public LayoutQueue Layouts { get; } = new();

    /// <summary>The control that was pressed last, which keys go to.</summary>
    public UiControl? Focus
    {
        get;
        set
        {
            // The new value is stored before either control refreshes, so one that reads Focus
            // while refreshing sees the change.
            var before = field;
            field = value;
            _input.WantsText = value is UiTextField;
            before?.RefreshState();
            value?.RefreshState();
        }
    }

    public void Add(UiCanvas canvas) => _canvases.Add(canvas);

    public void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    public void KeepFading(UiGraphic graphic)
    {
        // A graphic listed twice would be stepped twice a frame and fade too fast.
        if (!_fading.Contains(graphic))
            _fading.Add(graphic);
    }

    /// <summary>
    /// Returns a shared list, back to front, which the next call clears and refills.
    /// </summary>
    public List<UiCanvas> SortCanvases()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.SortsItself || !canvas.Root.Enabled || canvas.DrawnThrough is { IsRunning: false })
                continue;

            // An insertion sort: there are few canvases, and equals must keep the order they were enabled in.
            var index = _sorted.Count;
            while (index > 0 && RankOf(_sorted[index - 1]).CompareTo(RankOf(canvas)) > 0)
                index--;
            _sorted.Insert(index, canvas);
        }

        return _sorted;
    }

    public UiGraphic? TopGraphicAt(Vector2 screenPoint)
    {
        _probe.Position = screenPoint;
        return TopGraphicAt(_probe);
    }

    public UiGraphic? TopGraphicAt(UiPointer pointer)
    {
        var canvases = SortCanvases();
        // Starts at the front canvas and stops at the first that gives a hit. This relies on _hits
        // being empty on entry, hence the Clear below.
        for (var i = canvases.Count - 1; i >= 0 && _hits.Count == 0; i--)
            canvases[i].UiRect.Raycaster?.Raycast(pointer, _hits);

        var top = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
        return top;
    }

    /// <summary>
    /// Compared from left to right: (0, 5, 9) lies behind (1, 0, 0), and without a camera the
    /// infinite depth puts a canvas in front of finite ones.
    /// </summary>
    private static (float Camera, int Layer, int Order) RankOf(UiCanvas canvas) =>
        (canvas.DrawnThrough?.Depth ?? float.PositiveInfinity, canvas.LayerRank, canvas.SortingOrder);

    private void RouteInput()
    {
        foreach (var input in _input.Events)
        {
            // Routing comes first, so a press that moves the focus is then offered to the newly
            // focused field too.
            Pointers.Route(input);
            (Focus as UiTextField)?.Edit(input);
        }

        Pointers.UpdateHover();
    }

    private void Step()
    {
        // Runs backwards, as RemoveAt then shifts only entries that have been stepped already.
        for (var i = _fading.Count - 1; i >= 0; i--)
            if (!_fading[i].StepFade(Clock.RealFrameTime))
                _fading.RemoveAt(i);

        foreach (var canvas in _canvases)
            canvas.Fit();
        Layouts.Settle();
    }
}
