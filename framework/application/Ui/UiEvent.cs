using Keel.Ui;

namespace TarnRuntime.Ui;

/// <summary>Hands the presses and clicks on its object to callbacks.</summary>
public class UiEvent : Component, IPressTarget, IClickTarget
{
    private bool _pressed;
    private Action<UiPointer>? _onClick;
    private Action<UiPointer>? _onDown;
    private Action<UiPointer>? _onUp;
    private Action? _onDestroy;

    /// <summary>Also forgets a press in progress.</summary>
    public void SetClickCallback(Action<UiPointer>? callback) => (_onClick, _pressed) = (callback, false);

    public void SetDownCallback(Action<UiPointer>? callback) => _onDown = callback;

    public void SetUpCallback(Action<UiPointer>? callback) => _onUp = callback;

    /// <summary>Runs in place of the up callback when the object is destroyed under the finger.</summary>
    public void SetDestroyCallback(Action? callback) => _onDestroy = callback;

    public virtual void OnPointerClick(UiPointer pointer) => _onClick?.Invoke(pointer);

    public virtual void OnPointerDown(UiPointer pointer)
    {
        _onDown?.Invoke(pointer);
        _pressed = true;
    }

    public virtual void OnPointerUp(UiPointer pointer)
    {
        _onUp?.Invoke(pointer);
        _pressed = false;
    }

    protected override void OnDestroyed()
    {
        if (_pressed)
            _onDestroy?.Invoke();
    }
}
