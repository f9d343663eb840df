namespace TarnRuntime.Randomness;

/// <summary>Finds where an item belongs in a sorted list, from a position onwards.</summary>
public static class Bisect
{
    /// <summary>The first position whose element is not less than the item.</summary>
    public static int BisectLeft<T>(IReadOnlyList<T> list, T item, int low = 0)
        where T : IComparable<T> => Search(list, item, low, beforeEquals: true);

    /// <summary>The first position whose element is greater than the item.</summary>
    public static int BisectRight<T>(IReadOnlyList<T> list, T item, int low = 0)
        where T : IComparable<T> => Search(list, item, low, beforeEquals: false);

    private static int Search<T>(IReadOnlyList<T> list, T item, int low, bool beforeEquals)
        where T : IComparable<T>
    {
        if (list is null)
            throw new ArgumentException("list will be not null");
        if (low < 0)
            throw new ArgumentException($"low must upper than zero : {low}");

        var high = list.Count;
        while (low < high)
        {
            var mid = low + (high - low) / 2;
            var order = item.CompareTo(list[mid]);
            if (order < 0 || (order == 0 && beforeEquals))
                high = mid;
            else
                low = mid + 1;
        }

        return low;
    }
}
