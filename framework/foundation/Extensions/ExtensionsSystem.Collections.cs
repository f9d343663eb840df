using System.Diagnostics.CodeAnalysis;

namespace TarnRuntime.Extensions;

public static partial class ExtensionsSystem
{
    // A source of its own, so that a shuffle does not shift the draws of the game.
    private static readonly Slot<Dice> s_shuffleDice = new(() => new Dice(Engine.Current.Options.Seed));

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) =>
        collection is null || collection.Count == 0;

    public static void AddRange<T>(this HashSet<T> hashSet, IEnumerable<T> range) => hashSet.UnionWith(range);

    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
    }

    public static void ForEachWithIndex<T>(this IEnumerable<T> enumerable, Action<T, int> handler)
    {
        foreach (var (index, item) in enumerable.Index())
            handler(item, index);
    }

    public static void MoveItemAtIndexToFront<T>(this List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
    }

    /// <summary>A new list with the first <paramref name="count"/> items moved to its end.</summary>
    public static List<T> ShiftListRight<T>(this List<T> lst, int count) => [.. lst.Skip(count), .. lst.Take(count)];

    /// <summary>Shuffles in place and returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = s_shuffleDice.Value.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
        return list;
    }

    /// <summary>Consecutive chunks, the last one possibly shorter. An empty list gives one empty chunk.</summary>
    public static List<List<T>> SplitList<T>(this List<T> listToSplit, int countToTake) =>
        [.. listToSplit.Chunk(countToTake).DefaultIfEmpty([]).Select(chunk => chunk.ToList())];
}
