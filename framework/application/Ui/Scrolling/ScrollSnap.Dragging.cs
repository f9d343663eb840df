/*
 * Turns a drag into a choice of page. DragStart notes time and place, OnDrag stops a running glide
 * so that it does not pull against the pointer, and DragEnd picks the nearest page and starts the
 * glide that OnFrame carries on.
 */
namespace TarnRuntime.Ui;

public sealed partial class ScrollSnap
{
    /// <summary>Units per second above which a short drag still turns the page.</summary>
    private static readonly float s_speedThreshold = 100f;

    /// <summary>Units above which a slow drag still turns the page.</summary>
    private static readonly float s_distanceThreshold = 50f;

    private float _dragStartTime;
    private Vector3 _startPosition;

    private bool IgnoresDrags => LerpLock && IsLerp;

    public void DragStart()
    {
        if (IgnoresDrags)
            return;

        (_dragStartTime, _startPosition) = (Clock.Time, ContainerPosition);
        OnMoveStarted?.Invoke();
    }

    public void OnDrag()
    {
        if (!IgnoresDrags)
            IsLerp = false;
    }

    public void DragEnd()
    {
        if (IgnoresDrags)
            return;

        if (_isHorizontal && _positions.Count > 0)
        {
            var page = _positions.Index().MinBy(entry => Vector3.Distance(entry.Item, ContainerPosition)).Index;
            // Still nearest to the old page, so a flick may turn one page, within the row.
            if (page == CurrentScreen)
                page = int.Clamp(page + PagesFlicked(), 0, _positions.Count - 1);

            // Must come before CurrentScreen is set, since notify compares with the old page.
            StartLerp(page, notify: page != CurrentScreen);
            CurrentScreen = page;
        }

        _startPosition = Vector3.Zero;
    }

    /// <summary>
    /// 30 units left in 0.2 seconds is 150 a second, above 100, so it gives 1, the next page.
    /// </summary>
    private int PagesFlicked()
    {
        var distance = Vector3.Distance(ContainerPosition, _startPosition);
        var speed = distance / (Clock.Time - _dragStartTime);
        var meant = speed > s_speedThreshold || distance > s_distanceThreshold;
        return meant ? MathF.Sign(_startPosition.X - ContainerPosition.X) : 0;
    }
}
