namespace ProjectRuntime.Sdk;

/// <summary>Bounds and paces the repeats of a failing request: the first at once, then after 1, 2, 4 and 8 s.</summary>
internal sealed class Retries
{
    private const int Limit = 5;

    private int _count;

    /// <summary>Runs <paramref name="repeat"/> when its turn comes, or never once the repeats are used up.</summary>
    public async Task RepeatAsync(Action repeat)
    {
        var earlier = _count++;
        if (earlier >= Limit)
            return;

        if (earlier > 0)
            await Wait.RealSeconds(1 << (earlier - 1));
        repeat();
    }

    public void Reset() => _count = 0;
}
