namespace Baker;

/// <summary>A bundle that the settings ask for: all assets that carry its name as a label.</summary>
internal sealed record BundlePlan(string Name, bool IsRemote, int Retries, Place Place)
{
    public static BundlePlan Read(YamlEntry entry)
    {
        var bundle = entry.Value.AsMap();
        return new(entry.Key, bundle.Bool("remote", false), bundle.Int("retries", 0), entry.Place);
    }
}
