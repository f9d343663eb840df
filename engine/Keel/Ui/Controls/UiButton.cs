namespace Keel.Ui;

/// <summary>A control that does something when it is clicked.</summary>
public class UiButton : UiControl, IClickTarget
{
    public UiSignal Clicked { get; } = new();

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
