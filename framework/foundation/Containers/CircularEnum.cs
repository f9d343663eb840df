namespace TarnRuntime.Util;

/// <summary>A cursor that goes round the values of an enumeration. Its operators change the cursor itself.</summary>
public sealed class CircularEnum<T>
    where T : struct
{
    private CircularValue<T> _values;

    public CircularEnum(T e)
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("T must be an enumerated type");

        var values = (T[])Enum.GetValues(typeof(T));
        _values = new CircularValue<T>(values, Array.IndexOf(values, e));
    }

    public T Curr => _values.Curr;

    public static CircularEnum<T> operator ++(CircularEnum<T> a)
    {
        a._values++;
        return a;
    }

    public static CircularEnum<T> operator --(CircularEnum<T> a)
    {
        a._values--;
        return a;
    }
}
