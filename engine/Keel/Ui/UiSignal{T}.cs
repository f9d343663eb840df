namespace Keel.Ui;

/// <summary>A <see cref="UiSignal"/> that carries a value.</summary>
public sealed class UiSignal<T>
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Clear() => _listeners = null;

    /// <summary>Makes a listener the only one.</summary>
    public void Replace(Action<T> listener) => _listeners = listener;

    public void Raise(T value) => _listeners?.Invoke(value);
}
