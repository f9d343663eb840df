namespace Keel.Ui;

/// <summary>Sizes its rectangle to what the text, picture or layout on it prefers.</summary>
public sealed class UiFitter : UiComponent
{
    public bool Width
    {
        get;
        set => Relayout(ref field, value);
    }

    public bool Height
    {
        get;
        set => Relayout(ref field, value);
    }

    internal bool Fits(UiAxis axis) => axis == UiAxis.Horizontal ? Width : Height;
}
