namespace Keel.Ui;

/// <summary>Lines its children up from left to right.</summary>
public sealed class UiRow() : UiLayout(UiAxis.Horizontal);
