namespace Keel.Ui;

/// <summary>Picks a number by pressing or dragging along a track, from the left or the bottom.</summary>
public sealed class UiSlider : UiControl, IDragTarget
{
    // Kept as given, so that it does not matter whether the value or its range is set first.
    private float _value;

    public UiAxis Axis { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(_value) : _value));
        set
        {
            var before = Value;
            _value = value;
            if (Value == before)
                return;

            ShowValue();
            ValueChanged.Raise(Value);
        }
    }

    /// <summary>Stretched over its parent as far as the value goes.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public UiRect? Handle { get; set; }

    public UiSignal<float> ValueChanged { get; } = new();

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDragBegin(UiPointer pointer) { }

    public void OnDrag(UiPointer pointer)
    {
        var track = (Handle ?? Fill)?.Parent as UiRect ?? UiRect;
        if (IsUsable && track.TryScreenToLocal(pointer.Position, out var point))
            Value = float.Lerp(Min, Max, ((point - track.Rect.Min) / track.Size)[(int)Axis]);
    }

    public void OnDragEnd(UiPointer pointer) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private void ShowValue()
    {
        if (!IsRunning)
            return;

        var share = Max > Min ? (Value - Min) / (Max - Min) : 0f;
        AnchorBetween(Fill, 0f, share);
        AnchorBetween(Handle, share, share);
    }

    private void AnchorBetween(UiRect? rect, float from, float to)
    {
        rect?.AnchorMin = rect.AnchorMin.WithElement((int)Axis, from);
        rect?.AnchorMax = rect.AnchorMax.WithElement((int)Axis, to);
    }
}
