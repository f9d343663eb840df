namespace Keel.Ui;

public enum UiControlState
{
    Normal,

    /// <summary>The mouse is over it.</summary>
    Highlighted,
    Pressed,

    /// <summary>It was the last to be pressed.</summary>
    Selected,
    Disabled,
}
