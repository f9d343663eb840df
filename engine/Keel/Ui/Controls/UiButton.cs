namespace Keel.Ui;

public class UiButton : UiControl, IClickTarget
{
    public UiSignal Clicked { get; } = new();

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
