namespace Keel.Ui;

/// <summary>An event of a control. Unlike with a plain event, anyone may raise it or replace all its listeners.</summary>
public sealed class UiSignal
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    /// <summary>Makes a listener the only one.</summary>
    public void Replace(Action listener) => _listeners = listener;

    public void Raise() => _listeners?.Invoke();
}
