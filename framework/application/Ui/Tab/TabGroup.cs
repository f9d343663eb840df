/*
 * Raises the chosen toggle's position as a T; Set converts back and chooses through the base
 * class.
 */
namespace TarnRuntime.Ui.Tab;

/// <summary>A tab group that only announces the chosen tab.</summary>
public class TabGroup<T> : BaseTabGroup
    where T : struct, Enum
{
    public event Action<T>? EvtToggleClick;

    public T Current => ConvertIndexToType(CurrentIndex);

    public virtual void Set(T t) => Set(ConvertTypeToIndex(t));

    /// <summary>
    /// An override needs its inverse in ConvertIndexToType, or Current misreads.
    /// </summary>
    protected virtual int ConvertTypeToIndex(T t) => Convert.ToInt32(t);

    protected virtual T ConvertIndexToType(int i) => ToTab<T>(i);

    protected override void OnToggleClick(int i) => EvtToggleClick?.Invoke(ConvertIndexToType(i));
}
