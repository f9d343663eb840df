namespace Keel.Ui;

/// <summary>Cuts all below it to the opaque part of the graphic on its object or, without one, to its rectangle.</summary>
public sealed class UiMask : UiComponent
{
    /// <summary>Whether that graphic is also drawn.</summary>
    public bool ShowGraphic
    {
        get;
        set => Redraw(ref field, value);
    } = true;
}
