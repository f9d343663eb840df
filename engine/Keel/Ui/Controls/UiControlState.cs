namespace Keel.Ui;

/// <summary>What a control shows of its use.</summary>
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
