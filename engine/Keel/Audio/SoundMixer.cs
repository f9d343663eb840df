namespace Keel.Audio;

/// <summary>A tree of named volume controls that sources are routed through.</summary>
public sealed class SoundMixer : DataAsset
{
    private List<SoundGroup>? _groups;

    public required SoundGroup Master { get; init; }

    /// <summary>Every group, each before those within it.</summary>
    public IReadOnlyList<SoundGroup> Groups => _groups ??= [.. Link(Master, parent: null)];

    /// <summary>Sets an exposed volume; false when the mixer exposes none of that name.</summary>
    public bool SetVolume(string exposed, float decibels)
    {
        var group = Find(exposed);
        group?.Volume = decibels;
        return group is not null;
    }

    /// <summary>An exposed volume in decibels, or none.</summary>
    public float? GetVolume(string exposed) => Find(exposed)?.Volume;

    private SoundGroup? Find(string exposed) => Groups.FirstOrDefault(group => group.Exposed == exposed);

    private static IEnumerable<SoundGroup> Link(SoundGroup group, SoundGroup? parent)
    {
        group.Parent = parent;
        return group.Groups.SelectMany(inner => Link(inner, group)).Prepend(group);
    }
}
