namespace Keel.Ui;

/// <summary>A component that hears of the wheel turning while the mouse is over its object.</summary>
public interface IWheelTarget
{
    void OnWheel(UiPointer pointer);
}
