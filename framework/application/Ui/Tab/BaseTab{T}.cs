namespace TarnRuntime.Ui.Tab;

/// <summary>A page that knows which tab it belongs to.</summary>
public abstract class BaseTab<T> : BaseTab
    where T : struct, Enum
{
    public abstract T Tab { get; }
}
