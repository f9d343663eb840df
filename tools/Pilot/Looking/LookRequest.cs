namespace Pilot.Looking;

/// <summary>How a subject is to be shown; <see cref="LookCommand"/> describes each value.</summary>
internal sealed record LookRequest
{
    public float[] Times { get; init; } = [0];
    public float[] Yaws { get; init; } = [30];
    public float Pitch { get; init; } = 15;
    public float Zoom { get; init; } = 1;
    public string Clip { get; init; } = "";
    public string Sea { get; init; } = "";
    public Vector3? Place { get; init; }
    public float Turn { get; init; }
}
