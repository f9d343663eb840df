using Publisher.Offline;

namespace Publisher;

/// <summary>Where the game finds the platform it was started with.</summary>
public static class PublisherSdk
{
    private static readonly Slot<IPublisherSdk> s_current = new(() => new OfflineSdk());

    /// <summary>The offline stand-in, unless the host has given another.</summary>
    public static IPublisherSdk Current
    {
        get => s_current.Value;
        set => s_current.Value = value;
    }
}
