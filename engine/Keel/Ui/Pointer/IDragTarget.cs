namespace Keel.Ui;

/// <summary>A component that follows a finger which went down on its object and then moved.</summary>
public interface IDragTarget
{
    void OnDragBegin(UiPointer pointer);

    void OnDrag(UiPointer pointer);

    void OnDragEnd(UiPointer pointer);
}
