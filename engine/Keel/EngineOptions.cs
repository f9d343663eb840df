namespace Keel;

/// <summary>What the host decides before the first frame.</summary>
public sealed record EngineOptions
{
    /// <summary>Where progress and logs are kept between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The Baker's output; none for an engine without assets.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Seeds <see cref="Dice.Shared"/>.</summary>
    public int Seed { get; init; }

    /// <summary>Pixels, until the host reports another size.</summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);
}
