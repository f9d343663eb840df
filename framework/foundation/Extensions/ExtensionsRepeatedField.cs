namespace TarnRuntime.Extensions;

/// <summary>Fills the list type in which a message serialiser keeps a repeated field.</summary>
public static class ExtensionsRepeatedField
{
    /// <summary>A new list of the items; an empty one for no sequence.</summary>
    public static TList ToRepeatedField<TList, TItem>(this IEnumerable<TItem>? items)
        where TList : ICollection<TItem>, new()
    {
        var list = new TList();
        foreach (var item in items ?? [])
            list.Add(item);
        return list;
    }
}
