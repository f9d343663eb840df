namespace TarnRuntime.Ui.Tab;

/// <summary>A page that a tab group shows and hides.</summary>
public abstract class BaseTab : Component;
