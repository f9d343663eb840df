namespace Keel.Ui;

/// <summary>A component of the interface. The transform of its object must be a <see cref="Ui.UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect =>
        Transform as UiRect
        ?? throw new InvalidOperationException($"{this} needs a UiRect: give {Transform.Path} a `rect:`.");

    internal override void OnAttached() => UiRect.Register(this);

    protected override void OnEnabled() => UiRect.MarkAllStale();

    protected override void OnDisabled() => UiRect.MarkAllStale();

    /// <summary>Stores a value and answers whether it differs from the old one.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        return true;
    }

    /// <summary>Stores a value that a canvas's picture or hits depend on.</summary>
    protected void Redraw<T>(ref T field, T value)
    {
        if (Change(ref field, value) && IsRunning)
            UiRect.MarkDrawingStale();
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void Relayout<T>(ref T field, T value)
    {
        if (Change(ref field, value) && IsRunning)
            UiRect.MarkLayoutStale();
    }
}
