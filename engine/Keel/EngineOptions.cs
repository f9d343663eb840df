namespace Keel;

/// <summary>What the host decides before the first frame.</summary>
public sealed record EngineOptions
{
    /// <summary>Where the build puts the baked content: beside the executable.</summary>
    public static string InstalledContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where progress and logs are kept between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The Baker's output; none for an engine without assets.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Seeds <see cref="Dice.Shared"/>.</summary>
    public int Seed { get; init; }
}
