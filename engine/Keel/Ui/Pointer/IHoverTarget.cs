namespace Keel.Ui;

/// <summary>A component that hears of the mouse coming over its object or one below it, and leaving.</summary>
public interface IHoverTarget
{
    void OnPointerEnter(UiPointer pointer);

    void OnPointerExit(UiPointer pointer);
}
