namespace Keel.Ui;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class UiColumn() : UiLayout(UiAxis.Vertical);
