namespace Pilot.Looking;

/// <summary>How a subject is to be shown; <see cref="LookCommand"/> describes each value.</summary>
internal sealed record LookRequest
{
    public required float[] Times { get; init; }
    public required float[] Yaws { get; init; }
    public required float Pitch { get; init; }
    public required float Zoom { get; init; }
    public required string Clip { get; init; }
    public required string Sea { get; init; }
    public required Vector3? Place { get; init; }
    public required float Turn { get; init; }
}
