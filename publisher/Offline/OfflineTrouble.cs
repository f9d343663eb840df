namespace Publisher.Offline;

/// <summary>What a bad network would do to the real platform, for the stand-in to act out. None by default.</summary>
public sealed record OfflineTrouble
{
    /// <summary>Real seconds that each installation takes.</summary>
    public float InstallSeconds { get; init; }

    /// <summary>The error codes of the first installations, in order.</summary>
    public IReadOnlyList<int> InstallErrors { get; init; } = [];

    /// <summary>How many logins fail before one succeeds.</summary>
    public int FailedLogins { get; init; }
}
