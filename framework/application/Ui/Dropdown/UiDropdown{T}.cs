namespace TarnRuntime.Ui.Dropdown;

/// <summary>A dropdown whose options are the values of an enumeration, in order from 0.</summary>
public class UiDropdown<T> : UiDropdown
    where T : struct, Enum
{
    public T Current => (T)Enum.ToObject(typeof(T), CurrentIndex);

    public void Set(T arg) => Set(Convert.ToInt32(arg));
}
