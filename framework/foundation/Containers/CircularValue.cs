namespace TarnRuntime.Util;

/// <summary>A cursor that goes round a fixed list of values. Its operators change the cursor itself.</summary>
public sealed class CircularValue<T>(IReadOnlyCollection<T> lst, int startIndex)
{
    private readonly T[] _container = [.. lst];
    private readonly CircularInt _index = new(0, lst.Count - 1, startIndex);

    public T Curr => _container[_index.Curr];

    public static CircularValue<T> operator ++(CircularValue<T> a) => a.Move(1);

    public static CircularValue<T> operator --(CircularValue<T> a) => a.Move(-1);

    private CircularValue<T> Move(int steps)
    {
        _index.Curr += steps;
        return this;
    }
}
