namespace TarnRuntime.Util;

/// <summary>A cursor that goes round the values of an enumeration. Its operators change the cursor itself.</summary>
public sealed class CircularEnum<T>
    where T : struct
{
    private readonly T[] _lst;
    private readonly CircularInt _index;

    public CircularEnum(T e)
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("T must be an enumerated type");

        _lst = (T[])Enum.GetValues(typeof(T));
        _index = new CircularInt(0, _lst.Length - 1, Array.IndexOf(_lst, e));
    }

    public T Curr => _lst[_index.Curr];

    public static CircularEnum<T> operator ++(CircularEnum<T> a)
    {
        a._index.Curr++;
        return a;
    }

    public static CircularEnum<T> operator --(CircularEnum<T> a)
    {
        a._index.Curr--;
        return a;
    }
}
