namespace Keel.Ui;

/// <summary>A component that hears of a finger going down on its object, and of that finger's release.</summary>
public interface IPressTarget
{
    void OnPointerDown(UiPointer pointer);

    /// <summary>Also called when the press becomes another object's drag.</summary>
    void OnPointerUp(UiPointer pointer);
}
