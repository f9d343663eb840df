namespace Baker;

/// <summary>Everything that has an address, and the rules by which one document may extend another.</summary>
internal sealed class Library(TypeIndex types, Settings settings, Diagnostics diagnostics)
{
    private readonly Dictionary<string, Place> _places = [];
    private readonly Dictionary<SourceDocument, bool> _soundness = [];
    private readonly HashSet<string> _brokenStems = [];

    public TypeIndex Types { get; } = types;

    public Settings Settings { get; } = settings;

    public Diagnostics Diagnostics { get; } = diagnostics;

    public Dictionary<string, SourceDocument> Documents { get; } = [];

    /// <summary>What will be in the catalogue.</summary>
    public Dictionary<string, BakedAsset> Assets { get; } = [];

    /// <summary>The flattened tree of each template and scene.</summary>
    public Dictionary<string, ObjectPlan> Trees { get; } = [];

    /// <summary>Reserves an address, and answers false, with a mistake, when it is taken.</summary>
    public bool Claim(string address, Place place)
    {
        if (_places.TryAdd(address, place))
            return true;
        Diagnostics.Error(place, $"the address '{address}' is already taken by {_places[address].File}");
        return false;
    }

    /// <summary>Notes a source that could not be read, so that what refers to its assets is not blamed as well.</summary>
    public void MarkBroken(string source) => _brokenStems.Add(StemOf(source));

    /// <summary>The asset at an address; otherwise null, and a mistake unless the asset's own has been reported.</summary>
    public BakedAsset? Require(string address, Place place, string? otherwise = null)
    {
        if (Assets.TryGetValue(address, out var asset))
            return asset;
        if (Documents.GetValueOrDefault(address) is { IsAbstract: true })
            Diagnostics.Error(place, $"'{address}' is abstract, and can only be extended");
        else if (!IsBroken(address))
            Diagnostics.Error(place, otherwise ?? NothingAt(address));
        return null;
    }

    /// <summary>Whether all that a document extends, at any depth, exists and does not lead back to it.</summary>
    public bool IsSound(SourceDocument document) => IsSound(document, []);

    private static string StemOf(string path) =>
        path.IndexOf('.', path.LastIndexOf('/') + 1) is >= 0 and var dot ? path[..dot] : path;

    private bool IsBroken(string address) =>
        _places.ContainsKey(address)
        || _brokenStems.Any(stem =>
            StemOf(address) == stem || address.StartsWith($"{stem}.") || address.StartsWith($"{stem}/")
        );

    private string NothingAt(string address) =>
        $"nothing has the address '{address}'{Spelling.Hint(address, _places.Keys)}";

    private bool IsSound(SourceDocument document, List<string> trail)
    {
        if (_soundness.TryGetValue(document, out var known))
            return known;

        var isSound = true;
        trail.Add(document.Address);
        foreach (var entry in document.FindAll("extends"))
        {
            var address = entry.Value.AsText();
            if (trail.IndexOf(address) is >= 0 and var start)
                entry.Error($"these extend each other in a circle: {string.Join(" > ", trail[start..])} > {address}");
            else if (Documents.TryGetValue(address, out var extended))
            {
                isSound &= IsSound(extended, trail);
                continue;
            }
            else if (Assets.TryGetValue(address, out var asset))
                entry.Error($"'{address}' is a {asset.Type.Name}, which cannot be extended");
            else if (address != "" && !IsBroken(address))
                entry.Error(NothingAt(address));
            isSound = false;
        }
        trail.RemoveAt(trail.Count - 1);
        return _soundness[document] = isSound;
    }
}
