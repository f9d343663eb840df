namespace Keel.Ui;

/// <summary>A component that hears of a finger that goes down and up on its object.</summary>
public interface IClickTarget
{
    void OnPointerClick(UiPointer pointer);
}
