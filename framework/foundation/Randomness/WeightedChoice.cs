namespace TarnRuntime.Randomness;

/// <summary>Picks among items, each with a chance in proportion to its weight.</summary>
public sealed class WeightedChoice<T>(IRandom rand)
    where T : notnull
{
    private readonly Dictionary<T, int> _dic = [];

    public int NumberOfChoices => _dic.Count;

    /// <exception cref="ArgumentException">The item is already there.</exception>
    public void Add(T item, int weight) => _dic.Add(item, weight);

    public void Add(KeyValuePair<T, int> pair) => Add(pair.Key, pair.Value);

    /// <summary>An item that is not there is ignored.</summary>
    public void UpdateWeight(T item, int weight)
    {
        if (_dic.ContainsKey(item))
            _dic[item] = weight;
    }

    /// <summary>An item with its weight; the empty pair when no item has any weight.</summary>
    public KeyValuePair<T, int> GetChoice()
    {
        var total = 0;
        var sums = _dic.Values.Select(weight => total += weight).ToList();
        if (total <= 0)
            return default;

        // The product can round up to the total itself, which belongs to the last item that has weight.
        var drawn = int.Min((int)(rand.Range(0f, 1f) * total), total - 1);
        return _dic.ElementAt(Bisect.BisectRight(sums, drawn));
    }

    public KeyValuePair<T, int> GetAndRemoveChoice()
    {
        var choice = GetChoice();
        if (choice.Value != 0)
            _dic.Remove(choice.Key);
        return choice;
    }
}
