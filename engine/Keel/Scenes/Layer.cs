namespace Keel;

/// <summary>One of 32 named groups of objects, by which cameras and collision tell them apart.</summary>
public readonly record struct Layer(int Index)
{
    public const int Limit = 32;

    private static readonly Slot<List<string>> s_names = new(() => ["Default"]);

    public static Layer Default => default;

    public string Name => Index < s_names.Value.Count ? s_names.Value[Index] : $"Layer {Index}";

    /// <summary>A name gets its number when it is first used.</summary>
    public static Layer Named(string name)
    {
        var names = s_names.Value;
        if (names.IndexOf(name) is >= 0 and var index)
            return new Layer(index);
        if (names.Count == Limit)
            throw new InvalidOperationException($"There is no room for the layer \"{name}\".");

        names.Add(name);
        return new Layer(names.Count - 1);
    }

    public override string ToString() => Name;
}
