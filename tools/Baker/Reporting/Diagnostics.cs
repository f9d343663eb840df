namespace Baker;

/// <summary>Collects mistakes from any thread, so that one run reports them all, and each only once.</summary>
public sealed class Diagnostics
{
    private readonly HashSet<Mistake> _mistakes = [];

    public bool HasErrors
    {
        get
        {
            lock (_mistakes)
                return _mistakes.Count > 0;
        }
    }

    /// <summary>Everything reported so far, by file and line.</summary>
    public IReadOnlyList<Mistake> Mistakes
    {
        get
        {
            lock (_mistakes)
                return
                [
                    .. _mistakes
                        .OrderBy(mistake => mistake.Place.File, StringComparer.Ordinal)
                        .ThenBy(mistake => mistake.Place.Line)
                        .ThenBy(mistake => mistake.Message, StringComparer.Ordinal),
                ];
        }
    }

    public void Error(Place place, string message)
    {
        lock (_mistakes)
            _mistakes.Add(new Mistake(place, message));
    }
}
