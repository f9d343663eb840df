namespace TarnRuntime.Util;

/// <summary>
/// A counter that jumps to the other end of its range when it leaves it, however far. Its operators change the
/// counter itself.
/// </summary>
public sealed class CircularInt(int from, int to, int curr)
{
    public int From { get; } = from;

    public int To { get; private set; } = to;

    public int Curr
    {
        get;
        set =>
            field =
                value < From ? To
                : value > To ? From
                : value;
    } = curr;

    public static CircularInt operator ++(CircularInt a) => a + 1;

    public static CircularInt operator --(CircularInt a) => a - 1;

    public static CircularInt operator +(CircularInt a, int b)
    {
        a.Curr += b;
        return a;
    }

    public static CircularInt operator -(CircularInt a, int b) => a + -b;

    public void Set(int val) => Curr = val;

    /// <summary>Moves the upper end, and leaves the current value where it is.</summary>
    public void SetTo(int val) => To = val;

    public void Reset() => Curr = From;
}
